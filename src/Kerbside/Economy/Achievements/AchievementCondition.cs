namespace Kerbside.Economy.Achievements;

/// <summary>The progress towards one achievement, fed with game events.</summary>
public abstract class AchievementCondition(ConditionInfo info)
{
    public readonly ConditionInfo info = info;

    public abstract bool GetCompleted();

    /// <summary>Whether the event counted. None does once the condition is completed.</summary>
    public abstract bool ProcessEvent(GameEvent gameEvent);

    public abstract string GetJSON();

    public abstract void UpdateFromJSON(JsonNode node);

    /// <summary>Whether the progress is a count that can be shown.</summary>
    public abstract bool UseCounter();

    /// <summary>The events counted so far, or -1 without a counter.</summary>
    public abstract int EventsCount();

    protected abstract bool Counts(GameEvent gameEvent);
}
