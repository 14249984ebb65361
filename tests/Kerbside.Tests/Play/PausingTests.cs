/*
 * Checks what stands still, what goes on and where play leads when the pause window, the pause
 * menu or the replay window is used. Each test opens its own Playthrough on a one-lane street,
 * drives the car some way, works the buttons by name and then compares the time scale, the car's
 * cell and the level's state. That state is read from statics such as Time, Level, Profile and
 * WindowsManager, so it has to be read while the playthrough is still open.
 */
namespace Kerbside.Tests.Play;

public class PausingTests
{
    /// <summary>
    /// The bottom row of the map is y = 0, so the car starts at (0, 0) and the finish is (0, 5). A
    /// drive to (0, 3) or (0, 4) passes the coin and the gem without ending the level.
    /// </summary>
    static readonly BoardPlan Street = new BoardPlan("R \n # \n # \n # \n # \n r^").Drop(0, 1, DropKind.Coin).Drop(0, 2, DropKind.Gem);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARewindStandsStillBehindThePauseWindowAndThenGoesOn(bool afterCrash)
    {
        using var play = Playthrough.OnBoard(Street);
        play.DriveTo(0, 4);
        if (afterCrash)
            play.Car().model.Crash(CrashCause.Decor);
        else
            play.Click("Undo");

        // The step lets the pause take hold before the position is noted. From then on the car
        // must not move at all.
        play.Click("Pause").Step();
        var position = play.Car().Node.Position;
        play.Run(4);
        Assert.Equal((0, position, true), (Time.Scale, play.Car().Node.Position, Level.instance!.isPaused));

        play.Click("Continue").Run(0.5f);
        play.Settle();
        Assert.Equal((1, new Cell(0, 0), false), (Time.Scale, play.Car().GetFieldPosition(), Level.instance.isPaused));
    }

    /// <summary>The pause window's fading backdrop lets a click through to the screen's buttons, but the board waits for it.</summary>
    [Fact]
    public void ATapOnTheBoardAsThePauseWindowFadesSendsNoCar()
    {
        using var play = Playthrough.OnBoard(Street);
        play.WaitForStart().WaitForCamera().Click("Pause").Run(1);
        // Nothing is run between the click and the tap, so the tap comes while the window is still
        // going away. The same tap further down does send the car, which shows that the cell
        // itself was a valid target.
        play.Click("Continue").Tap(0, 4).Run(1);
        Assert.Equal((new Cell(0, 0), 1f), (play.Car().GetFieldPosition(), Time.Scale));

        play.Tap(0, 4).Run(2);
        Assert.Equal(new Cell(0, 4), play.Car().GetFieldPosition());
    }

    [Theory]
    [InlineData("preset", "LevelsList", SceneNames.LevelsList, true, 0)]
    [InlineData("editor", "Exit", SceneNames.LevelEditor, false, 0)]
    [InlineData("runner", "LevelsList", SceneNames.Lobby, false, 1)]
    [InlineData("runner", "Replay", SceneNames.LevelInfinite, false, 1)]
    public void WhereThePauseWindowLeadsDependsOnTheList(string list, string button, string scene, bool isQuit, int paid)
    {
        using var play = Playthrough.OnBoard(Street, new() { CampaignIndex = 1 });
        var (coins, gems, hasEnded) = (Profile.coins, Profile.gems, false);
        Level.OnLevelEnd += () => hasEnded = true;
        play.DriveTo(0, 3);
        // The list is swapped only after the drive, so the same street serves each row. With the
        // runner list the coin and the gem passed on the way to (0, 3) are paid out, one of each;
        // with the others the profile keeps its old sums.
        Profile.currentLevelsList = list switch { "editor" => Profile.editor, "runner" => Profile.runner, _ => Profile.preset };

        play.Click("Pause").Run(1);
        Assert.Empty(play.OverflowingTexts());
        play.Click($"LevelPauseWindow/{button}");
        Assert.Equal((scene, isQuit, coins + paid, gems + paid), (ScenesManager.currentScene, hasEnded, Profile.coins, Profile.gems));
    }

    [Fact]
    public void TheMenuFoldsAtATapBesideItAndFollowsTheBackKey()
    {
        using var play = Playthrough.OnBoard(Street);
        var menu = play.FindAll<PauseMenu>().Single();
        play.Run(1);
        play.Click("Menu").Run(0.5f);
        Assert.True(play.CanClick("PauseMenu/Exit"));

        play.Click("Menu");
        Assert.False(menu.shown);
        play.Press(Key.Escape);
        Assert.True(menu.shown);

        play.Click(Screen.Size * new Vector2(0.95f, 0.5f));
        Assert.False(menu.shown);
    }

    [Fact]
    public void TheMenusReplayAsksFirstAndThenStartsAgain()
    {
        using var play = Playthrough.OnBoard(Street, new() { CampaignIndex = 1 });
        OpenReplayWindow(play.DriveTo(0, 3));
        Assert.Equal(0, Time.Scale);
        Assert.Contains("Episode 1", play.ShownTexts());
        Assert.Empty(play.OverflowingTexts());

        play.Click("LevelReplayWindow/Replay").RunUntil(() => Level.wasRestarted);
        play.WaitForStart();
        // The drive to (0, 3) went over the coin, so a count of 0 shows that the restart starts
        // collecting afresh.
        Assert.Equal((1, new Cell(0, 0), 0), (Time.Scale, play.Car().GetFieldPosition(), Level.collectedCoins.Count));
    }

    [Fact]
    public void ACrashClosesTheMenusWindowAndIsRewound()
    {
        using var play = Playthrough.OnBoard(Street);
        OpenReplayWindow(play.DriveTo(0, 3));
        // Time stands still behind the replay window, so the crash is set off on the model and not
        // by driving.
        play.Car().model.Crash(CrashCause.Decor);
        play.Settle();
        Assert.Equal((0, 1, CarMode.Stay), (WindowsManager.openedWindowsCount, Time.Scale, play.Car().mode));
    }

    [Fact]
    public void AReplayChosenJustAfterTheWinStartsTheLevelAtFullPace()
    {
        // This street is one tile shorter, so (0, 4) is the finish and the drive below wins the
        // level.
        using var play = Playthrough.OnBoard(new BoardPlan("R\n#\n#\n#\nr^"), new() { CampaignIndex = 1 });
        play.DriveTo(0, 4).Press(Key.Escape);
        play.Run(0.3f);
        play.Click("PauseMenu/Replay").Window<LevelReplayWindow>();
        play.Click("LevelReplayWindow/Replay").RunUntil(() => Level.wasRestarted);
        play.WaitForStart().Run(2);
        Assert.Equal((1, 0), (Time.Scale, WindowsManager.openedWindowsCount));
    }

    static void OpenReplayWindow(Playthrough play)
    {
        // The Menu button toggles, so the menu must be folded when this is called; otherwise the
        // click would close it.
        play.Click("Menu").Run(0.5f);
        play.Click("PauseMenu/Replay").Window<LevelReplayWindow>();
    }
}
