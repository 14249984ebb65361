namespace Kerbside.Data.Catalogs;

/// <summary>The catalog row of a kind of pickup.</summary>
public sealed class DropDetails(JsonNode json) : KindDetails<DropKind>(json)
{
    public readonly bool useColor = json["useColor"].AsBool;
    public readonly bool useTag = json["useTag"].AsBool;
    public readonly bool useId = json["useId"].AsBool;
}
