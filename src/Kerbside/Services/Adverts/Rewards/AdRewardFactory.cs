/*
 * Wraps price entries or a booster profile in a reward object; nothing is checked or credited
 * here, and a balance changes only when the caller uses the reward.
 */
namespace Kerbside.Services.Adverts.Rewards;

/// <summary>Makes a reward of whatever a screen has to offer.</summary>
public static class AdRewardFactory
{
    public static CurrencyAdReward GetAdReward(PriceInfo[] rewards) => new(rewards);

    /// <summary>
    /// Whatever is not Gems becomes Coins, so a new member of Currency would be granted as coins
    /// without notice.
    /// </summary>
    public static CurrencyAdReward GetAdReward(Currency currency, int count) =>
        GetAdReward(currency == Currency.Gems ? PriceCurrency.Gems : PriceCurrency.Coins, count);

    public static CurrencyAdReward GetAdReward(PriceCurrency currency, int count) => new([new(currency, count)]);

    public static CurrencyAdReward GetAdReward(int coins, int gems) =>
        new([new(PriceCurrency.Coins, coins), new(PriceCurrency.Gems, gems)]);

    public static BoosterAdReward GetAdReward(BoosterProfile? booster) => new(booster);
}
