/*
 * Serves adverts as cards made from templates, after a short pretended load. Load returns an
 * Advert, whose timer raises Loaded; Show then has the network open a card, and the card's OnClose
 * comes back as Rewarded and Closed. The Advert owns its card, and only Release destroys it, so
 * whoever receives Closed must release the advert to clear the screen.
 */
namespace Kerbside.Services.Adverts.Network;

/// <summary>
/// The game's own advert network, which needs no connection: every advert is a card with a tip. Rewarded videos are always
/// served, banners and interstitials only where the settings ask for them.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    public const string Folder = "Adverts/";

    const float SecondsToLoad = 0.5f;

    /// <summary>
    /// The last full card opened. It is not reset when that card is destroyed, hence the Exists
    /// test in CoversScreen.
    /// </summary>
    HouseCard? cover;
    int nextTip;

    public bool CoversScreen => cover.Exists();

    public void Initialize(string appId) => Log.Info($"House adverts started for \"{appId}\"");

    public IAdvert Load(AdRequest request, AdCallbacks callbacks)
    {
        var advert = new Advert(this, request.Format, callbacks);
        // An advert that is not served never loads and gets no callback, so to the caller it stays
        // pending.
        if (IsServed(request.Format))
            advert.Load();
        return advert;
    }

    static bool IsServed(AdFormat format) => format switch
    {
        AdFormat.Banner => Settings.ServesBanners,
        AdFormat.Interstitial => Settings.ServesInterstitials,
        _ => true,
    };

    HouseCard Open(AdFormat format)
    {
        // Each format needs a template of its own name, such as Adverts/Banner, with a HouseCard
        // on its root.
        var card = Template.Instantiate(Folder + format).Get<HouseCard>();
        card.Node.KeepAcrossScenes();
        // All formats share the counter: with eight tips, the ninth card opened shows the first
        // tip again.
        card.Present(HouseTip.All[nextTip++ % HouseTip.All.Count]);
        if (format != AdFormat.Banner)
            cover = card;
        return card;
    }

    sealed class Advert(HouseAdNetwork network, AdFormat format, AdCallbacks callbacks) : IAdvert
    {
        Tween? loading;
        HouseCard? card;

        public bool IsLoaded { get; private set; }

        public float HeightInPixels => card == null ? 0 : HouseCard.BannerHeight * Canvas.PixelsPerUnit;

        /// <summary>
        /// The timer hangs on ThreadSync.instance, which must exist by now, and runs on unscaled
        /// time, so a paused game does not hold it up.
        /// </summary>
        public void Load() => loading = Tween.After(ThreadSync.instance!, SecondsToLoad, OnLoaded).Unscaled();

        public void Show()
        {
            // Before loading has finished this does nothing; later calls bring back the same card
            // with the same tip.
            if (card == null && IsLoaded)
                (card = network.Open(format)).OnClose += OnClosed;
            card?.Node.SetActive(true);
        }

        public void Hide() => card?.Node.SetActive(false);

        public void Release()
        {
            // Stopping the timer keeps Loaded from being reported after the release.
            loading?.Kill();
            card?.Node.Destroy();
        }

        void OnLoaded()
        {
            // Set before the banner's Show, which would otherwise find nothing loaded.
            IsLoaded = true;
            if (format == AdFormat.Banner)
                Show();
            callbacks.Loaded?.Invoke();
        }

        void OnClosed(bool watched)
        {
            // The reward goes first, because the receiver of Closed releases the advert.
            if (watched)
                callbacks.Rewarded?.Invoke();
            callbacks.Closed?.Invoke();
        }
    }
}
