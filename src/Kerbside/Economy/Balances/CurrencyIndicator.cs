namespace Kerbside.Economy.Balances;

/// <summary>Shows one of the balances, and follows it.</summary>
public sealed class CurrencyIndicator : Behaviour
{
    const float FlashScale = 2.5f;

    public static readonly Color negativeColor = Color.Hex(0xff5649);

    public required Currency currency;
    public required Label label;
    public required Template<FlashImage> sourceFlashIcon;

    protected override void OnFirstFrame()
    {
        if (currency == Currency.Gems)
            Profile.OnGemsChange += OnCurrencyChange;
        else
            Profile.OnCoinsChange += OnCurrencyChange;
        UpdateLabel();
    }

    protected override void OnDestroy()
    {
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
