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

    /// <summary>Wins a level of each list but the campaign, starts an editor level and parks a car for the achievements.</summary>
    public static void PlayTheOtherLists(string parkedOnLevel)
    {
        Win(Profile.review.levels[0], 9);
        Win(Profile.custom.AddLevel(new LevelInfo("scanned")), 5);
        Profile.editor.AddLevel();
        GameEventManager.instance.AddEventHandler(GameEvent.EventType.CarParked, AchievementsManager.ProcessEvent);
        GameEventManager.instance.TriggerCarParkedEvent(Profile.cars[0].details, parkedOnLevel);
    }

    /// <summary>What the game holds in memory by the key that it is stored under, for every key but the campaign's.</summary>
    public static Dictionary<string, string> StateBesidesTheCampaign() => new()
    {
        ["Profile.Info"] = Join([
            Profile.coins, Profile.gems, Profile.controlType, Profile.isFirstRun, Profile.isAppRated, Profile.lastLevelsCountRateCheck,
            Profile.selectedCarId, .. Profile.presetEpisodes.Concat(Profile.reviewEpisodes).Select(episode => episode.GetJSON()),
            .. Profile.cars.Select(car => car.GetJSON()), .. Profile.boosters.Select(booster => booster.GetJSON())]),
        ["Review.Info"] = Progress(Profile.review),
        ["Custom.Info"] = Progress(Profile.custom),
        ["Editor.Info"] = Progress(Profile.editor),
        ["Achievements.Info"] = Join(AchievementsManager.achievements.Select(achievement => achievement.GetJSON())),
    };

    public static string Progress(LevelsListProfile list) => Join(list.levels.Select(level => level.GetJSON()));

    public static string Join(IEnumerable<object> values) => string.Join(' ', values);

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
