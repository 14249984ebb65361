/*
 * Checks teleport pads and the flying saucers that carry cars between them, including flights that
 * are cut short, kept waiting or undone. The boards have two roads with no link between them, so a
 * car that changes sides has been flown. A pad sends its car to the next pad of the order, a lone
 * pad leads to an abduction and a rewind, and a saucer waits while its target is off or occupied.
 * Nearly every scenario ends in AssertStands, which also checks that no saucer is left over.
 */
namespace Kerbside.Tests.Board;

public sealed class TeleportTests
{
    /// <summary>
    /// The other boards are built from this one, which has to keep a single pad, so the tests rely
    /// on Tile leaving the plan it is called on unchanged.
    /// </summary>
    static readonly BoardPlan Lone = new BoardPlan("""
        R  . #  B
        #  . #  #
        r^ . b^ .
        """).Tile(0, 1, TileKind.Teleport, TileColor.Green);

    static readonly BoardPlan Pair = Lone.Tile(2, 1, TileKind.Teleport, TileColor.Green);

    static readonly BoardPlan FarEndOff = Lone.Tile(2, 1, TileKind.Teleport, TileColor.Green, state: TileState.Disabled)
        .Wall(2, 0, Direction.West, WallKind.Button, WallColor.Green);

    [Fact]
    public void ACarGoesToTheNextPadInBoardOrderAndUndoFliesItBack()
    {
        using var play = Playthrough.OnBoard(Pair.Tile(2, 2, TileKind.Teleport, TileColor.Green));
        Assert.Equal(["1", "2", "3"], play.FindAll<TileTeleport>().Select(pad => pad.number.Text));

        var car = play.Select(0, 0).SelectedCar;
        AssertStands(play.DriveTo(0, 1), car, 2, 1);
        AssertStands(play.Click("Undo").Settle(), car, 0, 0);
        // The same target is expected after the undo, so a flight must not move the order of the
        // pads on.
        AssertStands(play.DriveTo(0, 1), car, 2, 1);
    }

    [Fact]
    public void ALonePadAbductsTheCarAndTheMoveIsRewound()
    {
        using var play = Playthrough.OnBoard(Lone).Select(0, 0);
        var (car, abductions) = (play.SelectedCar, 0);
        play.Game.OnAbductionByUfo += () => abductions++;

        // The rewind after the first abduction has to leave pad and car fit for a second one.
        AssertStands(play.DriveTo(0, 1).DriveTo(0, 1), car, 0, 0);
        Assert.Equal(2, abductions);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void SwitchingOffDuringTheFlyInReleasesTheCar(bool isLone, int signals)
    {
        using var play = Playthrough.OnBoard(isLone ? Lone : Pair).Select(0, 0).Tap(0, 1);
        var car = play.SelectedCar;
        play.RunUntil(() => car.mode == CarMode.Teleporting);
        play.Run(0.3f);
        // With two signals the pad is switched off and on again, and the car must still be
        // released instead of being flown away.
        for (var i = 0; i < signals; i++)
            play.Game.ChangeWallStates(WallColor.Green);

        AssertStands(play.Settle(), car, 0, 1);
        Assert.DoesNotContain(play.FindAll<TileTeleport>(), pad => pad.IsWaitingForArriving || pad.IsLoadingCar);
        AssertStands(play.Click("Undo").Settle(), car, 0, 0);
    }

    [Fact]
    public void AUfoWaitsForItsPadToBeSwitchedOnAgainAfterAnUndo()
    {
        using var play = Playthrough.OnBoard(FarEndOff).Select(0, 0);
        var car = play.SelectedCar;
        // The far pad is off, so the saucer holds the red car until the blue car's button switches
        // the pad on and lets it land.
        play.DriveTo(0, 1).Select(2, 0).PressWall().Settle();
        Assert.Equal(CarMode.Stay, car.mode);

        play.Click("Undo").Settle();
        // Undoing the press puts the saucer back to waiting over its pad; with no saucer the value
        // is null and the check fails.
        Assert.True(play.Mechanism<TileTeleport>(2, 1).waitingUfo?.IsScannerShown);
        AssertStands(play.PressWall(2, 0, Direction.West).Settle(), car, 2, 1);
        AssertStands(play.Click("Undo").Settle().Click("Undo").Settle(), car, 0, 0);
    }

    [Fact]
    public void AUfoWaitsForItsPadToClearAgainAfterAnUndoAndNotOnceItIsUndoneItself()
    {
        using var play = Playthrough.OnBoard(Pair);
        var (red, blue) = (play.CarAt(0, 0), play.CarAt(2, 0));
        // Red flies to (2, 1) and clears that pad by moving to (2, 2). Blue then flies from (2, 1)
        // to (0, 1), and red follows from the same pad but has to wait in the air, because blue
        // stands on its target.
        play.Select(0, 0).DriveTo(0, 1).DriveTo(2, 2).Select(2, 0).DriveTo(2, 1).Select(2, 2).DriveTo(2, 1);
        Assert.Equal(CarMode.Teleporting, red.mode);

        // Tapping blue selects it, and driving it off the pad lets red land there.
        AssertStands(play.Tap(0, 1).DriveTo(0, 0), red, 0, 1);
        play.Click("Undo").Settle().Run(1);
        Assert.Equal(CarMode.Teleporting, red.mode);
        AssertStands(play.DriveTo(0, 0), red, 0, 1);

        // The first undo puts blue back on the pad, the second takes back red's flight. When blue
        // clears the pad again, no saucer may land there and red stays at (2, 2).
        play.Click("Undo").Settle().Click("Undo").Settle().Select(0, 1).DriveTo(0, 0);
        AssertStands(play, red, 2, 2);
        AssertStands(play, blue, 0, 0);
    }

    [Fact]
    public void ACrashLetsAFlightEndBeforeBothAreRewound()
    {
        using var play = Playthrough.OnBoard(Pair).Select(0, 0).Tap(0, 1);
        var car = play.SelectedCar;
        play.RunUntil(UfoTeleport.HasFlyingUfo);
        play.CarAt(2, 0).model.Crash(CrashCause.Decor);

        play.RunUntil(() => HistoryManager.isRewinding);
        // At the moment the rewind starts the flight is already complete, although the blue car
        // crashed in the middle of it.
        Assert.Equal(new Cell(2, 1), car.GetFieldPosition());
        AssertStands(play.Settle(), car, 0, 0);
    }

    static void AssertStands(Playthrough play, Car car, int x, int y)
    {
        // The extra time lets a late landing or a forgotten saucer show itself before the car is
        // judged.
        play.Run(1.1f);
        Assert.Empty(play.FindAll<UfoTeleport>());
        Assert.Equal((CarMode.Stay, Vector3.One), (car.mode, car.Node.LocalScale));
        Assert.InRange(Vector3.Distance(new Cell(x, y).Center, car.Node.Position), 0, 0.02f);
    }
}
