namespace Kerbside.Economy.Balances;

/// <summary>Shows a price, and pays it from the player's balance when it is clicked.</summary>
public sealed class BuyButton : Behaviour
{
    public Node? realIcon, coinsIcon, gemsIcon;
    public required Label priceLabel;

    /// <summary>A balance that is too low opens the store, and not a message.</summary>
    public bool redirectToStore = true;
    public bool requireConfirm;

    /// <summary>The key of the question that <see cref="requireConfirm"/> asks.</summary>
    public string confirmMsgStr = "";

    /// <summary>The price has been paid.</summary>
    public event Action? OnSuccess;

    /// <summary>What the last payment took, as the button showed it when it was pressed, for those that report the purchase.</summary>
    public PriceInfo? paid { get; private set; }

    public PriceInfo? price
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            UpdateComponents();
        }
    }

    public void UpdateComponents()
    {
        realIcon?.SetActive(price?.currency == PriceCurrency.Real);
        coinsIcon?.SetActive(price?.currency == PriceCurrency.Coins);
        gemsIcon?.SetActive(price?.currency == PriceCurrency.Gems);
        priceLabel.Text = $"{price?.value}";
    }

    public void OnButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        if (price?.currency.ToBalance() is not { } currency)
            return;

        var (amount, paidIn) = (price.value, price.currency);
        if (currency.GetBalance() < amount)
            Refuse(currency);
        else if (requireConfirm)
            WindowsManager.ShowConfirm(MessageDialog.Kind.Question, Strings.Get(confirmMsgStr)).OnYes += Pay;
        else
            Pay();

        void Pay()
        {
            currency.Credit(-amount);
            paid = new(paidIn, amount);
            OnSuccess?.Invoke();
        }
    }

    public static string ShortOfKey(Currency currency) => $"MessageDialog_No{currency}Message";

    void Refuse(Currency currency)
    {
        if (redirectToStore)
            Wallet.OpenStore();
        else
            WindowsManager.ShowMessage(MessageDialog.Kind.Error, Strings.Get(ShortOfKey(currency)));
    }
}
