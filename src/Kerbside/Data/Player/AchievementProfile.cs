/*
 * Joins an achievement's description to its live condition, which does the counting. Game events
 * go through ProcessEvent until the condition is complete, after which TakeReward can pay into
 * Profile. The string table must be loaded before an instance is built, because the name and
 * description are looked up at once.
 */
namespace Kerbside.Data.Player;

/// <summary>The player's progress towards one achievement, and whether its reward has been taken.</summary>
public sealed class AchievementProfile(AchievementInfo info)
{
    public readonly AchievementInfo info = info;
    public readonly LocalizedString name = Strings.Get(info.nameString);
    public readonly LocalizedString description = Strings.Get(info.descriptionString);

    public readonly AchievementCondition condition = ConditionFactory.GetCondition(info.condition)
        ?? throw new InvalidDataException($"The achievement \"{info.id}\" has no known condition.");

    public event Action<AchievementProfile>? OnReward;
    public event Action<AchievementProfile>? OnComplete;

    public bool isRewardReceived { get; private set; }

    /// <summary>Whether the event counted towards the achievement.</summary>
    public bool ProcessEvent(GameEvent gameEvent)
    {
        var wasCompleted = condition.GetCompleted();
        if (!condition.ProcessEvent(gameEvent))
            return false;

        // Comparing with the state before the event raises OnComplete only on the event that
        // changes completion; later events may still count without raising it again.
        if (condition.GetCompleted() != wasCompleted)
            OnComplete?.Invoke(this);
        return true;
    }

    /// <summary>Pays the reward of a completed achievement, once.</summary>
    public void TakeReward()
    {
        if (isRewardReceived || !condition.GetCompleted())
            return;

        if (info.reward.currency == PriceCurrency.Gems)
            Profile.gems += info.reward.value;
        else if (info.reward.currency == PriceCurrency.Coins)
            Profile.coins += info.reward.value;
        else
            return;

        // Set only after a payment, so a currency other than gems or coins leaves the reward
        // untaken. It precedes OnReward, so a handler that calls TakeReward again is not paid
        // twice.
        isRewardReceived = true;
        OnReward?.Invoke(this);
    }

    public void UpdateFromJSON(JsonNode node)
    {
        isRewardReceived = node["rw"].AsFlag;
        condition.UpdateFromJSON(node["con"]);
    }

    public string GetJSON() =>
        new JsonWriter().Add("id", info.id).AddRaw("con", condition.GetJSON()).AddFlag("rw", isRewardReceived).ToString();
}
