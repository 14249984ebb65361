namespace Kerbside.Economy.Balances;

/// <summary>
/// Shows one of the balances, and follows it. The screen's own makes way while a window slides in another of the same
/// balance over it, so that the two are not seen through each other.
/// </summary>
public sealed class CurrencyIndicator : Behaviour
{
    const float FlashScale = 2.5f;
    const float MakeWaySeconds = 0.2f;

    static readonly List<CurrencyIndicator> live = [];

    public static readonly Color negativeColor = Color.Hex(0xff5649);

    public required Currency currency;
    public required Label label;
    public required Template<FlashImage> sourceFlashIcon;

    Window? window;
    Hideable? slider;
    CanvasGroup? group;
    Tween? fadeTween;
    bool isMakingWay;

    // Slid in by a window that stands in front.
    bool isBroughtIn => slider is { shown: true } && window is { shown: true, isCovered: false };

    // Always on the screen, not brought in by anything.
    bool isScreens => window == null && slider == null;

    protected override void OnFirstFrame()
    {
        live.Add(this);
        window = Node.FindInParents<Window>();
        slider = Node.FindInParents<Hideable>();
        if (currency == Currency.Gems)
            Profile.OnGemsChange += OnCurrencyChange;
        else
            Profile.OnCoinsChange += OnCurrencyChange;
        UpdateLabel();
    }

    protected override void OnFrame()
    {
        if (!isScreens)
            return;

        var makeWay = false;
        foreach (var other in live)
            makeWay |= other.currency == currency && other.isBroughtIn;
        if (makeWay == isMakingWay)
            return;

        isMakingWay = makeWay;
        group ??= Node.Find<CanvasGroup>() ?? Node.Add(new CanvasGroup());
        fadeTween?.Kill();
        fadeTween = group.TweenAlpha(makeWay ? 0 : 1, MakeWaySeconds).Eased(Ease.OutCubic).Unscaled();
    }

    protected override void OnDestroy()
    {
        live.Remove(this);
        Profile.OnGemsChange -= OnCurrencyChange;
        Profile.OnCoinsChange -= OnCurrencyChange;
    }

    public static void OnAddButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Wallet.OpenStore();
    }

    public void UpdateLabel()
    {
        var balance = currency.GetBalance();
        (label.Text, label.Color) = ($"{balance}", balance < 0 ? negativeColor : Color.White);
    }

    public void ShowFlash(float startDelay, string soundFX = "")
    {
        var flash = sourceFlashIcon.Copy();
        (flash.unscaledTime, flash.soundFX, flash.maxScale, flash.startDelay) = (true, soundFX, FlashScale, startDelay);
    }

    void OnCurrencyChange() => UpdateLabel();
}
