namespace Kerbside.Data.LevelLists;

/// <summary>The endless mode: one start level, and the segments from which its board grows. No progress is kept.</summary>
public sealed class RunnerLevelsProfile : LevelsListProfile
{
    const string Folder = "Runner";

    public RunnerLevelsProfile()
    {
        Append(new LevelProfile(ReadLevel("level-start")));
        LoadSegments();
    }

    public List<LevelInfo> segments { get; private set; } = [];

    public void LoadSegments() =>
        segments = [.. Catalog.Read($"Levels/{Folder}/segments", "segments", segment => ReadLevel($"Segments/{segment["s"].AsText}"))];

    public override LevelProfile? LoadLevelInfo(string id) => ReadBoard(id, BoardText(Folder, id));

    /// <summary>The segment itself, not a copy.</summary>
    public LevelInfo RandomSegment() => segments.Count > 0 ? Rng.Pick(segments) : new LevelInfo("");

    static LevelInfo ReadLevel(string name) => Catalog.Read($"Levels/{Folder}/{name}", json => new LevelInfo(json));
}
