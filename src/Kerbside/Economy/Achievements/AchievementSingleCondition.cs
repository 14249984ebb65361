/*
 * Keeps a single flag that the first matching event sets and that later events leave alone. The
 * base class handles the flag, its storage and the refusal of further events, while each subclass
 * only decides which events match through Counts.
 */
namespace Kerbside.Economy.Achievements;

/// <summary>Something that must happen once.</summary>
public abstract class AchievementSingleCondition(ConditionInfo info) : AchievementCondition(info)
{
    bool completed;

    public override bool GetCompleted() => completed;

    /// <summary>
    /// Returns true just for the event that sets the flag; this result is what makes
    /// AchievementsManager save.
    /// </summary>
    public override bool ProcessEvent(GameEvent gameEvent)
    {
        if (completed || !Counts(gameEvent))
            return false;

        completed = true;
        return true;
    }

    public override string GetJSON() => new JsonWriter().AddFlag("cd", completed).ToString();

    public override void UpdateFromJSON(JsonNode node) => completed = node["cd"].AsFlag;

    public override bool UseCounter() => false;

    public override int EventsCount() => -1;
}

/// <summary>
/// A crash with a cause other than the wall does not count, so both the event type and its context
/// are checked.
/// </summary>
public sealed class NpcGateCrashCondition(ConditionInfo info) : AchievementSingleCondition(info)
{
    protected override bool Counts(GameEvent gameEvent) =>
        gameEvent.type == GameEvent.EventType.NpcCrashed
        && gameEvent.context.GetValueOrDefault(GameEventFields.CarCrashCause) is CrashCause.Wall;
}

public sealed class UfoAbductionCondition(ConditionInfo info) : AchievementSingleCondition(info)
{
    protected override bool Counts(GameEvent gameEvent) => gameEvent.type == GameEvent.EventType.CarAbductedByUfo;
}
