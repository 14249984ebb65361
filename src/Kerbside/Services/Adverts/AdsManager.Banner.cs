/*
 * Keeps one banner in step with the scene, the stored switch and what goes into its request.
 * InitBanner listens to AdMobController and asks for a banner, the load handler marks it loaded
 * and shown, and later scene loads show or hide it through TryShowBanner. Showing and hiding do
 * nothing until a banner has loaded. RecreateBanner drops it and, if the switch is on, asks for
 * another.
 */
namespace Kerbside.Services.Adverts;

// The banner along the bottom of the screen.
public sealed partial class AdsManager
{
    const string SplashScene = "SplashScreen";
    const string IntroScene = "Intro";

    public static event Action? OnBannerShow;
    public static event Action? OnBannerHide;

    public static bool isBannerLoaded { get; private set; }
    public static bool isBannerShown { get; private set; }

    /// <summary>In canvas units; 0 without a banner.</summary>
    public static int bannerHeight => AdMobController.GetBannerheight();

    static bool canShowBanner => ScenesManager.currentScene is not (SplashScene or IntroScene);

    public static void ShowBanner()
    {
        if (!isBannerLoaded || !enableBanner || isBannerShown)
            return;

        isBannerShown = true;
        AdMobController.ShowBanner();
    }

    /// <summary>
    /// Does not look at enableBanner, so a banner can still be taken down just after the switch has
    /// gone off.
    /// </summary>
    public static void HideBanner()
    {
        if (!isBannerLoaded || !isBannerShown)
            return;

        isBannerShown = false;
        AdMobController.HideBanner();
    }

    internal static void RaiseBannerShow() => OnBannerShow?.Invoke();

    internal static void RaiseBannerHide() => OnBannerHide?.Invoke();

    static void InitBanner()
    {
        if (!enableBanner)
            return;

        // Taking off a handler that is not there does nothing, so this keeps a repeated call from
        // hearing each event twice.
        RemoveBannerHandlers();
        AdMobController.onBannerLoaded += OnAdMobBannerLoaded;
        AdMobController.onBannerDestroyed += OnAdMobBannerDestroyed;
        AdMobController.InitBanner();
    }

    static void DeinitBanner()
    {
        RemoveBannerHandlers();
        AdMobController.DeinitBanner();
        // The handlers are already off, so the destroyed event cannot clear this.
        isBannerLoaded = false;
    }

    /// <summary>Asks for a new banner, because something that goes into the request has changed.</summary>
    static void RecreateBanner()
    {
        DeinitBanner();
        InitBanner();
    }

    static void RemoveBannerHandlers()
    {
        AdMobController.onBannerLoaded -= OnAdMobBannerLoaded;
        AdMobController.onBannerDestroyed -= OnAdMobBannerDestroyed;
    }

    static void TryShowBanner()
    {
        if (canShowBanner)
            ShowBanner();
        else
            HideBanner();
    }

    // The network shows a banner as soon as it has loaded.
    static void OnAdMobBannerLoaded()
    {
        // Both are set first, as HideBanner returns at once unless the banner is loaded and shown.
        isBannerLoaded = isBannerShown = true;
        if (canShowBanner)
            RaiseBannerShow();
        else
            HideBanner();
    }

    static void OnAdMobBannerDestroyed() => isBannerLoaded = false;

    static void OnDebugModeChanged() => RecreateBanner();
}
