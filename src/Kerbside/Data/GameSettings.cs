namespace Kerbside.Data;

/// <summary>Game-wide constants, and the display colours of cars, tiles and walls.</summary>
public static class GameSettings
{
    /// <summary>The seconds over which a board's pieces appear; the delays below cap the stagger between two of them.</summary>
    public static readonly float roadShowDuration = 1;
    public static readonly float roadTileMaxShowDelay = 0.1f;
    public static readonly float roadBorderMaxShowDelay = 0.02f;
    public static readonly float objectsMaxShowDelay = 0.1f;

    public static readonly float carWashDuration = 5;

    /// <summary>How far path drawing searches to bridge a gap, when <see cref="enableLongPath"/> lets it.</summary>
    public static readonly int pathDistanceLimit = 20;

    /// <summary>Whether drawing back over a path takes its last tile away.</summary>
    public static readonly bool pathBuildingWithDeletion = true;
    public static readonly bool enableLongPath = false;
    public static readonly bool enableAdditivePath = true;

    public static readonly Color tileRedColor = Color.Hex(0xe6664f);
    public static readonly Color tileGreenColor = Color.Hex(0x25aa58);
    public static readonly Color tileBlueColor = Color.Hex(0x338cd1);
    public static readonly Color tileYellowColor = Color.Hex(0xd29252);
    public static readonly Color tileAnyColor = Color.Hex(0xaaaaaa);

    public static readonly Color wallRedColor = Color.Hex(0xe27741);
    public static readonly Color wallGreenColor = Color.Hex(0x22b0b0);
    public static readonly Color wallBlueColor = Color.Hex(0x647dff);
    public static readonly Color wallYellowColor = Color.Hex(0xbca521);

    public static Color GetTileColor(TileColor color) => color switch
    {
        TileColor.Red => tileRedColor,
        TileColor.Green => tileGreenColor,
        TileColor.Blue => tileBlueColor,
        TileColor.Yellow => tileYellowColor,
        TileColor.Any => tileAnyColor,
        _ => Color.White,
    };

    public static Color GetWallColor(WallColor color) => color switch
    {
        WallColor.Red => wallRedColor,
        WallColor.Green => wallGreenColor,
        WallColor.Blue => wallBlueColor,
        WallColor.Yellow => wallYellowColor,
        _ => Color.White,
    };

    // The four real colours have the same numbers in both enumerations.
    public static WallColor TileColorToWallColor(TileColor color) =>
        color is >= TileColor.Red and <= TileColor.Yellow ? (WallColor)color : WallColor.None;

    /// <summary>The colour of a mechanism that answers signals, paler while it is switched off.</summary>
    public static Color GetSignalColor(TileColor color, TileState state) =>
        GetWallColor(TileColorToWallColor(color)).WithAlpha(state == TileState.Enabled ? 1 : 0.6f);

    public static TileColor WallColorToTileColor(WallColor color) =>
        color is >= WallColor.Red and <= WallColor.Yellow ? (TileColor)color : TileColor.None;
}
