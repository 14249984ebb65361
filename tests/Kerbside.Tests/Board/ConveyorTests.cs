namespace Kerbside.Tests.Board;

public sealed class ConveyorTests
{
    static readonly BoardPlan Belt = new BoardPlan("""
        # #  # R
        # #  # #
        . r^ . .
        """).Tile(1, 1, TileKind.Conveyor, direction: Direction.East);

    [Fact]
    public void BeltsPassACarOnAndUndoCarriesItBack()
    {
        using var play = Playthrough.OnBoard(Belt.Tile(2, 1, TileKind.Conveyor, direction: Direction.East));
        Assert.False(Tile.IsWayAvailable(play.Tile(0, 1), play.Tile(1, 1), TileColor.Red, isTutorial: false));
        Assert.False(play.Mechanism<TileConveyor>(1, 1).frontEnd.IsActiveSelf);

        Assert.Equal(new Cell(3, 1).Center, play.DriveTo(1, 1).Car().Node.Position);
        Assert.Equal(new Cell(1, 0).Center, play.Click("Undo").Settle().Car().Node.Position);
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(2, 1f)]
    [InlineData(2, 0.5f, 0.2f)]
    public void AReversedBeltTakesBackACarThatIsNotHalfWayOff(int endX, params float[] flipsAfter)
    {
        using var play = OnTheBelt(Belt);
        foreach (var seconds in flipsAfter)
        {
            play.Run(seconds);
            play.Game.FlipConveyors();
        }

        Assert.Equal(new Cell(endX, 1).Center, play.Settle().Car().Node.Position);
        play.Click("Undo").Settle();
        Assert.Equal((new Cell(1, 0), false), (play.Car().GetFieldPosition(), play.Mechanism<TileConveyor>(1, 1).isFlipped));
    }

    [Fact]
    public void AnEarlyRouteCallsTheCarBack()
    {
        using var play = OnTheBelt(Belt);
        Assert.Equal(new Cell(1, 2), play.DriveTo(1, 2).Car().GetFieldPosition());
    }

    [Fact]
    public void ACarCarriedOffTheRoadIsRewound()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("R # r<").Tile(1, 0, TileKind.Conveyor));
        play.Tap(1, 0).RunUntil(() => play.Car().model.crashCause == CrashCause.OffField);
        Assert.Equal(new Cell(2, 0).Center, play.Settle().Car().Node.Position);
    }

    [Fact]
    public void ASecondVehicleDoesNotStrandTheFirst()
    {
        using var play = OnTheBelt(Belt.Edit(level => level.GetTile(1, 2)!.Copy(new(1, 2) { kind = TileKind.Start, color = TileColor.Blue })));
        var (first, second) = (play.SelectedCar, play.Game.cars.Single(car => car != play.SelectedCar));
        play.Run(1.2f);
        second.Node.Position = new Cell(1, 1).Center;
        second.EndMove();

        play.Run(0.3f);
        Assert.Equal((CarMode.Stay, CarMode.ConveyorTransporting), (first.mode, second.mode));
    }

    static Playthrough OnTheBelt(BoardPlan board)
    {
        var play = Playthrough.OnBoard(board).Select(1, 0).Tap(1, 1);
        play.RunUntil(() => play.SelectedCar.mode == CarMode.ConveyorTransporting);
        return play;
    }
}
