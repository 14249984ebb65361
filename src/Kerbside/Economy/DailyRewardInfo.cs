namespace Kerbside.Economy;

public enum DailyRewardKind { None, Currency, Booster }

/// <summary>One day of the reward calendar. It holds only the reward that its kind names.</summary>
public sealed class DailyRewardInfo
{
    public readonly DailyRewardKind kind;
    public readonly PriceInfo? currencyReward;
    public readonly BoosterRewardInfo? boosterReward;

    public DailyRewardInfo(JsonNode json)
    {
        kind = json["k"].AsEnum<DailyRewardKind>();
        if (kind == DailyRewardKind.Currency)
            currencyReward = new PriceInfo(json["cr"]);
        else if (kind == DailyRewardKind.Booster)
            boosterReward = new BoosterRewardInfo(json["br"]);
    }
}
