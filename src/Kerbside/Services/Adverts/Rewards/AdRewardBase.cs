namespace Kerbside.Services.Adverts.Rewards;

public enum AdRewardKind { Currency, Booster }

/// <summary>What a rewarded video grants, for a screen that wants to hold it as a value.</summary>
public abstract class AdRewardBase
{
    public abstract AdRewardKind kind { get; }

    /// <summary>Takes the reward's worth back from the balances, which may go below zero.</summary>
    public abstract void ApplyFine();

    public abstract void AddReward();

    private protected static void Tally(PriceInfo amount, ref int coins, ref int gems)
    {
        coins += amount.currency == PriceCurrency.Coins ? amount.value : 0;
        gems += amount.currency == PriceCurrency.Gems ? amount.value : 0;
    }
}
