/*
 * Plays moves on a small board and checks that the history records, replays and undoes them,
 * whether the player asks for it or a crash does. A test drives a car through a `Playthrough`,
 * calls the static `HistoryManager` or crashes the car's model, then lets the board settle before
 * reading positions. Replays run over frames, so a check made straight after `Rewind` would see
 * the board half way back.
 */
using CsCheck;

namespace Kerbside.Tests.Undo;

public class UndoTests
{
    /// <summary>
    /// Cells are (x, y) with y counted up from the bottom row, so the car `r^` starts at (0, 0) and
    /// meets the coin at (0, 1) on its way up.
    /// </summary>
    static readonly BoardPlan Crossroads = new BoardPlan("""
        R  #  #  #
        #  #  #  g<
        #  #  #  #
        r^ #  #  G
        """).Drop(0, 1, DropKind.Coin).Drop(1, 2, DropKind.Gem).Drop(2, 1, DropKind.Key, WallColor.Red);

    [Fact]
    public void AStepSpansTheMoveWithItsMarginsAndUndoingItTurnsTheClockBack()
    {
        using var play = Playthrough.OnBoard(Crossroads).Select(0, 0);
        List<(string What, float Argument, float Clock)> events = [];
        HistoryManager.OnRecordingStart += time => events.Add(("open", time, HistoryManager.time));
        HistoryManager.OnRecordingStop += time => events.Add(("close", time, HistoryManager.time));
        HistoryManager.OnRewindComplete += time => events.Add(("undone", time, HistoryManager.time));
        HistoryManager.OnFirstRewindComplete += time => events.Add(("oldest undone", time, HistoryManager.time));

        play.Tap(0, 1).Run(0.3f);
        // The move is still under way after 0.3 s, and an open step cannot be undone.
        Assert.False(HistoryManager.CanRewind());
        play.Settle().DriveTo(0, 2);
        Undo(play);
        Undo(play);

        Assert.Equal(["open", "close", "open", "close", "undone", "oldest undone"], events.Select(e => e.What));
        // A step opens 0.05 s before the current clock and closes 0.05 s after it; an undo reports
        // exactly the time the clock has gone back to. The last undo raises only the "oldest"
        // event, which is why there are six events and not seven.
        Assert.Equal([-0.05f, 0.05f, -0.05f, 0.05f, 0, 0], events.Select(e => MyUtils.RoundTo(e.Argument - e.Clock, 3)));
        Assert.Equal(events[0].Argument, events[5].Argument);
        Assert.False(HistoryManager.CanRewind());
    }

    [Fact]
    public void ACrashSlowsTimeToAStopAndThenReplaysAtDoubleSpeed()
    {
        using var play = Playthrough.OnBoard(Crossroads).Select(0, 0).Tap(0, 2);
        var car = play.SelectedCar;
        play.Run(0.5f);
        car.model.Crash(CrashCause.Decor);
        play.RunUntil(() => HistoryManager.isAutoRewinding);

        // Both times count from the end of the previous wait: slowing starts about 0.5 s after the
        // crash, and the replay about 1.5 s after that.
        Assert.Equal(0.5f, play.RunUntil(() => Time.Scale < 1), 0.11f);
        Assert.Equal(1.5f, play.RunUntil(() => HistoryManager.isRewinding), 0.11f);
        Assert.Equal(2, Time.Scale);

        HistoryManager.Pause();
        // Two steps let the pause take hold before the position is noted.
        play.Step(2);
        var frozenAt = car.Node.Position;
        play.Run(2);
        Assert.Equal(frozenAt, car.Node.Position);

        HistoryManager.Unpause();
        play.Settle();
        Assert.Equal((1, CarMode.Stay, 0), (Time.Scale, play.CarAt(0, 0).mode, car.tilesCount));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ACarHitWhileStandingLosesTheMoveThatBroughtItThere(int moves)
    {
        using var play = Playthrough.OnBoard(Crossroads).Select(0, 0);
        for (var y = 1; y <= moves; y++)
            play.DriveTo(0, y);

        var car = play.SelectedCar;
        car.model.Crash(CrashCause.Decor);
        play.Settle();
        // One move is taken back, if there is one: after 2 moves the car stands at (0, 1), after 1
        // or 0 at (0, 0).
        Assert.Equal(new(0, Math.Max(0, moves - 1)), car.GetFieldPosition());
        Assert.True(car.model.collider.Enabled);
        play.DriveTo(0, 2);
    }

    [Fact]
    public void AnAutomaticRewindWithoutAStepReturnsToTheStartAndLeavesUndoWorking()
    {
        using var play = Playthrough.OnBoard(Crossroads).Select(0, 0);
        // Nothing has been recorded yet, so this rewind has no step to take back; the drive and
        // undo after it show that the history still records.
        HistoryManager.AutoRewind();
        play.Settle().DriveTo(0, 2);
        Undo(play);
        Assert.Equal(new(0, 0), play.SelectedCar.GetFieldPosition());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHitDuringAnUndoLeavesNoWreckAndNoSlowDownBehind(bool betweenTwoReplays)
    {
        using var play = Playthrough.OnBoard(Crossroads).Select(0, 0).DriveTo(0, 1).DriveTo(0, 2).DriveTo(1, 2);
        var car = play.SelectedCar;
        HistoryManager.Rewind();
        play.RunUntil(() => HistoryManager.isRewinding);
        if (betweenTwoReplays)
        {
            // Asking for a further step during a replay and waiting for that replay to end puts
            // the hit in the gap before the next one.
            HistoryManager.RewindNextStep();
            play.RunUntil(() => !HistoryManager.isRewinding);
        }

        car.model.Crash(CrashCause.Decor);
        var undoneTo = play.Settle().Game.GetTileUnder(car);
        // A crash normally slows time after about 0.5 s and replays after about 2 s. These runs
        // leave room for a leftover of either to show, as a changed scale or a car moved off its
        // tile.
        play.Run(1);
        Assert.Equal((1, false), (Time.Scale, car.model.isCrashed));
        play.Run(3);
        Assert.Same(undoneTo, play.Game.GetTileUnder(car));
        play.DriveTo(0, 0);
    }

    [Fact, Trait("Kind", "Slow")]
    public void UndoingEverythingRestoresEveryCarAndPickup()
    {
        // A tap on a cell, some frames of waiting, and then perhaps a crash or an undo.
        var actions = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 3], Gen.Int[1, 70], Gen.Int[0, 5]).Array[1, 10];
        // Of the six values of `then`, 0 crashes a car, 1 undoes, 2 asks for a further undo during
        // a replay, and 3 to 5 do nothing. One thread is needed because the clock, the history and
        // the level are static and shared.
        actions.Sample(steps =>
        {
            using var play = Playthrough.OnBoard(Crossroads.Tile(0, 3, TileKind.Default));
            var before = Describe(play);
            foreach (var (x, y, frames, then) in steps)
            {
                play.Tap(x, y).Step(frames);
                if (then == 0)
                    play.Car(x % 2).model.Crash(CrashCause.Decor);
                else if (then == 1 && HistoryManager.CanRewind())
                    HistoryManager.Rewind();
                else if (then == 2 && HistoryManager.isRewinding)
                    HistoryManager.RewindNextStep();
            }

            play.Settle();
            while (HistoryManager.CanRewind())
                Undo(play);
            Assert.Equal(before, Describe(play));
        }, iter: 60, threads: 1);

        // Adding `Vector3.Zero` turns -0 into 0, which would otherwise print differently. The
        // drops are sorted so that their order in the list does not count.
        static string Describe(Playthrough play) => string.Join("; ",
        [
            .. play.Game.cars.Select(car =>
                $"{Pose.InWorld(car.model.Node).Rounded.Position + Vector3.Zero} {car.model.Node.Euler.Y:0} "
                    + $"{car.direction} {car.tilesCount} {car.mode}"),
            .. play.Game.drops.Select(drop => $"{drop.info.kind} {drop.info.Cell}").Order(),
            $"{Level.collectedCoins.Count} {Level.collectedGems.Count} {Time.Scale}",
        ]);
    }

    static void Undo(Playthrough play)
    {
        HistoryManager.Rewind();
        play.Settle();
    }
}
