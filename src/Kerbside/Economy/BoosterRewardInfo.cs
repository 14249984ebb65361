namespace Kerbside.Economy;

/// <summary>Charges of one booster, given as a reward.</summary>
public sealed class BoosterRewardInfo
{
    public string boosterId = "";
    public int count;

    public BoosterRewardInfo()
    {
    }

    public BoosterRewardInfo(JsonNode json) => (boosterId, count) = (json["id"].AsText, json["c"].AsInt);
}
