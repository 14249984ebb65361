/*
 * Pictures the level screen in its states: playing, paused, replaying, rewinding, lost. Each
 * method marked with Shots opens its own play through Start, brings the screen to a state by
 * clicks, drives and timed runs, and shoots it. The steps of one method build on each other, so
 * moving one changes the pictures after it.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class LevelScreenShots
{
    static readonly BoardPlan Board = new BoardPlan("""
        R  #  #  B
        #  .  .  #
        #  #  #  #
        #  .  .  #
        r^ #  #  b^
        """).Stars(8);

    [Shots("LevelScreen")]
    static void Playing(Studio studio)
    {
        using var play = Start();
        studio.Shoot("Start");

        play.Select(0, 0).PressPointer(play.PointAt(2, 2));
        play.Run(1);
        studio.Shoot("RouteCount");

        play.ReleasePointer();
        play.Settle().Click("Menu").Run(0.6f);
        studio.Shoot("Menu");

        play.Click("PauseMenu/Replay").Window<LevelReplayWindow>();
        play.Run(0.3f);
        studio.Shoot("Replay");

        play.Click("Close").Run(0.6f);
        play.Click("Pause").Run(1);
        studio.Shoot("Pause");

        play.Click("Continue").Run(1);
        play.Click("Undo").Run(0.3f);
        studio.Shoot("Rewinding");

        // Settle lets the rewinding end first. Then red goes to R at (0, 4) and blue to B at (3,
        // 4), and 0.6 seconds later the stars are in flight.
        play.Settle().DriveTo(0, 4).Select(3, 0).DriveTo(3, 4).Run(0.6f);
        studio.Shoot("StarsFlying");
    }

    [Shots("LevelScreen")]
    static void Undoing(Studio studio)
    {
        using var play = Start();
        play.Select(0, 0).DriveTo(2, 4).DriveTo(2, 2);
        Level.OnRewindButtonClick();
        play.Run(2);
        studio.Shoot("Undo");

        play.Click("Close").Run(1);
        foreach (var withUndo in new[] { true, false })
        {
            // Set before the window is shown, as the two pictures differ by this flag alone.
            Profile.isAdminMode = withUndo;
            Level.instance!.ShowLosingWindow();
            play.Run(3);
            studio.Shoot(withUndo ? "Losing" : "LosingWithoutUndo");
            play.Window<LevelLosingWindow>().Close();
            play.Run(1);
        }
    }

    [Shots("LevelScreen")]
    static void Alternatives(Studio studio)
    {
        using var play = Start();
        var panel = Kit.Panel(FuelGauges.Dial(out _), ControlSwitcherTemplate.Row());
        new Template(() => Kit.Canvas("Samples", 90, panel)).Copy();
        play.Run(0.5f);
        studio.Shoot("DialAndControlSwitcher");
    }

    /// <summary>
    /// The caller owns the returned play and must dispose of it.
    /// </summary>
    static Playthrough Start()
    {
        var play = Playthrough.OnBoard(Board, new() { CampaignIndex = 2 }).WaitForCamera();
        play.Run(1);
        return play;
    }
}
