/*
 * Maps each condition kind of the catalog to the class that tracks it, and gives null for a value
 * outside the four handled here.
 */
namespace Kerbside.Economy.Achievements;

public static class ConditionFactory
{
    public static AchievementCondition? GetCondition(ConditionInfo info) => info.kind switch
    {
        ConditionKind.CarCrashed => new CrasheCarsCounterCondition(info),
        ConditionKind.CarParked => new ParkedCarsCounterCondition(info),
        ConditionKind.NpcCrashedByGates => new NpcGateCrashCondition(info),
        ConditionKind.UfoAbduction => new UfoAbductionCondition(info),
        _ => null,
    };
}
