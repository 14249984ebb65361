namespace Kerbside.Economy.Balances;

/// <summary>The player's two balances.</summary>
public enum Currency { Coins, Gems }

public static class Wallet
{
    public static int GetBalance(this Currency currency) => currency == Currency.Coins ? Profile.coins : Profile.gems;

    /// <summary>A negative amount is a payment, which may take the balance below zero.</summary>
    public static void Credit(this Currency currency, int amount)
    {
        if (currency == Currency.Coins)
            Profile.coins += amount;
        else
            Profile.gems += amount;
    }

    /// <summary>The balance that a price is paid from. Real money has none.</summary>
    public static Currency? ToBalance(this PriceCurrency currency) => currency switch
    {
        PriceCurrency.Coins => Currency.Coins,
        PriceCurrency.Gems => Currency.Gems,
        _ => null,
    };

    public static void OpenStore() => WindowsManager.ShowWindow<StoreWindow>();

    /// <summary>Tells the player what a video has paid.</summary>
    public static MessageDialog ShowGotMessage(this Currency currency, int amount, WindowLayer layer = WindowLayer.Dialog)
    {
        var (format, one, two, five) = GotMessageKeys(currency);
        var units = Strings.Get(MyUtils.GetUnits(amount, one, two, five, Localizing.currentLanguage));
        return WindowsManager.ShowMessage(MessageDialog.Kind.Store, string.Format(Strings.Get(format), amount, units), layer);
    }

    /// <summary>The message, and the unit word after the count in each of its plural forms.</summary>
    public static (string format, string one, string two, string five) GotMessageKeys(Currency currency)
    {
        var key = $"StoreWindow_Got{currency}";
        return (key, key + "_One", key + "_Two", key + "_Five");
    }
}
