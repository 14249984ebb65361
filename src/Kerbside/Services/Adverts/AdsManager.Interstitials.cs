namespace Kerbside.Services.Adverts;

// When an advert may follow a level. The timer counts the real seconds spent playing.
public sealed partial class AdsManager
{
    const int LevelsWithoutAds = 9;
    const int SecondsToLoad = 21;

    static float interstitialTimer;
    static int interstitialInterval = UntunedInterval;
    static int interstitialAdditionalInterval;
    static bool isTimerActive = true;
    static bool isGameMode;

    // The next level takes the restart flag while it is set up, so the flag is noted before that scene loads.
    static bool isLeftByRestart;

    bool skipFrame;

    public static event Action? OnInterstitialShow;
    public static event Action? OnInterstitialHide;

    public static bool isPlayingInterstitial { get; private set; }

    public static bool canShowAdOnThisLevel => levelNumber > LevelsWithoutAds;
    public static bool canShowAdOnNextLevel => levelNumber + 1 > LevelsWithoutAds;

    // Counted wide, as the remote configuration may set either part to any number and a sum that wrapped would be due at once.
    static long DueTime => (long)interstitialInterval + interstitialAdditionalInterval;
    static bool IsInterstitialDue => interstitialTimer >= DueTime && canShowAdOnThisLevel;

    protected override void OnFrame()
    {
        if (!skipFrame && isTimerActive && isGameMode)
            interstitialTimer += Time.RealDelta;
        skipFrame = false;

        if (inited && interstitialTimer + SecondsToLoad >= DueTime && canShowAdOnNextLevel)
            LoadInterstitial();
    }

    protected override void OnAppPause(bool paused) => OnAppFocus(!paused);

    protected override void OnAppFocus(bool focused)
    {
        isTimerActive = focused;
        skipFrame |= focused;
    }

    public static float TimerTimeToNextInterstitial() => Math.Max(DueTime - interstitialTimer, 0);

    public static void SetTimerTimeSoonForInterstitial() => interstitialTimer = DueTime;

    /// <summary>Foretells <see cref="TryShowInterstitial"/> for the change of scene that has just been asked for.</summary>
    public static bool WillSwowInterstitial() =>
        IsBreakAfterLevel(Level.levelRestart) && IsInterstitialDue && AdMobController.IsInterstitialLoaded;

    /// <summary>Called after every scene load. Tells whether an interstitial is on screen now.</summary>
    public static bool TryShowInterstitial()
    {
        FindLevelIndex();
        try
        {
            if (IsBreakAfterLevel(isLeftByRestart))
                ShowInterstitial();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
        return isPlayingInterstitial;
    }

    internal static void AdMobInterstitialShowed()
    {
        isPlayingInterstitial = true;
        (interstitialInterval, interstitialAdditionalInterval, interstitialTimer) = (interstitialRegularInterval, 0, 0);
        OnInterstitialShow?.Invoke();
    }

    internal static void AdMobInterstitialClosed()
    {
        isPlayingInterstitial = false;
        OnInterstitialHide?.Invoke();
    }

    static bool IsBreakAfterLevel(bool isRestart) => ScenesManager.previousScene == SceneNames.Level && !isRestart && !isPlayingAudioAd;

    static void LoadInterstitial()
    {
        if (!enableIntersitial || AdMobController.IsInterstitialRequested)
            return;

        Log.Info("LoadInterstitial");
        AdMobController.LoadInterstitial();
    }

    static void ShowInterstitial()
    {
        if (!inited || !enableIntersitial)
            return;

        if (!IsInterstitialDue)
            Log.Info($"Skip interstitial. current level={levelNumber}; remaining time={TimerTimeToNextInterstitial()}");
        else if (!AdMobController.IsInterstitialLoaded)
            Log.Info($"Interstitial: requested={AdMobController.IsInterstitialRequested}, loaded={AdMobController.IsInterstitialLoaded}");
        else
        {
            Log.Info("ShowInterstitial");
            AdMobController.ShowInterstitial();
            if (!Profile.isDebugMode)
                GameEventManager.instance.TriggerViewIntersitialAdEvent(GetAdSdkName(), "Interstitial");
        }
    }
}
