/*
 * Checks how the event bus treats handlers that fail or leave while an event is being delivered. A
 * round, the delivery of one event, goes to the handlers present when it began, in the order in
 * which they were added. An exception ends that round alone.
 */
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

        // FailOnce comes first, removes itself and throws, so the second handler misses this
        // round. The start event has no handler here, and only the last quit is heard, as its 2
        // tries show.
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

    [Fact]
    public void ARoundReachesEveryHandlerThatWasThereWhenItBegan()
    {
        const GameEvent.EventType Ufo = GameEvent.EventType.CarAbductedByUfo;
        using var rig = new Rig();
        var bus = GameEventManager.instance;
        List<string> heard = [];
        bus.AddEventHandler(Ufo, Leave);
        bus.AddEventHandler(Ufo, Count);
        bus.AddEventHandler(Ufo, Count);

        bus.TriggerCarAbductedByUfoEvent();
        bus.TriggerCarAbductedByUfoEvent();
        bus.RemoveEventHandler(Ufo, Count);
        bus.TriggerCarAbductedByUfoEvent();

        // Leave drops out during the first round without making the bus skip the next handler.
        // Count is registered twice and heard twice in rounds one and two; one removal takes away
        // one registration, so round three adds a single count: 2 + 2 + 1.
        Assert.Equal(["leave", "count", "count", "count", "count", "count"], heard);

        void Count(GameEvent gameEvent) => heard.Add("count");

        void Leave(GameEvent gameEvent)
        {
            heard.Add("leave");
            bus.RemoveEventHandler(Ufo, Leave);
        }
    }
}
