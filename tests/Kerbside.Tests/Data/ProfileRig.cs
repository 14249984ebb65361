namespace Kerbside.Tests.Data;

/// <summary>A world with the catalogs and the profile loaded, and no scene. Its campaigns do not depend on the shipped ones.</summary>
sealed class ProfileRig : Rig
{
    public const int LevelsPerEpisode = 22;

    /// <summary>Three episodes. The original levels are "a0"… with threshold 20, the alternative ones "b0"… with 10.</summary>
    public ProfileRig() : base(new() { Texts = { ["Levels/preset"] = Campaign("a", 20), ["Levels/presetAlt"] = Campaign("b", 10) } }) =>
        Boot();

    public Dictionary<string, object> Stored => ((MemoryStore)Options.Store).Values;

    public static void Win(LevelProfile level, int tiles) => (level.tilesCount, level.state) = (tiles, LevelState.Completed);

    /// <summary>Ends the frame and then the process, without the quit hooks.</summary>
    public void Relaunch(Action? meanwhile = null)
    {
        Step();
        meanwhile?.Invoke();
        Restart(killed: true);
        Boot();
    }

    static void Boot()
    {
        Localizing.Init();
        Info.Init();
        Profile.Init();
        AchievementsManager.Init();
    }

    static string Campaign(string prefix, int tiles) => new JsonWriter().AddArray("episodes", Enumerable.Range(0, 3).Select(episode =>
        new JsonWriter().Add("id", episode + 1).Add("path", "Test").AddArray("levels", Enumerable
            .Range(episode * LevelsPerEpisode, LevelsPerEpisode)
            .Select(level => $"{{id:{prefix}{level},tiles:{tiles}}}")).ToString())).ToString();
}
