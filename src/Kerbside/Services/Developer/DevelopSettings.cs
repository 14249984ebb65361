namespace Kerbside.Services.Developer;

/// <summary>Switches for trying the game out another way. None is stored.</summary>
public static class DevelopSettings
{
    /// <summary>What is dragged in the editor snaps to the nearest cell.</summary>
    public static bool findNearesCellsInLevelEditor = true;

    /// <summary>Tile counters and fuel gauges are shown.</summary>
    public static bool displayTilesCount = true;

    /// <summary>The next level's preview opens when the stars have flown into the episode's bar.</summary>
    public static bool showPreviewWindowAfterStarsAnimation = true;
}
