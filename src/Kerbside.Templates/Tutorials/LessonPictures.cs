using Kerbside.Templates.Board.Movers;
using Kerbside.Templates.Editor;

namespace Kerbside.Templates.Tutorials;

/// <summary>
/// The pictures beside the help of a level. Every kind has one in the palette's colours, and where a level teaches something
/// that only its own setting shows (a grey parking space, a blue button, a pad that is switched off, a belt that runs east),
/// that setting has one of its own, so that the picture looks like what the player sees on the board. A rule that one thing
/// cannot tell alone is posed with the cars that it acts on.
/// </summary>
public static class LessonPictures
{
    const string Folder = "Tutorial/";

    /// <summary>Low enough to show the gap under a car that floats.</summary>
    const float SideView = 24;

    /// <summary>Steep enough to show the arrows on a ramp that points at the viewer.</summary>
    const float TopView = 66;

    static readonly TileInfo EastBelt = Setting(TileKind.Conveyor, TileColor.None, Direction.East);

    /// <summary>
    /// Each picture drawn from a setting, with the setting: the kind, way and form of the mechanism, and the walls round it.
    /// Whatever shows the picture should have a setting like it.
    /// </summary>
    static readonly (string Name, TileInfo Setting, Func<TileInfo, Sprite> Draw)[] Settings =
    [
        Plain("AnyDirectionFinish", Setting(TileKind.Finish, TileColor.Red, Direction.Any)),
        Plain("SouthFinish", Setting(TileKind.Finish, TileColor.Red, Direction.South)),
        Plain("AnyColorFinish", Setting(TileKind.Finish, TileColor.Any, Direction.East)),
        Plain("BlueWeights", Setting(TileKind.Weights, TileColor.Blue)),
        Plain("TwoWayCarWash", Setting(TileKind.CarWash, TileColor.Red, Direction.NorthSouth)),
        Plain("TwoWaySprayShop", Setting(TileKind.SprayShop, TileColor.Blue, Direction.NorthSouth)),
        Plain("TwoWayPitStop", Setting(TileKind.PitStop, TileColor.None, Direction.EastWest)),
        Plain("PlainPathSwitcher", Setting(TileKind.PathSwitcher, TileColor.None, Direction.East, form: TileForm.TwoSides)),
        Plain("BluePathSwitcher", Setting(TileKind.PathSwitcher, TileColor.Blue, Direction.West, form: TileForm.Corner)),
        Plain("DisabledTeleport", Setting(TileKind.Teleport, TileColor.Blue, state: TileState.Disabled)),
        ("NumberedTeleport", Setting(TileKind.Teleport, TileColor.Blue), pad => BoardIcons.Of(pad, number: 2)),
        Plain("AnyDirectionMultiParking", Setting(TileKind.MultiParking, TileColor.Blue, Direction.Any, lower: TileColor.Red)),
        Posed("LiftingTurbine", Setting(TileKind.Turbine, TileColor.Blue), Lifting, SideView),
        Posed("CarOnEastConveyor", EastBelt, CarriedAcross),
        Posed("EastConveyorSwitch", EastBelt, Switched),
        Posed("SouthRoadblocker", Road(Direction.South, WallKind.Roadblocker), road => Ramp(road.southWall), TopView),
        Posed("RedLaserFence", Road(Direction.South, WallKind.LaserFence, WallColor.Red), road => Fenced(road.southWall)),
        Posed("BurningOilHydrant", Beside(Setting(TileKind.OilPuddle, TileColor.None), Direction.East, WallKind.Hydrant), Hydrant),
    ];

    /// <summary>Each picture that shows a setting of a level, by name, with that setting.</summary>
    public static IEnumerable<(string Picture, TileInfo Setting)> Shown => Settings.Select(picture => (picture.Name, new TileInfo(picture.Setting)));

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Pictures() =>
    [
        .. BoardIcons.Brushes.Select(brush => Copy(brush.KindName, brush.IconPath())),
        .. BoardIcons.Dressed.Select(dressed => Copy(dressed.Set + dressed.Brush.KindName, dressed.Brush.IconPath(dressed.Set))),
        .. Settings.Select(picture => TemplateEntry.Of(Folder + picture.Name, () => picture.Draw(new TileInfo(picture.Setting)))),

        Wall("BlueButton", WallKind.Button, WallColor.Blue),
        Wall("GreenConductor", WallKind.Conductor, WallColor.Green),
        Wall("RedLock", WallKind.Lock, WallColor.Red, new(0, 0, DropKind.Key) { color = WallColor.Red }),
        Decor("CircusHammer", DecorKind.Hammer, "Circus"),
        Decor("CircusCannon", DecorKind.Cannon, "Circus"),
        Decor("HongKongWreckingBall", DecorKind.WreckingBall, "HongKong"),
        Decor("HalloweenFan", DecorKind.Fan, "Halloween"),
        Decor("CyberpunkTransformator", DecorKind.Transformator, "Cyberpunk"),
    ];

    // A turbine that runs, as the help describes it, though the level may start with it switched off.
    static Node Lifting(TileInfo turbine)
    {
        var model = BoardIcons.Mechanism(turbine);
        model.Get<TileTurbine>().carHolder.At(0, TurbineTemplate.FloatHeight, 0).Holding(BoardIcons.Car(TileColor.Red, Direction.East));
        var shadow = SpriteRenderer.ShadowPatch(0.66f, 0.42f);
        shadow.SortingOrder = 0;
        return BoardIcons.Road(1.04f, 1.04f).Holding(model, Node.Of("Shadow").With(shadow));
    }

    // Facing across the belt, so that the chevrons show which way it is carried.
    static Node CarriedAcross(TileInfo belt) =>
        BoardIcons.Road(1.04f, 1.04f).Holding(BoardIcons.Mechanism(belt), BoardIcons.Car(TileColor.Red, Direction.North));

    static Node Switched(TileInfo belt) => BoardIcons.Road(1.08f, 1.04f).Holding(
        BoardIcons.Mechanism(belt), BoardIcons.Wall(new WallInfo { kind = WallKind.Switch }).At(0, 0, -0.5f).Turned(yaw: 180));

    // On the southern side its arrows point at the viewer, as on the board.
    static Node Ramp(WallInfo ramp) => BoardIcons.Road(1.08f, 0.5f).Holding(BoardIcons.Wall(ramp).Turned(yaw: 180));

    // The car of the fence's colour is half through it, and the other waits behind.
    static Node Fenced(WallInfo fence) => BoardIcons.Road(1.08f, 1.6f).Holding(
        BoardIcons.Wall(fence),
        BoardIcons.Car(GameSettings.WallColorToTileColor(fence.color), Direction.North).At(0, 0, 0.28f),
        BoardIcons.Car(TileColor.Green, Direction.North).At(0, 0, -0.5f));

    static Node Hydrant(TileInfo puddle) => BoardIcons.Road(1.08f, 1.04f).Holding(
        BoardIcons.Mechanism(puddle), BoardIcons.Wall(puddle.eastWall).At(0.5f, 0, 0).Turned(yaw: Direction.East.Yaw()));

    static (string, TileInfo, Func<TileInfo, Sprite>) Plain(string name, TileInfo setting) => (name, setting, tile => BoardIcons.Of(tile));

    static (string, TileInfo, Func<TileInfo, Sprite>) Posed(
        string name, TileInfo setting, Func<TileInfo, Node> pose, float pitch = BoardIcons.Pitch) =>
        (name, setting, tile => BoardIcons.Of(name, pose(tile), pitch));

    // Far from any board, where a belt finds no neighbours. The lower place of a lift faces as the upper one.
    static TileInfo Setting(
        TileKind kind, TileColor color, Direction direction = Direction.North, TileState state = TileState.Enabled,
        TileForm form = TileForm.None, TileColor lower = TileColor.Any) =>
        new(short.MinValue, short.MinValue)
        {
            kind = kind,
            color = color,
            direction = direction,
            state = state,
            form = form,
            secondaryColor = lower,
            secondaryDirection = direction,
        };

    /// <summary>A plain road with a wall on one side, which its picture shows across the middle.</summary>
    static TileInfo Road(Direction side, WallKind kind, WallColor color = WallColor.None) =>
        Beside(Setting(TileKind.Default, TileColor.None), side, kind, color);

    static TileInfo Beside(TileInfo tile, Direction side, WallKind kind, WallColor color = WallColor.None)
    {
        (tile.GetWall(side).kind, tile.GetWall(side).color) = (kind, color);
        return tile;
    }

    static TemplateEntry Copy(string name, string icon) => TemplateEntry.Of(Folder + name, () => Sprite.Find(icon)!);

    static TemplateEntry Wall(string name, WallKind kind, WallColor color, DropInfo? needs = null) =>
        TemplateEntry.Of(Folder + name, () => BoardIcons.Of(new WallInfo { kind = kind, color = color }, needs));

    static TemplateEntry Decor(string name, DecorKind kind, string skin) =>
        TemplateEntry.Of(Folder + name, () => BoardIcons.Of(kind, skin));
}
