/*
 * Sends cars into car washes, spray shops and pit stops and checks what the visit changes, what
 * undo gives back, and whether the station works again afterwards. The tests build on Lanes and
 * put a station in a car's lane, or use a small map of their own for the colours. A station serves
 * only cars coming from a direction it accepts, and the car's popup shows what the car still
 * needs. Two tests break off a service halfway to see that nothing of it is left behind.
 */
using Kerbside.Tests.Traffic;

namespace Kerbside.Tests.Board;

public class GarageTests
{
    /// <summary>
    /// The red car, Car(), starts at (0, 1) and the blue one, Car(1), at (0, 0). Both face east.
    /// </summary>
    static readonly BoardPlan Lanes = """
        r> # # # R
        b> # # # B
        """;

    [Fact]
    public void WashesStartOnDifferentColoursAndCycleUntilACarStopsThere()
    {
        using var play = Playthrough.OnBoard(Lanes.Tile(1, 1, TileKind.CarWash).Tile(2, 1, TileKind.CarWash).Tile(3, 1, TileKind.CarWash));
        var washes = play.Game.tiles.Select(tile => tile.extension).OfType<TileCarWash>().ToList();
        Assert.Equal([TileColor.Red, TileColor.Blue, TileColor.Red], washes.Select(wash => wash.color));

        play.Select(0, 1).DriveTo(1, 1).Run(3);
        // In those three seconds the two empty washes have swapped colours, while the one under
        // the car has kept its red.
        Assert.Equal([TileColor.Red, TileColor.Red, TileColor.Blue], washes.Select(wash => wash.color));
        // No accepted direction was given for this wash, so the car stops there without being
        // cleaned and asks for another direction.
        Assert.True(play.Car().needToWash);
        Assert.Equal(CarPopup.Mode.Direction, play.Car().Popup.mode);

        play.Tap(0, 1);
        // Once the car is sent away the wash takes up its cycle again, and RunUntil gives the
        // seconds until it turns blue.
        Assert.Equal(5, play.RunUntil(() => washes[0].color == TileColor.Blue), 0.2f);
    }

    [Fact]
    public void AWashTakesTheCarsColourAndCleansItUntilThatIsUndone()
    {
        using var play = Playthrough.OnBoard(Lanes.Tile(2, 0, TileKind.CarWash, direction: Direction.EastWest));
        var (car, wash) = (play.Car(1), play.Mechanism<TileCarWash>(2, 0));
        play.Select(0, 0).Tap(2, 0).RunUntil(() => car.mode == CarMode.Washing);
        Assert.Equal(TileColor.Blue, wash.color);
        Assert.Equal(GameSettings.carWashDuration, play.RunUntil(() => !car.needToWash), 0.1f);
        Assert.Equal(CarPopup.Mode.Finish, car.Popup.mode);

        play.Settle().Click("Undo").Settle();
        Assert.Equal((true, CarMode.Stay, new Cell(0, 0)), (car.needToWash, car.mode, car.GetFieldPosition()));
        // The wash was red before the blue car came, so undo must bring back its colour as well as
        // switch off its collider.
        Assert.Equal((TileColor.Red, false), (wash.color, wash.collider.IsActive));
        Assert.False(play.DriveTo(2, 0).Car(1).needToWash);
    }

    [Fact]
    public void AnInterruptedWashCleansAtOnceAndLeavesNothingInTheWayWhenUndone()
    {
        using var play = Playthrough.OnBoard(Lanes.Tile(1, 1, TileKind.CarWash, direction: Direction.Any));
        var wash = play.Mechanism<TileCarWash>(1, 1);
        play.Select(0, 1).Tap(1, 1).RunUntil(() => wash.isWashing);
        play.Run(0.5f);
        wash.InterruptWashing();
        Assert.Equal((false, CarMode.Stay, TileCarWash.Idle), (play.Car().needToWash, play.Car().mode, wash.washingAnimator.CurrentState));

        // The way to (3, 1) leads through the wash at (1, 1), so a collider left on there would
        // stop the car.
        play.Settle().Click("Undo").Settle().DriveTo(3, 1);
        Assert.Equal(new Cell(3, 1), play.Car().GetFieldPosition());
    }

    /// <summary>
    /// In these cases the colour follows the order of the map's second row. Red goes on to blue,
    /// green as the last wraps round to red, and yellow, which is not there, takes the first. A
    /// green car counts where the finishes name no colour. With nothing but red the car stays red,
    /// as it does in a shop that accepts only West.
    /// </summary>
    [Theory]
    [InlineData("r> # # \n R B G", Direction.East, TileColor.Blue)]
    [InlineData("g> # # \n R B G", Direction.Any, TileColor.Red)]
    [InlineData("y> # # \n B R *", Direction.EastWest, TileColor.Blue)]
    [InlineData("r> # # \n * g> *", Direction.East, TileColor.Green)]
    [InlineData("r> # # \n R R *", Direction.East, TileColor.Red)]
    [InlineData("r> # # \n R B G", Direction.West, TileColor.Red)]
    public void ASprayShopGivesTheNextColourAndUndoGivesTheOldOneBack(string map, Direction accepted, TileColor painted)
    {
        using var play = Playthrough.OnBoard(new BoardPlan(map).Tile(1, 1, TileKind.SprayShop, direction: accepted));
        var (car, before) = (play.Car(), play.Car().color);
        play.Select(0, 1).DriveTo(1, 1);
        Assert.Equal(painted, car.color);
        Assert.Equal(accepted == Direction.West ? CarPopup.Mode.Direction : CarPopup.Mode.Finish, car.Popup.mode);

        play.Click("Undo").Settle();
        Assert.Equal((before, CarMode.Stay), (car.color, car.mode));
        // A second visit must give the same colour again, not the one after it.
        Assert.Equal(painted, play.DriveTo(1, 1).Car().color);
    }

    [Theory]
    [InlineData(true, Direction.East, false, CarPopup.Mode.Finish)]
    [InlineData(true, Direction.North, true, CarPopup.Mode.Direction)]
    [InlineData(false, Direction.East, false, CarPopup.Mode.Finish)]
    public void APitStopMendsABurstTyreUntilThatIsUndone(bool isBurst, Direction accepted, bool staysBurst, CarPopup.Mode need)
    {
        using var play = Playthrough.OnBoard(Lanes.Tile(1, 1, TileKind.PitStop, direction: accepted));
        var (car, home, wasLifted) = (play.Car(), play.Car().Node.Parent, false);
        car.OnStartTiresRepairing += _ => wasLifted = true;
        // The tyre is burst before the move, so undoing the move brings back a burst tyre, not a
        // sound one.
        if (isBurst)
            car.AddActiveEffect(BrokenTireEffect.Shared);

        play.Select(0, 1).DriveTo(1, 1);
        Assert.Equal((isBurst && !staysBurst, staysBurst, need), (wasLifted, car.model.isTireBroken, car.Popup.mode));
        // Being lifted can change both the car's parent and its height, so both must be as they
        // were.
        Assert.Equal((home, 0), (car.Node.Parent, MyUtils.RoundTo(car.Node.Position.Y, 3)));
        Assert.Equal(isBurst, play.Click("Undo").Settle().Car().model.isTireBroken);
    }

    [Fact]
    public void AnotherCarsCrashTakesACarOffTheJack()
    {
        using var play = Playthrough.OnBoard(Lanes.Tile(1, 1, TileKind.PitStop, direction: Direction.Any));
        var (car, home) = (play.Car(), play.Car().Node.Parent);
        car.AddActiveEffect(BrokenTireEffect.Shared);
        play.Select(0, 1).Tap(1, 1).Run(0.8f);
        // The blue car goes east to (1, 0) and then north into (1, 1), where the red one is being
        // repaired.
        play.Car(1).Send("EN");
        play.RunUntil(() => HistoryManager.isRewinding, 10);
        // Three more seconds give a repair that was not stopped time to mend the tyre or move the
        // car.
        play.Settle().Run(3);
        Assert.Equal((home, true), (car.Node.Parent, car.model.isTireBroken));
        Assert.Equal(0, Vector3.Distance(car.Node.Position, new(0, 0, 1)), 0.01f);
        Assert.False(play.Select(0, 1).DriveTo(1, 1).Car().model.isTireBroken);
    }
}
