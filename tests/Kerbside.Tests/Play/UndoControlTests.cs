/*
 * Checks the Undo button, the window that a long press on it opens, and the Rewind button in that
 * window and in the losing window. One DriveTo makes one step of history, and each undo takes the
 * car back to where that step began. The tests tell the number of undone steps from the cell in
 * which the car comes to rest.
 */
namespace Kerbside.Tests.Play;

public class UndoControlTests
{
    static readonly BoardPlan Street = "R \n # \n # \n # \n # \n r^";

    [Fact]
    public void TheButtonWaitsForAClosedStepAndASecondClickUndoesOneMore()
    {
        using var play = Playthrough.OnBoard(Street);
        play.Run(1);
        Assert.False(play.CanClick("Undo"));

        // Two steps could be undone here, but the third drive is still under way and blocks the
        // button.
        play.DriveTo(0, 1).DriveTo(0, 2).Tap(0, 4).Step(3);
        Assert.False(play.CanClick("Undo"));

        // The second click comes before the first undo has settled and still counts: from (0, 4)
        // back to (0, 2), then to (0, 1).
        play.Settle().Click("Undo").Click("Undo").Settle();
        Assert.Equal(new Cell(0, 1), play.Car().GetFieldPosition());
    }

    [Fact]
    public void ALongPressOpensTheWindowWhichUndoesUntilNothingIsLeft()
    {
        using var play = Playthrough.OnBoard(Street);
        play.DriveTo(0, 1).DriveTo(0, 2);
        HoldUndo(play);
        Assert.False(play.CanClick("Rewind"));

        play.Run(1.2f);
        play.Press(Key.Escape);
        Assert.Equal((0, new Cell(0, 2)), (Time.Scale, play.Car().GetFieldPosition()));
        Assert.Empty(play.OverflowingTexts());

        play.Click("Rewind").Settle().Click("Rewind").Settle();
        Assert.Equal(new Cell(0, 0), play.Car().GetFieldPosition());
        Assert.False(play.CanClick("Rewind"));
    }

    [Fact]
    public void ClosingTheWindowWhileItSlowsDownLeavesTimeRunning()
    {
        using var play = Playthrough.OnBoard(Street);
        HoldUndo(play.DriveTo(0, 1));
        // HoldUndo returns as soon as the window is open, so time is still slowing down when it
        // closes.
        WindowsManager.GetOpenedWindows().Single().Close();
        play.Step(2);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheWindowStartsNoSecondReplayDuringOne()
    {
        using var play = Playthrough.OnBoard(Street);
        HoldUndo(play.DriveTo(0, 1).DriveTo(0, 4));
        play.Run(1.2f);
        HistoryManager.Rewind();
        play.Click("Rewind").Run(4);
        // Only one of the two steps is undone. Had the click started another replay, the car would
        // be back at (0, 0).
        Assert.Equal(new Cell(0, 1), play.Car().GetFieldPosition());
        Assert.True(play.CanClick("Rewind"));
    }

    [Fact]
    public void TheLosingWindowLetsPlayGoOnAfterAnUndo()
    {
        using var play = Playthrough.OnBoard(Street, new() { Prepare = () => Profile.isAdminMode = true });
        play.DriveTo(0, 2);
        Level.instance!.ShowLosingWindow();
        play.Window<LevelLosingWindow>();
        play.Run(0.2f);
        Assert.False(play.CanClick("Continue"));
        Assert.Empty(play.OverflowingTexts());

        // The undo takes back the only drive, so the car is at (0, 0) again and the last line is a
        // real drive.
        play.Click("Rewind").Settle().Click("Continue").Run(1.5f);
        Assert.Equal((1, false), (Time.Scale, Level.instance.isPaused));
        play.DriveTo(0, 1);
    }

    /// <summary>
    /// Needs at least one finished drive, since the button is dead without one. The pointer is let
    /// go only after the window has opened, because a short click would undo a step instead.
    /// </summary>
    static void HoldUndo(Playthrough play)
    {
        play.PressPointer(play.FindUi("Undo").Single().Rect.ToScreen(Anchor.Center));
        play.RunUntil(() => WindowsManager.IsWindowOpened(nameof(UndoWindow)), 2);
        play.ReleasePointer();
    }
}
