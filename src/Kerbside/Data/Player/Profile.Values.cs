namespace Kerbside.Data.Player;

// The balances, the flags, and the values that the remote configuration tunes.
public static partial class Profile
{
    /// <summary>Whether debug and admin mode may be switched on. It is not stored.</summary>
    public static bool allowDebMode = true;

    // The prices are stored with the next save of the tuned values.
    public static int easyLevelPrice;
    public static int mediumLevelPrice;
    public static int hardLevelPrice;
    public static int veryHardLevelPrice;
    public static int easyExtraLevelPrice = 10;
    public static int mediumExtraLevelPrice = 10;
    public static int hardExtraLevelPrice = 10;
    public static int veryHardExtraLevelPrice = 10;
    public static int episodeUnlockPrice = 100;

    static int _coins;
    static int _gems;
    static ControlType _controlType = ControlType.TapWithPathDrawing;
    static bool _isFirstRun = true;
    static bool _isDebugMode;
    static bool _isAdminMode;
    static bool _isCoinCollected;
    static bool _isGemCollected;
    static bool _isAppRated;
    static int _lastLevelsCountRateCheck;
    static bool _isSkipTutorialShown;
    static int _unlockedEpisodeIndex = -1;
    static int _collectedGemsMultiplier = 3;
    static int _boostersMinLevel = 47;
    static bool _proposeSkipTutorial = true;

    public static event Action? OnCoinsChange;
    public static event Action? OnGemsChange;
    public static event Action? OnControlTypeChange;
    public static event Action? OnDebugModeChange;

    public static int coins { get => _coins; set => Change(ref _coins, value, Save, OnCoinsChange); }

    public static int gems { get => _gems; set => Change(ref _gems, value, Save, OnGemsChange); }

    public static ControlType controlType { get => _controlType; set => Change(ref _controlType, value, Save, OnControlTypeChange); }

    /// <summary>True until the first level starts.</summary>
    public static bool isFirstRun { get => _isFirstRun; set => Change(ref _isFirstRun, value, Save); }

    /// <summary>The position of an episode that has just opened and is still to be announced, or -1.</summary>
    public static int unlockedEpisodeIndex { get => _unlockedEpisodeIndex; set => Change(ref _unlockedEpisodeIndex, value, Save); }

    /// <summary>Whether coins have been explained to the player.</summary>
    public static bool isCoinCollected { get => _isCoinCollected; set => Store(out _isCoinCollected, value); }

    public static bool isGemCollected { get => _isGemCollected; set => Store(out _isGemCollected, value); }

    public static bool isAppRated { get => _isAppRated; set => Store(out _isAppRated, value); }

    /// <summary>How many campaign levels were completed when the player was last asked for a rating.</summary>
    public static int lastLevelsCountRateCheck { get => _lastLevelsCountRateCheck; set => Store(out _lastLevelsCountRateCheck, value); }

    public static bool isSkipTutorialShown { get => _isSkipTutorialShown; set => Store(out _isSkipTutorialShown, value); }

    public static bool isDebugMode
    {
        get => _isDebugMode;
        set
        {
            if ((allowDebMode || !value) && Change(ref _isDebugMode, value, Save, OnDebugModeChange) && value)
                GameEventManager.instance.TriggerDebModeEnableEvent();
        }
    }

    public static bool isAdminMode
    {
        get => _isAdminMode;
        set
        {
            if (allowDebMode || !value)
                Change(ref _isAdminMode, value, Save);
        }
    }

    /// <summary>The gems granted for each one picked up in a level.</summary>
    public static int collectedGemsMultiplier
    {
        get => _collectedGemsMultiplier;
        set => Change(ref _collectedGemsMultiplier, value, SaveData);
    }

    /// <summary>The position in the campaign, from 0, of the first level that offers boosters.</summary>
    public static int boostersMinLevel { get => _boostersMinLevel; set => Change(ref _boostersMinLevel, value, SaveData); }

    public static bool proposeSkipTutorial { get => _proposeSkipTutorial; set => Change(ref _proposeSkipTutorial, value, SaveData); }

    static int[] Prices =>
    [
        easyLevelPrice, mediumLevelPrice, hardLevelPrice, veryHardLevelPrice,
        easyExtraLevelPrice, mediumExtraLevelPrice, hardExtraLevelPrice, veryHardExtraLevelPrice, episodeUnlockPrice,
    ];

    /// <summary>Takes over all that the remote configuration has to say about the profile. Call when it is ready.</summary>
    public static void ApplyRemoteConfig(FirebaseRemoteConfigWrapper remote)
    {
        alternativeEpisodes = Flag("alternative_episodes", alternativeEpisodes);
        Log.Info($"Profile.alternativeEpisodes = {alternativeEpisodes}");
        allowDebMode = Flag("allow_deb_mod", allowDebMode);
        if (!allowDebMode)
            (isDebugMode, isAdminMode) = (false, false);
        collectedGemsMultiplier = Integer("collected_gems_multi", collectedGemsMultiplier);
        Log.Info($"Coolected gems multiplier = {collectedGemsMultiplier}");
        boostersMinLevel = Integer("booster_min_level", boostersMinLevel);
        Log.Info($"Boosters min level = {boostersMinLevel}");
        proposeSkipTutorial = Flag("propose_skip_tutorial", proposeSkipTutorial);
        Log.Info($"Propose skip tutorial = {proposeSkipTutorial}");
        BoosterProfile.SetPricesForGroups();
        UpdateLevelPrices();

        bool Flag(string key, bool value)
        {
            remote.GetFlag(key, ref value);
            return value;
        }

        int Integer(string key, int value)
        {
            remote.GetInteger(key, ref value);
            return value;
        }
    }

    /// <summary>Takes the level and episode prices from the remote configuration.</summary>
    public static void UpdateLevelPrices()
    {
        if (FirebaseRemoteConfigWrapper.Instance is not { } remote)
            return;

        var before = Prices;
        remote.GetLevelDifficultyPrices(
            ref easyLevelPrice, ref mediumLevelPrice, ref hardLevelPrice, ref veryHardLevelPrice,
            ref easyExtraLevelPrice, ref mediumExtraLevelPrice, ref hardExtraLevelPrice, ref veryHardExtraLevelPrice);
        remote.GetInteger("episode_unlock_price", ref episodeUnlockPrice);
        if (!Prices.SequenceEqual(before))
            SaveData();
    }

    /// <summary>Saves and announces a value that differs from the stored one, and tells whether it did.</summary>
    static bool Change<T>(ref T stored, T value, Action save, Action? announce = null)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        save();
        announce?.Invoke();
        return true;
    }

    static void Store<T>(out T stored, T value)
    {
        stored = value;
        Save();
    }
}
