/*
 * Holds price entries and either books them to the player's balances or sums them into a caller's
 * counters, which leaves the balances alone.
 */
namespace Kerbside.Services.Adverts.Rewards;

/// <summary>Amounts of coins and gems.</summary>
public sealed class CurrencyAdReward(PriceInfo[] rewards) : AdRewardBase
{
    public override AdRewardKind kind => AdRewardKind.Currency;

    public override void ApplyFine() => Credit(sign: -1);

    public override void AddReward() => Credit(sign: 1);

    /// <summary>Adds the amounts to the counters.</summary>
    public void GetValues(ref int coins, ref int gems)
    {
        foreach (var reward in rewards)
            Tally(reward, ref coins, ref gems);
    }

    /// <summary>
    /// An entry of 50 is credited as 50 or, with sign -1, as -50. One without a balance is logged
    /// and skipped.
    /// </summary>
    void Credit(int sign)
    {
        foreach (var reward in rewards)
        {
            if (reward.currency.ToBalance() is { } balance)
                balance.Credit(sign * reward.value);
            else
                Log.Error($"Inappropriate reward currency type: {reward.currency}");
        }
    }
}
