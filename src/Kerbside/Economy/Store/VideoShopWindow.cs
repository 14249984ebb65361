namespace Kerbside.Economy.Store;

/// <summary>A window that gives currency for videos. It brings the balances along, and keeps the banner away while it is there.</summary>
public abstract class VideoShopWindow : PartsWindow
{
    public required HideableAnchoredSidePanel currencyPanel;

    bool isBannerShown;

    protected override void OnCreate()
    {
        base.OnCreate();
        showPartsDelay = 0.02f;
        isBannerShown = AdsManager.isBannerShown;
        AdsManager.HideBanner();
    }

    protected override void OnDestroy()
    {
        if (!isBannerShown)
            return;

        // The store opens its parting offer before it is gone, and that must not find the banner back over it.
        if (WindowsManager.GetOpenedWindows().OfType<VideoShopWindow>().FirstOrDefault(window => window != this) is { } heir)
            heir.isBannerShown = true;
        else
            AdsManager.ShowBanner();
    }

    public void OnCloseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    protected override void ShowWindow(bool immediate)
    {
        base.ShowWindow(immediate);
        currencyPanel.Show(immediate);
    }

    protected override void HideWindow(bool immediate)
    {
        base.HideWindow(immediate);
        currencyPanel.Hide(immediate);
    }
}
