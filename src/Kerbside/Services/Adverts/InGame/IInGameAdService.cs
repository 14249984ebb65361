namespace Kerbside.Services.Adverts.InGame;

public sealed record Poster(Sprite Picture, Color Border);

/// <summary>Supplies the pictures of the adverts that stand in the scenery.</summary>
public interface IInGameAdService
{
    string GameKey { get; set; }

    bool IsDevelopmentBuild { get; set; }

    /// <summary>For testers: tells which adverts are too small on the screen to count.</summary>
    bool DebugsSizeThreshold { get; set; }

    /// <summary>Every placement gets a new poster now and then.</summary>
    bool CyclesTextures { get; set; }

    /// <summary>The next poster for the placement, or null when it has none.</summary>
    Poster? Next(string placementKey);
}

/// <summary>The game's own posters, handed out in turn. It counts no views, and so has no use for the testers' flags.</summary>
public sealed class HousePosters(IReadOnlyDictionary<string, Poster[]> postersByKey) : Component, IInGameAdService
{
    int served;

    public string GameKey { get; set; } = "";
    public bool IsDevelopmentBuild { get; set; }
    public bool DebugsSizeThreshold { get; set; }
    public bool CyclesTextures { get; set; }

    public Poster? Next(string placementKey) =>
        postersByKey.TryGetValue(placementKey, out var posters) ? posters[served++ % posters.Length] : null;
}
