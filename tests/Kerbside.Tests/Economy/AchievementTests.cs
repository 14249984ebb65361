/*
 * Feeds game events to achievements defined in the test itself, and follows their counts and
 * rewards through the stored text and a relaunch.
 */
using Kerbside.Tests.Data;

namespace Kerbside.Tests.Economy;

public sealed class AchievementTests
{
    [Fact]
    public void EventsCountUpToTheGoalAndTheRewardIsPaidOnce()
    {
        using var rig = new ProfileRig();
        rig.Options.Texts["Achievements/achievements"] = """
            {achievements:[
              {id:park, condition:{k:CarParked,c:2}, reward:{c:Gems,v:5}},
              {id:gate, condition:{k:NpcCrashedByGates}, reward:{c:Coins,v:7}}]}
            """;
        // The relaunch makes the game load the two definitions above, so the handlers must be
        // attached after it.
        rig.Relaunch();
        var bus = GameEventManager.instance;
        foreach (var type in Enum.GetValues<GameEvent.EventType>())
            bus.AddEventHandler(type, AchievementsManager.ProcessEvent);
        List<string> completed = [];
        Array.ForEach(AchievementsManager.achievements, achievement => achievement.OnComplete += done => completed.Add(done.info.id));

        bus.TriggerNpcCrashedEvent("a0", CrashCause.Car);
        bus.TriggerCarCrashedEvent(Profile.cars[0].details, "a0", CrashCause.Wall);
        // The third parking goes past the goal of 2, and the stored count must stay at 2.
        for (var i = 0; i < 3; i++)
            bus.TriggerCarParkedEvent(Profile.cars[0].details, "a0");
        // Only park is complete here, so gate pays nothing yet. The wall crash that follows
        // completes gate, which is therefore stored with rw 0.
        TakeRewards();
        bus.TriggerNpcCrashedEvent("a0", CrashCause.Wall);

        Assert.Equal(["park", "gate"], completed);
        Assert.Equal(
            """{achs:[{"id":"park","con":{"ec":2},"rw":1},{"id":"gate","con":{"cd":1},"rw":0}]}""",
            Preferences.GetString("Achievements.Info"));

        // The second round pays gate's 7 coins but not park's 5 gems again, because rw 1 was read
        // back.
        rig.Relaunch();
        TakeRewards();
        Assert.Equal((5, 7), (Profile.gems, Profile.coins));

        static void TakeRewards() => Array.ForEach(AchievementsManager.achievements, achievement => achievement.TakeReward());
    }
}
