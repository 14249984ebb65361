using Kerbside.Templates.Editor;

namespace Kerbside.Templates.Tutorials;

/// <summary>
/// The pictures beside the help of a level. Every kind has one in the palette's colours, and where a level teaches something
/// that only its own setting shows (a grey parking space, a blue button, a pad that is switched off), that setting has one of
/// its own, so that the picture looks like what the player sees on the board.
/// </summary>
static class LessonPictures
{
    const string Folder = "Tutorial/";

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Pictures() =>
    [
        .. BoardIcons.Brushes.Select(brush => Copy(brush.KindName, brush.IconPath())),
        .. BoardIcons.Dressed.Select(dressed => Copy(dressed.Set + dressed.Brush.KindName, dressed.Brush.IconPath(dressed.Set))),

        Tile("AnyDirectionFinish", TileKind.Finish, TileColor.Red, Direction.Any),
        Tile("SouthFinish", TileKind.Finish, TileColor.Red, Direction.South),
        Tile("AnyColorFinish", TileKind.Finish, TileColor.Any, Direction.East),
        Tile("BlueWeights", TileKind.Weights, TileColor.Blue),
        Tile("TwoWayCarWash", TileKind.CarWash, TileColor.Red, Direction.NorthSouth),
        Tile("TwoWaySprayShop", TileKind.SprayShop, TileColor.Blue, Direction.NorthSouth),
        Tile("TwoWayPitStop", TileKind.PitStop, TileColor.None, Direction.EastWest),
        Tile("PlainPathSwitcher", TileKind.PathSwitcher, TileColor.None, Direction.East, form: TileForm.TwoSides),
        Tile("BluePathSwitcher", TileKind.PathSwitcher, TileColor.Blue, Direction.West, form: TileForm.Corner),
        Tile("DisabledTeleport", TileKind.Teleport, TileColor.Blue, state: TileState.Disabled),
        TemplateEntry.Of(Folder + "NumberedTeleport", () => BoardIcons.Of(Setting(TileKind.Teleport, TileColor.Blue), number: 2)),
        Wall("BlueButton", WallKind.Button, WallColor.Blue),
        Wall("GreenConductor", WallKind.Conductor, WallColor.Green),
        Wall("RedLock", WallKind.Lock, WallColor.Red, new(0, 0, DropKind.Key) { color = WallColor.Red }),
        Decor("CircusHammer", DecorKind.Hammer, "Circus"),
        Decor("CircusCannon", DecorKind.Cannon, "Circus"),
        Decor("HongKongWreckingBall", DecorKind.WreckingBall, "HongKong"),
        Decor("HalloweenFan", DecorKind.Fan, "Halloween"),
        Decor("CyberpunkTransformator", DecorKind.Transformator, "Cyberpunk"),
    ];

    static TemplateEntry Copy(string name, string icon) => TemplateEntry.Of(Folder + name, () => Sprite.Find(icon)!);

    static TemplateEntry Tile(
        string name, TileKind kind, TileColor color, Direction direction = Direction.North, TileState state = TileState.Enabled,
        TileForm form = TileForm.None) =>
        TemplateEntry.Of(Folder + name, () => BoardIcons.Of(Setting(kind, color, direction, state, form)));

    // Far from any board, where a belt finds no neighbours.
    static TileInfo Setting(
        TileKind kind, TileColor color, Direction direction = Direction.North, TileState state = TileState.Enabled,
        TileForm form = TileForm.None) =>
        new(short.MinValue, short.MinValue) { kind = kind, color = color, direction = direction, state = state, form = form };

    static TemplateEntry Wall(string name, WallKind kind, WallColor color, DropInfo? needs = null) =>
        TemplateEntry.Of(Folder + name, () => BoardIcons.Of(new WallInfo { kind = kind, color = color }, needs));

    static TemplateEntry Decor(string name, DecorKind kind, string skin) =>
        TemplateEntry.Of(Folder + name, () => BoardIcons.Of(kind, skin));
}
