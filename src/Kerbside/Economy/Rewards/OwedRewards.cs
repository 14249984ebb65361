namespace Kerbside.Economy.Rewards;

/// <summary>
/// The coins and gems that a reward has promised and not counted into the balances yet. A promise is stored in the frame that
/// makes it, and each payment takes its part off in the frame that pays it, so that a game killed during a count pays the
/// rest when it starts again, and never more than was promised.
/// </summary>
public static class OwedRewards
{
    const string Key = "Rewards.Owed";

    public static int Of(Currency currency) => Math.Max(0, Preferences.GetInt(Key + currency));

    public static void Promise(Currency currency, int amount)
    {
        if (amount > 0)
            Preferences.SetInt(Key + currency, Of(currency) + amount);
    }

    /// <summary>Credits that much of what is owed, and no more.</summary>
    public static void Pay(Currency currency, int amount)
    {
        var owed = Of(currency);
        amount = Math.Clamp(amount, 0, owed);
        if (amount == 0)
            return;

        currency.Credit(amount);
        if (owed == amount)
            Preferences.DeleteKey(Key + currency);
        else
            Preferences.SetInt(Key + currency, owed - amount);
    }

    /// <summary>Credits what an earlier run promised and never counted in.</summary>
    public static void PayAll()
    {
        Pay(Currency.Coins, Of(Currency.Coins));
        Pay(Currency.Gems, Of(Currency.Gems));
    }
}
