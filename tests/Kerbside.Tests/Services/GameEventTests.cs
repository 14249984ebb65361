namespace Kerbside.Tests.Services;

public sealed class GameEventTests
{
    [Fact]
    public void AFailingHandlerEndsOnlyThatRound()
    {
        const GameEvent.EventType Quit = GameEvent.EventType.LevelQuit;
        using var rig = new Rig();
        var bus = GameEventManager.instance;
        List<string> heard = [];
        bus.AddEventHandler(Quit, FailOnce);
        bus.AddEventHandler(Quit, gameEvent => heard.Add(gameEvent.ToString()));
        rig.ExpectError("Fail to process event:");

        bus.TriggerLevelQuitEvent("a6", "7", 1, 0, 0);
        bus.TriggerLevelStartEvent("a6", "7");
        bus.TriggerLevelQuitEvent("a6", "7", 2, 1.5, 30);

        Assert.Equal(
            "Event - LevelQuit:\n\tLevelId  :  a6\n\tLevelShown  :  7\n\tTriesCount  :  2\n\tTimeSpent  :  1.5\n\tMovedTiles  :  30\n",
            Assert.Single(heard));

        void FailOnce(GameEvent gameEvent)
        {
            bus.RemoveEventHandler(Quit, FailOnce);
            throw new InvalidOperationException();
        }
    }
}
