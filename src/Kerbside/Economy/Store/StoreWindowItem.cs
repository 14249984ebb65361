namespace Kerbside.Economy.Store;

/// <summary>One offer of the store: an amount of gems or coins for a video.</summary>
public sealed class StoreWindowItem : Behaviour
{
    /// <summary>The standard offer, whose gems the remote configuration tunes.</summary>
    public bool videoAd;
    public int amount;
    public PriceCurrency currency;
    public required Label amountLabel;

    public event Action<StoreWindowItem>? OnSelectAds;

    protected override void OnFirstFrame()
    {
        if (videoAd)
            (currency, amount) = (PriceCurrency.Gems, BonusRewardControl.adGems);
        amountLabel.Text = $"{amount}";
    }

    public void OnViewAdButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnSelectAds?.Invoke(this);
    }
}
