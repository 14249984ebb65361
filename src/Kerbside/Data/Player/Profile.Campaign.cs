namespace Kerbside.Data.Player;

// Which episodes are open, and the switch between the two campaigns.
public static partial class Profile
{
    const int EpisodesOpenFromStart = 2;

    static bool _alternativeEpisodes;
    static bool isCampaignSwitchDue;

    /// <summary>Which campaign is played. A change waits for the next change of scene, when no screen shows the old records.</summary>
    public static bool alternativeEpisodes
    {
        get => _alternativeEpisodes;
        set => isCampaignSwitchDue |= Change(ref _alternativeEpisodes, value, SaveData);
    }

    public static bool IsPresetEpisodeLocked(int episodeIndex) =>
        episodeIndex >= EpisodesOpenFromStart
        && !presetEpisodes[episodeIndex].purchased
        && GetPresetEpisodeStarsCount(episodeIndex - 1) < LevelsListProfile.starsCountToOpenEpisode;

    public static int GetPresetEpisodeStarsCount(int episodeIndex) =>
        presetEpisodes[episodeIndex].info.levels.Sum(level => preset.GetLevelById(level.id)?.starsCount ?? 0);

    /// <summary>The completed campaign levels, each counted once more for every threshold of its own board that the result meets.</summary>
    public static int GetCompletedPresetLevelsCount() => preset.levels.Sum(level => level.CountStars(level.info.stars));

    /// <summary>Call between two scenes. Carries out a change of <see cref="alternativeEpisodes"/>, if one is waiting.</summary>
    public static void OnScenesManagerSceneUnloaded()
    {
        if (!isCampaignSwitchDue)
            return;

        isCampaignSwitchDue = false;
        SetupPresetLevelsList();
    }

    static void SetupPresetLevelsList()
    {
        Log.Info($"Changing levels list to {(alternativeEpisodes ? "Alternative" : "Original")}");
        if (alternativeEpisodes)
            Info.LoadAlternativePresetEpisodes();
        else
            Info.LoadOriginalPresetEpisodes();
        ReInitPresetEpisodes();
        var lastPlayed = preset.GetLevelById(lastPlayedLevelId);
        preset.Init();
        if (currentLevelsList != preset)
            return;

        // At start-up the current level is the first one until the lobby chooses, so it must not pass for the last one played.
        _currentLevel = preset.GetCounterpart(_currentLevel);
        if (_currentLevel != null)
            preset.TryLoadLevelInfo(_currentLevel.id);
        if (preset.GetCounterpart(lastPlayed) is { } resumed && resumed.id != lastPlayedLevelId)
        {
            lastPlayedLevelId = resumed.id;
            SaveData();
        }
        StarsProgress.lastPlayedLevel = preset.GetCounterpart(StarsProgress.lastPlayedLevel);
    }

    static void ReInitPresetEpisodes()
    {
        Fill(presetEpisodes, Info.presetEpisodes.Select(episode => new EpisodeProfile(episode)), OnEpisodeChange);
        StoredJson.Read(InfoKey, json => ReadRecords(json["pes"], GetPresetEpisode));
    }
}
