namespace Kerbside.Data.Catalogs;

public enum CarUnlockCondition { Unlocked, Buy, CollectParts }

/// <summary>A car of the collection.</summary>
public sealed class CarDetails(JsonNode json)
{
    public readonly string id = json["id"].AsText;

    /// <summary>The name of the model's template.</summary>
    public readonly string prefab = json["prefab"].AsText;

    public readonly LocalizedString name = new(json["name"]);
    public readonly TileColor defaultColor = json["defaultColor"].AsEnum(TileColor.Red);
    public readonly CarUnlockCondition unlockCondition = json["unlockCondition"].AsEnum<CarUnlockCondition>();

    /// <summary>The campaign episode in whose levels the car's parts lie.</summary>
    public readonly string? episodeId = json["episodeId"].Text;

    public readonly PriceInfo price = new(json["price"]);
}
