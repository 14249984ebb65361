namespace Kerbside.Data.Catalogs;

/// <summary>The catalog row of a wall kind.</summary>
public sealed class WallDetails(JsonNode json) : KindDetails<WallKind>(json)
{
    public readonly bool useColor = json["useColor"].AsBool;
    public readonly bool useState = json["useState"].AsBool;
    public readonly bool useFlip = json["useFlip"].AsBool;
}
