/*
 * Builds the context menus for the objects on the editor's board. Each template creates its menu
 * object with the keys that the menu has to reach, puts those same nodes into rows, and ends in
 * Menu, either directly or through Mechanism. Clicks are mostly bound by node name once the tree
 * is complete, so the names given by the small key methods at the end must agree with the strings
 * used for binding. A menu can hide single keys, since a Line shares its width among the keys
 * shown and disappears with the last of them.
 */
using static Kerbside.Templates.Editor.MenuParts;

namespace Kerbside.Templates.Editor;

/// <summary>The editor's context menus. Each is narrow enough to stay on the screen at the furthest place where it can stand.</summary>
static class MenuTemplates
{
    /// <summary>
    /// Limits the tag and the id separately; as only ASCII is accepted, 24 characters come to 24
    /// bytes.
    /// </summary>
    const int LongestText = 24;

    /// <summary>
    /// A key counts 120 with its gap, less one gap at the end: 466, 352 and 304, to which the card
    /// adds 44 for its rims. Keys stretch or shrink to fit, so a row may hold more than the number
    /// given: five in the wide menu are about 87 wide each.
    /// </summary>
    static readonly float Wide = WidthOf(3.95f), Medium = WidthOf(3), Slim = WidthOf(2.6f);

    [Template("Windows/EditorTileMenu")]
    static Node Tile()
    {
        // One array serves both the menu and the row, so that what the menu changes is what is on
        // the screen. None and Any come from Swatches instead, and so are painted with
        // GetTileColor.
        var colors = SignalSwatches(TileColors);
        var menu = new EditorTileMenu
        {
            colorButtons = colors,
            noneColorButton = Swatches(TileColor.None)[0],
            anyColorButton = Swatches(TileColor.Any)[0],
            rotateButton = Rotate(),
            oneDirectionButton = OneDirection(),
            twoDirectionsButton = TwoDirections(),
            anyDirectionButton = AnyDirection(),
            stateButton = Key("State", "power"),
        };
        return Mechanism(menu, Wide,
            Line(colors),
            Line(menu.noneColorButton, menu.anyColorButton),
            Line(menu.rotateButton, menu.oneDirectionButton, menu.twoDirectionsButton, menu.anyDirectionButton, menu.stateButton));
    }

    /// <summary>
    /// Gives red and green, then blue and yellow, then a row for turning.
    /// </summary>
    [Template("Windows/EditorStartMenu")]
    static Node Start() => Mechanism(new EditorStartMenu(), Medium, InPairs(Swatches(TileColors)), Line(Rotate()));

    [Template("Windows/EditorFinishMenu")]
    static Node Finish()
    {
        var directions = Directions(out var panels);
        return Mechanism(new EditorFinishMenu { directionPanels = panels }, Medium, ColorsAndAny(), directions);
    }

    [Template("Windows/EditorCarWashMenu")]
    static Node CarWash()
    {
        var directions = Directions(out var panels);
        // Both colour panels contain red, green, blue and yellow, so each of those names occurs
        // twice in the tree. That works because OnSwatches binds and ticks every node of a name,
        // not just the first.
        var menu = new EditorCarWashMenu
        {
            directionPanels = panels,
            separateColorsPanel = InPairs(Swatches(TileColors)),
            colorModesPanel = ColorsAndAny(),
        };
        return Mechanism(menu, Medium, menu.separateColorsPanel, menu.colorModesPanel, directions);
    }

    [Template("Windows/EditorRoadRollerMenu")]
    static Node RoadRoller()
    {
        var menu = new EditorRoadRollerMenu { rotateButton = Rotate(), stateButton = Key("State", "flip") };
        return Mechanism(menu, Medium, Line(menu.rotateButton, menu.stateButton));
    }

    [Template("Windows/EditorPathSwitcherMenu")]
    static Node PathSwitcher()
    {
        // Makes a key for each value of TileForm, so a new value gets its key by itself but also
        // needs an icon called "form_" plus its name in lower case.
        var forms = Enum.GetValues<TileForm>().ToDictionary(form => form, form => Key($"Form{form}", $"form_{form}".ToLowerInvariant()));
        var rotate = Rotate();
        var menu = new EditorPathSwitcherMenu
        {
            formButtons = forms,
            rotateButton = rotate,
            formButtonsGroup = Page(Line([.. forms.Values]), Line(rotate, Key("Colors", "palette", Tone.Amber))),
            colorButtonsGroup = Page(
                Line(SignalSwatches(TileColors)),
                Line([.. Swatches(TileColor.None), Key("Forms", "form_tshape", Tone.Amber)])),
        };
        // These keys are bound one by one, as each has to pass its own form; the loop variables
        // are fresh in every round, so each closure keeps the right one.
        foreach (var (form, key) in forms)
            key.OnClick(() => menu.OnFormButtonClick(form));
        return Mechanism(menu, Wide, menu.formButtonsGroup, menu.colorButtonsGroup)
            .OnClick("Colors", menu.OnColorsButtonClick)
            .OnClick("Forms", menu.OnFormsButtonClick);
    }

    [Template("Windows/EditorMultiParkingMenu")]
    static Node MultiParking()
    {
        var directions = Directions(out var panels);
        var (up, down) = (Kit.Icon("up", 68), Kit.Icon("down", 68));
        // The colours fill two rows of three: red, green and blue, then yellow, Any and the key
        // that leads back to the directions.
        var menu = new EditorMultiParkingMenu
        {
            directionPanels = panels,
            liftUpIcon = up,
            liftDownIcon = down,
            directionsPanel = Page(directions, Line(Key("Colors", "palette", Tone.Amber))),
            colorsPanel = Page(
                Line(Swatches(TileColors[..3])),
                Line([.. Swatches(TileColors[3], TileColor.Any), Key("Directions", "way_any", Tone.Amber)])),
        };
        // The button carries both icons, and the menu holds the same two nodes to choose between
        // them. It is bound here because Mechanism knows no key named "Lift".
        var lift = Kit.Button("Lift", Tone.Green, up, down).OnClick(menu.OnLiftButtonClick);
        return Mechanism(menu, Medium, menu.directionsPanel, menu.colorsPanel, Line(lift))
            .OnClick("Colors", menu.OnColorsModeButtonClick)
            .OnClick("Directions", menu.OnDirectionsModeButtonClick);
    }

    [Template("Windows/EditorWallMenu")]
    static Node Wall()
    {
        var menu = new EditorWallMenu
        {
            colorButtonsContainer = InPairs(SignalSwatches(TileColors)),
            stateButton = Key("State", "power"),
            flipButton = Flip(),
        };
        // The colour is read through a lambda each time a tick is updated, not while the template
        // is built, when this method has not given the menu any wall.
        return Menu(menu, Slim, menu.OnNoneButtonClick, menu.colorButtonsContainer, Line(menu.stateButton, menu.flipButton))
            .OnSwatches(() => menu.wall.color, menu.OnColorButtonClick)
            .OnClick("State", menu.OnStateButtonClick)
            .OnClick("Flip", menu.OnFlipButtonClick);
    }

    [Template("Windows/EditorDropMenu")]
    static Node Drop()
    {
        var menu = new EditorDropMenu
        {
            colorButtonsContainer = InPairs(SignalSwatches(TileColors)),
            tagField = Field("Tag"),
            idField = Field("Id"),
        };
        // The menu hears of a text when its editing ends, not at each character.
        menu.tagField.OnEndEdit += menu.OnTagFieldEndEdit;
        menu.idField.OnEndEdit += menu.OnIdFieldEndEdit;
        return Menu(menu, Slim, menu.OnRemoveButtonClick, menu.colorButtonsContainer, menu.tagField.Node, menu.idField.Node)
            .OnSwatches(() => menu.editorDrop.info.color, menu.OnColorButtonClick);

        // A level code has one byte for each character.
        static TextField Field(string name)
        {
            // The name serves as the node's name and as the end of the text key: "Tag" asks for
            // "EditorMenu_Tag".
            Kit.TextField(name, out var field, $"EditorMenu_{name}");
            (field.CharacterLimit, field.Accepts) = (LongestText, char.IsAscii);
            return field;
        }
    }

    [Template("Windows/EditorDecorMenu")]
    static Node Decor()
    {
        var menu = new EditorDecorMenu { rotateButton = Rotate(), flipButton = Flip() };
        return Menu(menu, Slim, menu.OnRemoveButtonClick, Line(menu.rotateButton, menu.flipButton))
            .OnClick("Rotate", menu.OnRotateButtonClick)
            .OnClick("Flip", menu.OnFlipButtonClick);
    }

    /// <summary>
    /// Binds what the menus of mechanisms have in common. A name that is missing from a menu simply
    /// matches no node, so a menu may leave out any of these keys; a misspelt name is passed over
    /// just as silently.
    /// </summary>
    static Node Mechanism(EditorMechanismMenu menu, float width, params IEnumerable<Node> rows) =>
        Menu(menu, width, menu.OnDefaultButtonClick, rows)
            .OnSwatches(() => menu.EditedColor, menu.OnColorButtonClick)
            .OnKeys("Rotate", menu.OnRotateButtonClick)
            .OnKeys("OneDirection", menu.OnOneDirectionButtonClick)
            .OnKeys("TwoDirections", menu.OnTwoDirectionsButtonClick)
            .OnKeys("AnyDirection", menu.OnAnyDirectionButtonClick)
            .OnKeys("State", menu.OnStateButtonClick);

    /// <summary>
    /// Each row leaves out one way of directing: the first has no OneDirection, the second no
    /// TwoDirections, the third no AnyDirection and nothing to rotate either. Names therefore recur
    /// across the rows, which OnKeys allows for. The caller must put the returned page into its
    /// menu and give the panels to the menu object.
    /// </summary>
    static Node Directions(out DirectionPanels panels)
    {
        panels = new(
            Line(Rotate(), TwoDirections(), AnyDirection()),
            Line(Rotate(), OneDirection(), AnyDirection()),
            Line(OneDirection(), TwoDirections()));
        return Page(panels.OneDirection, panels.TwoDirections, panels.AnyDirection);
    }

    /// <summary>
    /// Four keys make two rows; with an odd number the last key would have a row to itself and fill
    /// it.
    /// </summary>
    static Node InPairs(Node[] keys) => Page(keys.Chunk(2).Select(pair => Line(pair)));

    static Node ColorsAndAny() => Page(Line(Swatches(TileColors[..3])), Line(Swatches(TileColors[3], TileColor.Any)));

    /// <summary>
    /// The name is what Mechanism and the decor menu look for, so it has to change together with
    /// them. The same holds for the four methods below.
    /// </summary>
    static Node Rotate() => Key("Rotate", "restart");

    static Node Flip() => Key("Flip", "flip");

    static Node OneDirection() => Key("OneDirection", "way_one");

    static Node TwoDirections() => Key("TwoDirections", "way_two");

    static Node AnyDirection() => Key("AnyDirection", "way_any");
}
