namespace Kerbside.Economy;

public enum PriceCurrency { Real, Coins, Gems }

/// <summary>An amount to pay or to grant.</summary>
public sealed class PriceInfo
{
    public PriceCurrency currency;
    public int value;

    public PriceInfo(PriceCurrency currency = PriceCurrency.Real, int value = 0) => (this.currency, this.value) = (currency, value);

    public PriceInfo(JsonNode json) => ParseJSON(json);

    public void ParseJSON(JsonNode json)
    {
        currency = json["c"].AsEnum(currency);
        value = json["v"].AsInt;
    }

    // Stored prices end in a comma.
    public string GetJSON() => FormattableString.Invariant($$"""{"c":"{{currency}}","v":{{value}},}""");
}
