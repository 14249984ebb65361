namespace Kerbside.Data.Catalogs;

/// <summary>The catalog row of a tile kind: which of its properties the editor offers, and where its models are.</summary>
public sealed class TileDetails(JsonNode json) : KindDetails<TileKind>(json)
{
    public readonly bool useRotation = json["useRotation"].AsBool;
    public readonly bool useColor = json["useColor"].AsBool;
    public readonly bool useState = json["useState"].AsBool;
    public readonly bool twoDirection = json["twoDirection"].AsBool;
    public readonly bool anyDirection = json["anyDirection"].AsBool;
    public readonly bool anyColor = json["anyColor"].AsBool;
    public readonly bool noColor = json["noColor"].AsBool;

    /// <summary>Whether a pickup may lie on such a tile.</summary>
    public readonly bool allowDrop = json["allowDrop"].AsBool;
}
