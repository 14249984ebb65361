/*
 * Requests banners, interstitials and rewarded videos from the current network and keeps each in a
 * slot of its own, where null means that nothing is pending or shown. Callbacks may arrive on any
 * thread: they empty the slot at once and post the news for AdsManager and the event subscribers
 * through ThreadSync. A slot must be emptied, by closing, failure or an explicit release, before
 * its format can be requested again; only InitBanner replaces an advert by itself.
 */
namespace Kerbside.Services.Adverts.Network;

/// <summary>
/// Stands between <see cref="AdsManager"/> and the advert network. It holds at most one advert of each format, and passes what
/// the network reports to the main thread.
/// </summary>
public static class AdMobController
{
    public static readonly List<string> testDevices = [];

    static IAdvert? banner;
    static IAdvert? interstitial;
    static IAdvert? rewarded;

    public static event Action? onBannerLoaded;
    public static event Action? onBannerDestroyed;

    /// <summary>
    /// HouseAdNetwork is created on the first read if nothing has been set by then. Adverts already
    /// loaded stay with the network that made them.
    /// </summary>
    public static IAdNetwork network { get => field ??= new HouseAdNetwork(); set; }

    public static bool IsInterstitialRequested => interstitial != null;
    public static bool IsInterstitialLoaded => interstitial is { IsLoaded: true };

    public static void InitBanner()
    {
        if (banner != null)
        {
            Log.Warning("AdMOb: Init new bannerview when old didn't destroyed");
            DeinitBanner();
        }

        // A failed banner stays in its slot until DeinitBanner or the next InitBanner, unlike the
        // other two formats.
        banner = Load(AdFormat.Banner, Id.bannerId, Id.debugBannerId, new(
            FailedToLoad: message => Warn("OnBannerFailedToLoad", message),
            Loaded: () => ThreadSync.ProcessOnMainThread(() => onBannerLoaded?.Invoke())));
    }

    public static void DeinitBanner()
    {
        if (banner == null)
            return;

        Release(ref banner);
        // Posted, so subscribers hear of it when ThreadSync next runs its queue, after the slot
        // has been emptied.
        ThreadSync.ProcessOnMainThread(() => onBannerDestroyed?.Invoke());
    }

    public static void ShowBanner()
    {
        banner?.Show();
        // Raised even when there is no banner to show.
        AdsManager.RaiseBannerShow();
    }

    public static void HideBanner()
    {
        banner?.Hide();
        AdsManager.RaiseBannerHide();
    }

    /// <summary>In canvas units.</summary>
    public static int GetBannerheight()
    {
        // The smaller ratio gives the larger height, and rounding up keeps layouts from
        // overlapping the banner by a fraction. With ratios of 1.5 and 2, a banner of 235 pixels
        // gives 156.67, so 157.
        var scale = Screen.Size / Canvas.ReferenceSize;
        return banner == null ? 0 : (int)MathF.Ceiling(banner.HeightInPixels / Math.Min(scale.X, scale.Y));
    }

    /// <summary>
    /// A second call does nothing while the slot is taken. The slot is filled only after Load
    /// returns, so this relies on the network never calling back from inside Load: a failure
    /// reported there would release an empty slot, and the dead advert would then block it.
    /// </summary>
    public static void LoadInterstitial() => interstitial ??= Load(AdFormat.Interstitial, Id.interstitialId, Id.debugInterstitialId, new(
        FailedToLoad: message =>
        {
            Warn("OnInterstitialFailedToLoad", message);
            Release(ref interstitial);
        },
        Closed: () =>
        {
            // The slot is emptied before the news is posted, so AdsManager can request the next
            // interstitial as soon as it hears.
            Release(ref interstitial);
            ThreadSync.ProcessOnMainThread(AdsManager.AdMobInterstitialClosed);
        }));

    public static void ShowInterstitial()
    {
        // Callers check IsInterstitialLoaded first if they need to know that something will
        // appear; a pending advert also passes this test.
        if (interstitial == null)
            return;

        interstitial.Show();
        AdsManager.AdMobInterstitialShowed();
    }

    /// <summary>Loads a video and shows it as soon as it is there. Ignored while another is pending.</summary>
    public static void ShowRewarded() => rewarded ??= Load(AdFormat.Rewarded, Id.rewardedId, Id.debugRewardedId, new(
        FailedToLoad: message =>
        {
            Warn("OnRewardedFailedToLoad", message);
            Release(ref rewarded);
            ThreadSync.ProcessOnMainThread(AdsManager.AdMobRewardedFailed);
        },
        Loaded: () =>
        {
            rewarded?.Show();
            // ThreadSync keeps the order of posting, so AdsManager hears of showing, reward and
            // closing in the order in which the network reports them.
            ThreadSync.ProcessOnMainThread(AdsManager.AdMobRewardedShowed);
        },
        Rewarded: () => ThreadSync.ProcessOnMainThread(AdsManager.AdMobRewardedFinished),
        Closed: () =>
        {
            Release(ref rewarded);
            ThreadSync.ProcessOnMainThread(AdsManager.AdMobRewardedHided);
        }));

    /// <summary>
    /// Also ends a video that is still loading; with an empty slot it does nothing.
    /// </summary>
    public static void CancelRewarded() => Release(ref rewarded);

    static IAdvert Load(AdFormat format, string unit, string debugUnit, AdCallbacks callbacks)
    {
        // Without consent the request carries npa=1, which asks for adverts that are not
        // personalised.
        Dictionary<string, string> extras = AdsManager.accessGdpr ? [] : new() { ["npa"] = "1" };
        // The list of test devices is copied, so later changes to it affect only later requests.
        return network.Load(new(format, Profile.isDebugMode ? debugUnit : unit, [.. testDevices], extras), callbacks);
    }

    /// <summary>
    /// The exchange takes the advert out in one step, so when two threads get here together only
    /// one of them releases it.
    /// </summary>
    static void Release(ref IAdvert? advert) => Interlocked.Exchange(ref advert, null)?.Release();

    // The log belongs to the main thread.
    static void Warn(string callback, string message) =>
        ThreadSync.ProcessOnMainThread(() => Log.Warning($"AdMob {callback}; ErrorMessage: {message}"));

    /// <summary>What the network knows the game and its advert units by. Debug mode has units of its own.</summary>
    public static class Id
    {
        public static string appId => Settings.Text("adAppId");
        public static string bannerId => Settings.Text("adBannerId");
        public static string interstitialId => Settings.Text("adInterstitialId");
        public static string rewardedId => Settings.Text("adRewardedId");
        public static string debugBannerId => Settings.Text("adDebugBannerId");
        public static string debugInterstitialId => Settings.Text("adDebugInterstitialId");
        public static string debugRewardedId => Settings.Text("adDebugRewardedId");
    }
}
