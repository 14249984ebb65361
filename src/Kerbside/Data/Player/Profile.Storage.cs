namespace Kerbside.Data.Player;

// The two stored texts: the info holds what the player has done, the data what was tuned from outside and the last level played.
public static partial class Profile
{
    const string PREFIX = "Profile";
    const string INFO_VAR_NAME = "Info";
    const string DATA_VAR_NAME = "Data";
    const string InfoKey = $"{PREFIX}.{INFO_VAR_NAME}";
    const string DataKey = $"{PREFIX}.{DATA_VAR_NAME}";

    public static void Save() => Preferences.SetString(InfoKey, new JsonWriter()
        .AddFlag("fr", _isFirstRun)
        .AddFlag("dm", _isDebugMode)
        .AddFlag("am", _isAdminMode)
        .AddFlag("cc", _isCoinCollected)
        .AddFlag("gc", _isGemCollected)
        .AddFlag("ar", _isAppRated)
        .Add("lcar", _lastLevelsCountRateCheck)
        .AddFlag("st", _isSkipTutorialShown)
        .Add("c", _coins)
        .Add("g", _gems)
        .Add("ue", _unlockedEpisodeIndex)
        .Add("ct", (int)_controlType)
        .Add("sc", _selectedCarId)
        .AddArray("pes", presetEpisodes.Select(episode => episode.GetJSON()))
        .AddArray("res", reviewEpisodes.Select(episode => episode.GetJSON()))
        .AddArray("crs", cars.Select(car => car.GetJSON()))
        .AddArray("bsts", boosters.Select(booster => booster.GetJSON()))
        .ToString());

    public static void SaveData() => Preferences.SetString(DataKey, new JsonWriter()
        .AddFlag("altep", _alternativeEpisodes)
        .Add("cgm", _collectedGemsMultiplier)
        .Add("bml", _boostersMinLevel)
        .AddFlag("pst", _proposeSkipTutorial)
        .Add("elp", easyLevelPrice)
        .Add("mlp", mediumLevelPrice)
        .Add("hlp", hardLevelPrice)
        .Add("vhlp", veryHardLevelPrice)
        .Add("eelp", easyExtraLevelPrice)
        .Add("melp", mediumExtraLevelPrice)
        .Add("help", hardExtraLevelPrice)
        .Add("vhelp", veryHardExtraLevelPrice)
        .Add("eup", episodeUnlockPrice)
        .AddUnlessEmpty("lid", lastPlayedLevelId)
        .ToString());

    public static void Load()
    {
        StoredJson.Read(InfoKey, ReadInfo, ForgetDamagedInfo);
        SettleSelectedCar();
    }

    /// <summary>
    /// Reads what the last run kept of the remote settings. It is held within the settings' own bounds, as the settings are,
    /// so that a price or a multiplier kept by an older release cannot charge or pay below nothing until the settings arrive.
    /// </summary>
    public static void LoadData() => StoredJson.Read(DataKey, json =>
    {
        _alternativeEpisodes = json["altep"].AsInt != 0;
        lastPlayedLevelId = json["lid"].AsText;
        _collectedGemsMultiplier = FirebaseRemoteConfigWrapper.BoundsOf("collected_gems_multi").Hold(json["cgm"].AsInt);
        _boostersMinLevel = FirebaseRemoteConfigWrapper.BoundsOf("booster_min_level").Hold(json["bml"].AsInt);
        _proposeSkipTutorial = json["pst"].AsInt != 0;
        ReadTuned(json["elp"], "level_price_easy", ref easyLevelPrice);
        ReadTuned(json["mlp"], "level_price_medium", ref mediumLevelPrice);
        ReadTuned(json["hlp"], "level_price_hard", ref hardLevelPrice);
        ReadTuned(json["vhlp"], "level_price_veryhard", ref veryHardLevelPrice);
        ReadTuned(json["eelp"], "level_extra_price_easy", ref easyExtraLevelPrice);
        ReadTuned(json["melp"], "level_extra_price_medium", ref mediumExtraLevelPrice);
        ReadTuned(json["help"], "level_extra_price_hard", ref hardExtraLevelPrice);
        ReadTuned(json["vhelp"], "level_extra_price_veryhard", ref veryHardExtraLevelPrice);
        ReadTuned(json["eup"], "episode_unlock_price", ref episodeUnlockPrice);
    });

    static void ReadInfo(JsonNode json)
    {
        // Only the records can have a wrong shape. They come first, so that a damaged text leaves every plain value at its default.
        ReadRecords(json["pes"], GetPresetEpisode);
        ReadRecords(json["res"], GetReviewEpisode);
        ReadRecords(json["crs"], GetCar);
        ReadRecords(json["bsts"], GetBooster);

        ReadIfPresent(json["fr"], ref _isFirstRun);
        ReadIfPresent(json["dm"], ref _isDebugMode);
        ReadIfPresent(json["am"], ref _isAdminMode);
        ReadIfPresent(json["cc"], ref _isCoinCollected);
        ReadIfPresent(json["gc"], ref _isGemCollected);
        ReadIfPresent(json["ar"], ref _isAppRated);
        ReadIfPresent(json["st"], ref _isSkipTutorialShown);
        ReadIfPresent(json["lcar"], ref _lastLevelsCountRateCheck);
        ReadIfPresent(json["ue"], ref _unlockedEpisodeIndex);
        _coins = json["c"].AsInt;
        _gems = json["g"].AsInt;
        if (json["ct"].Exists && Enum.IsDefined((ControlType)json["ct"].AsInt))
            _controlType = (ControlType)json["ct"].AsInt;
        _selectedCarId = json["sc"].Text
            ?? json["crs"].Items.Select(car => car["id"].AsText).FirstOrDefault(id => GetCar(id) is { selected: true }, "");
    }

    static void ReadRecords<T>(JsonNode elements, Func<string, T?> find) where T : ProfileRecord<T>
    {
        foreach (var element in elements.Items)
            find(element["id"].AsText)?.UpdateFromJSON(element);
    }

    // A profile that cannot be read still shows that the game ran before. Taken for a new player's, it would lead the player
    // through the first run again, which also sets the music back to its first volume.
    static void ForgetDamagedInfo()
    {
        presetEpisodes.ForEach(episode => episode.Clear());
        reviewEpisodes.ForEach(episode => episode.Clear());
        cars.ForEach(car => car.Clear());
        boosters.ForEach(booster => booster.Clear());
        _isFirstRun = false;
    }

    static void ReadIfPresent(JsonNode node, ref bool flag) => flag = node.Exists ? node.AsFlag : flag;

    static void ReadIfPresent(JsonNode node, ref int number) => number = node.AsText.Length > 0 ? node.AsInt : number;

    static void ReadTuned(JsonNode node, string remoteKey, ref int number) =>
        number = FirebaseRemoteConfigWrapper.BoundsOf(remoteKey).Hold(node.AsText, number);
}
