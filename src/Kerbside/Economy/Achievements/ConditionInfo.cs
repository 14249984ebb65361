namespace Kerbside.Economy.Achievements;

public enum ConditionKind { CarCrashed, CarParked, NpcCrashedByGates, UfoAbduction }

/// <summary>What must happen to earn an achievement, and how often.</summary>
public sealed class ConditionInfo(JsonNode json)
{
    public readonly ConditionKind kind = json["k"].AsEnum<ConditionKind>();
    public readonly int count = json["c"].AsInt;
}
