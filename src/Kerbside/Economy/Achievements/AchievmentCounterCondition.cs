/*
 * Counts matching events until the catalog's number is reached. The base class keeps and stores
 * the count, while each subclass names the event type that raises it.
 */
namespace Kerbside.Economy.Achievements;

/// <summary>Something that must happen a number of times.</summary>
public abstract class AchievmentCounterCondition(ConditionInfo info) : AchievementCondition(info)
{
    readonly int eventsRequired = info.count;
    int eventsCount;

    /// <summary>
    /// Completion is derived from the count and not stored, so a changed requirement applies to
    /// saved progress too. A requirement of zero is complete from the start.
    /// </summary>
    public override bool GetCompleted() => eventsCount >= eventsRequired;

    /// <summary>
    /// With 3 required, the third event raises the count to 3 and returns true; a fourth returns
    /// false and leaves it at 3.
    /// </summary>
    public override bool ProcessEvent(GameEvent gameEvent)
    {
        if (GetCompleted() || !Counts(gameEvent))
            return false;

        eventsCount++;
        return true;
    }

    public override string GetJSON() => new JsonWriter().Add("ec", eventsCount).ToString();

    public override void UpdateFromJSON(JsonNode node) => eventsCount = node["ec"].AsInt;

    public override bool UseCounter() => true;

    public override int EventsCount() => eventsCount;
}

public sealed class CrasheCarsCounterCondition(ConditionInfo info) : AchievmentCounterCondition(info)
{
    protected override bool Counts(GameEvent gameEvent) => gameEvent.type == GameEvent.EventType.CarCrashed;
}

public sealed class ParkedCarsCounterCondition(ConditionInfo info) : AchievmentCounterCondition(info)
{
    protected override bool Counts(GameEvent gameEvent) => gameEvent.type == GameEvent.EventType.CarParked;
}
