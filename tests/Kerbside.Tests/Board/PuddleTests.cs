/*
 * Checks how goo and oil treat a car that crosses them and one that stops in them, on a single
 * column of road with the puddle between start and goal. Goo has two outcomes, a temporary
 * slowdown for a passing car and sinking for a stopped one, so the tests watch speed, height and
 * parent node. The sinking tests then check that a rewind or undo detaches the victim from the
 * puddle.
 */
namespace Kerbside.Tests.Board;

public class PuddleTests
{
    static readonly BoardPlan Street = "R \n # \n # \n # \n r^";

    [Fact]
    public void GooSlowsACarForAWhileAndItsTrailFades()
    {
        using var play = Playthrough.OnBoard(Street.Tile(0, 1, TileKind.GooPuddle));
        // The target lies two cells beyond the goo, so the car passes without stopping; its first
        // trail spot marks the moment when it must be at half speed.
        play.Tap(0, 3).RunUntil(() => play.FindAll<GooSpot>().Count > 0, 3);
        Assert.Equal(0.5f, play.Car().speedScaler);

        play.Settle().Run(1.5f);
        Assert.Equal((1, new Cell(0, 3)), (play.Car().speedScaler, play.Car().GetFieldPosition()));
        Assert.Empty(play.FindAll<GooSpot>());
    }

    [Fact]
    public void GooSwallowsACarThatStopsAndTheRewindGivesItBack()
    {
        using var play = Playthrough.OnBoard(Street.Tile(0, 1, TileKind.GooPuddle));
        var (car, home) = (play.Car(), play.Car().Node.Parent);
        // The second attempt fails if the first rewind leaves the puddle occupied or the car
        // slowed.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            play.Tap(0, 1).RunUntil(() => car.Node.Position.Y < -0.5f, 5);
            Assert.False(play.Mechanism<TileGooPuddle>(0, 1).IsFree());
            Assert.Empty(play.FindAll<GooSpot>());

            play.Settle();
            Assert.Equal((Vector3.Zero, home, 1, CarMode.Stay), (car.Node.Position, car.Node.Parent, car.speedScaler, car.mode));
        }
    }

    [Fact]
    public void GooSwallowsARollerAndLetsGoOfItWhenAnUndoComesFirst()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("R . # \n # . # \n r^ . #")
            .Tile(2, 0, TileKind.RoadRoller).Tile(2, 2, TileKind.GooPuddle));
        var (roller, home) = (play.Game.npcs[0], play.Game.npcs[0].Node.Parent);
        // The drive opens a step on the separate left road, so that there is something to undo
        // while the roller is already falling.
        play.DriveTo(0, 1).RunUntil(() => roller.mode == CarMode.Falling, 20);

        play.Click("Undo").Settle();
        Assert.Equal((home, 0), (roller.Node.Parent, roller.Node.Position.Y));
        // Left alone after the undo, the roller drives in again and this time sinks to the end,
        // back under its own parent although it stays down.
        play.RunUntil(() => roller.mode == CarMode.Crashed, 20);
        Assert.True(roller.Node.Position.Y < -0.5f && roller.Node.Parent == home);
    }

    [Theory]
    [InlineData(TileState.Enabled, 0)]
    [InlineData(TileState.Disabled, 3)]
    public void OilCrashesACarOnlyWhileItBurns(TileState state, int reached)
    {
        using var play = Playthrough.OnBoard(Street.Tile(0, 2, TileKind.OilPuddle, state: state));
        Assert.Equal(reached, play.DriveTo(0, 3).Car().GetFieldPosition().Y);
    }
}
