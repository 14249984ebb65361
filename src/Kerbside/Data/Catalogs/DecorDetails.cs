namespace Kerbside.Data.Catalogs;

/// <summary>The catalog row of a decor kind.</summary>
public sealed class DecorDetails(JsonNode json) : KindDetails<DecorKind>(json)
{
    /// <summary>Whether there is a model for all skins to share. If not, every skin has its own.</summary>
    public readonly bool isCommon = json["isCommon"].AsBool;

    public readonly bool useRotate = json["useRotate"].AsBool;
    public readonly bool useFlip = json["useFlip"].AsBool;
}
