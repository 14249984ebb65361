namespace Kerbside.Services.Adverts.Rewards;

/// <summary>One charge of a booster. Its fine is the charge's price, since the charge may have been spent.</summary>
public sealed class BoosterAdReward(BoosterProfile? booster) : AdRewardBase
{
    public override AdRewardKind kind => AdRewardKind.Booster;

    public override void ApplyFine()
    {
        if (Required()?.price is { } price)
            price.currency.ToBalance()?.Credit(-price.value);
    }

    public override void AddReward() => Required()?.numOfCharges += 1;

    /// <summary>Adds the price of the charge to the counters.</summary>
    public void GetPrice(ref int coins, ref int gems)
    {
        if (booster != null)
            Tally(booster.price, ref coins, ref gems);
    }

    public BoosterProfile? GetBooster() => booster;

    BoosterProfile? Required()
    {
        if (booster == null)
            Log.Error("Booster profile for reward is NULL");
        return booster;
    }
}
