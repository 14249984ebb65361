namespace Kerbside.Economy;

/// <summary>Selects what one charge of a booster costs in play.</summary>
public enum PriceGroup { Free, Cheap, Average, Expensive }

/// <summary>A booster of the catalog.</summary>
public sealed class BoosterInfo(JsonNode json)
{
    public readonly string id = json["id"].AsText;

    public readonly EffectKind effectKind = json["effectKind"].TryEnum(out EffectKind kind)
        ? kind
        : throw new FormatException($"The booster \"{json["id"].AsText}\" names no known effect.");

    public readonly LocalizedString title = new(json["title"]);
    public readonly LocalizedString description = new(json["description"]);
    public readonly PriceGroup priceGroup = (PriceGroup)json["priceGroup"].AsInt;

    /// <summary>The price in the booster store.</summary>
    public readonly PriceInfo price = new(json["price"]);
}
