/*
 * Edits the TileInfo record behind a tile's extension. Handlers write the record, mostly through
 * EditedColor and EditedDirection, and then call Apply, which carries the change to the view, the
 * saved level and the menu's buttons. Derived menus override the two properties to redirect an
 * edit, and UpdateButtons to choose their controls.
 */
namespace Kerbside.Editor.Menus;

/// <summary>The edits that the menus of a tile's mechanism have in common.</summary>
public abstract class EditorMechanismMenu(float reach) : EditorMenu(reach)
{
    protected const float WideReach = 280, NarrowReach = 330;

    public TileExtension tileExtention = null!;

    public virtual TileColor EditedColor { get => Record.color; protected set => Record.color = value; }

    protected virtual Direction EditedDirection { get => Record.direction; set => Record.direction = value; }

    protected TileInfo Record => tileExtention.info;

    protected TileDetails Details =>
        Info.GetTileDetails(Record.kind) ?? throw new InvalidOperationException($"{Record.kind} has no details.");

    /// <summary>Leaves plain road.</summary>
    public void OnDefaultButtonClick()
    {
        // Apply would not do here, as it updates the extension that has just been deleted.
        tileExtention.tile?.DeleteExtension();
        Save();
        LevelEditor.Current.RefreshConveyors();
        Close();
    }

    public void OnAnyDirectionButtonClick() => Turn(Direction.Any);

    /// <summary>
    /// Keeps the axis of the present heading: South becomes NorthSouth and East becomes EastWest.
    /// Any has no axis and becomes NorthSouth.
    /// </summary>
    public void OnTwoDirectionsButtonClick() =>
        Turn(EditedDirection is Direction.North or Direction.South or Direction.Any ? Direction.NorthSouth : Direction.EastWest);

    /// <summary>
    /// The way back from an axis: NorthSouth or Any gives North, and EastWest gives East.
    /// </summary>
    public void OnOneDirectionButtonClick() =>
        Turn(EditedDirection is Direction.NorthSouth or Direction.Any ? Direction.North : Direction.East);

    public void OnRotateButtonClick() => Turn(Location.GetRotatedDirection(EditedDirection, Rotation.Right));

    public void OnStateButtonClick()
    {
        Record.state = Record.state == TileState.Enabled ? TileState.Disabled : TileState.Enabled;
        Apply();
    }

    public void OnColorButtonClick(TileColor color)
    {
        EditedColor = color;
        Apply();
    }

    protected override bool IsItem(EditorItemInfo item) => item.tileKind == Record.kind;

    /// <summary>Shows and saves what has been written into the record.</summary>
    protected void Apply()
    {
        // The buttons come last because they are chosen from the record as it now stands.
        tileExtention.UpdateParams();
        Save();
        LevelEditor.Current.RefreshConveyors();
        UpdateButtons();
    }

    void Turn(Direction direction)
    {
        EditedDirection = direction;
        Apply();
    }
}
