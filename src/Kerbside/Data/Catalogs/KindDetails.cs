namespace Kerbside.Data.Catalogs;

/// <summary>What the catalog rows of tiles, walls, pickups and decors have in common.</summary>
public abstract class KindDetails<TKind>(JsonNode json) where TKind : struct, Enum
{
    public readonly TKind kind = json["kind"].AsEnum<TKind>();

    /// <summary>The content version that brought this kind.</summary>
    public readonly int version = json["version"].AsInt;

    /// <summary>The model sets that have a model of their own for this kind.</summary>
    public readonly string[] skins = json["skins"].ToArray(skin => skin["s"].AsText);
}
