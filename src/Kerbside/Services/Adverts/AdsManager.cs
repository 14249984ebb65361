namespace Kerbside.Services.Adverts;

/// <summary>
/// The game's one advertising service: the banner, the pacing of interstitials, rewarded videos, and the questions that come
/// before any of them. Its state is static; the component gives it its frames.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    static bool started;
    static int _levelIndex;

    public static event Action? OnRewardedShow;

    /// <summary>The reward is earned. <see cref="OnRewardedHide"/> follows.</summary>
    public static event Action? OnRewardedFinished;

    public static event Action? OnRewardedHide;

    /// <summary>No video could be loaded; nothing else follows.</summary>
    public static event Action? OnRewardedFailed;

    public static AdsManager? instance { get; private set; }

    /// <summary>Consent and age are settled, and the network is up.</summary>
    public static bool inited { get; private set; }

    /// <summary>An advert covers the whole game, and the back key is its own.</summary>
    public static bool isAdOnScreen => instance != null && AdMobController.network.CoversScreen;

    /// <summary>The current level's place in its list, from 1, as of the last scene load; 0 when it is not in the list.</summary>
    public static int levelNumber => _levelIndex + 1;

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        if (started)
            return;

        started = true;
        LoadSwitches();
        LoadUnmutePromptTime();
        StartRoutine(CheckCountry());
        StartRoutine(LoadRemoteConfig());

        Level.OnLevelStart += static _ => isGameMode = true;
        Level.OnLevelEnd += static () => isGameMode = false;
        Level.OnLevelPause += static paused => isGameMode = !paused;
        ScenesManager.OnFadeOutComplete += static () => isLeftByRestart = Level.levelRestart;
    }

    protected override void OnDestroy()
    {
        instance = null;
        ScenesManager.OnLoadComplete -= OnSceneLoad;
        ScenesManager.OnLoadComplete -= AskConsentAfterLoad;
        ScenesManager.OnLoadComplete -= AskAgeAfterLoad;
        Profile.OnDebugModeChange -= OnDebugModeChanged;
    }

    public static void Init()
    {
        if (inited)
            return;

        inited = true;
        ScenesManager.OnLoadComplete += OnSceneLoad;
        InitAdMob();
        Profile.OnDebugModeChange += OnDebugModeChanged;
        FindLevelIndex();
    }

    public static string GetAdSdkName() => "admob";

    /// <summary>The outcome comes back only through the four events. Windows use a <see cref="RewardedVideo"/>.</summary>
    public static void ShowRewarded() => AdMobController.ShowRewarded();

    public static void CancelRewarded() => AdMobController.CancelRewarded();

    internal static void AdMobRewardedShowed()
    {
        isTimerActive = false;
        OnRewardedShow?.Invoke();
    }

    internal static void AdMobRewardedFinished()
    {
        (interstitialTimer, interstitialAdditionalInterval) = (0, interstitialDelayAfterRewarded);
        OnRewardedFinished?.Invoke();
    }

    internal static void AdMobRewardedHided()
    {
        isTimerActive = true;
        OnRewardedHide?.Invoke();
    }

    internal static void AdMobRewardedFailed() => OnRewardedFailed?.Invoke();

    static void InitAdMob()
    {
        AdMobController.network.Initialize(AdMobController.Id.appId);
        InitBanner();
    }

    static void OnSceneLoad()
    {
        FindLevelIndex();
        TryShowBanner();
    }

    static void FindLevelIndex() => _levelIndex = Profile.currentLevel is { } level ? Profile.currentLevelsList.levels.IndexOf(level) : -1;
}
