namespace Kerbside.Tests.Shell;

/// <summary>
/// A press acts on what the screen showed at rest when the player made it, in every window, panel and menu, opening or
/// closing: a press made while a control still fades, pops or slides in reaches nothing, and one made once the screen has
/// shown it at rest is answered, on a quick machine and on a busy one that shows four late pictures a second, where what
/// moves by the frames takes as many of them as ever.
/// </summary>
public sealed class SeenAtRestTests
{
    /// <summary>The settings tab, then a click where "Click" lies: too soon it changes nothing and leaves the window open.</summary>
    [Theory]
    [InlineData(0.1, false, false)]
    [InlineData(0.3, false, false)]
    [InlineData(1.2, false, true)]
    [InlineData(0.1, true, false)]
    [InlineData(5, true, true)]
    public void TheSteeringTakesAClickOnlyOnceTheSettingsAreSeen(double after, bool busy, bool acts)
    {
        using var play = Playthrough.InLobby();
        Profile.controlType = ControlType.Simple;
        var click = RestingPlace(play, "SettingsTab", "SettingsWindow/Taptap");

        play.Click("SettingsTab");
        ClickAfter(play, after, busy, click);
        Assert.Equal(acts ? ControlType.Taptap : ControlType.Simple, Profile.controlType);
        Assert.True(WindowsManager.IsWindowOpened("SettingsWindow"));
    }

    /// <summary>
    /// A double click on the right edge of level 10 opens its preview, whose arrow to level 11 pops in where the second click
    /// lands: that click is not for the arrow, which the screen has not drawn. Two clicks a second apart are.
    /// </summary>
    [Theory]
    [InlineData(0.2, false, "Level 10")]
    [InlineData(0.2, true, "Level 10")]
    [InlineData(1.0, false, "Level 11")]
    public void ASecondClickReachesThePreviewsArrowOnlyOnceItIsSeen(double apart, bool busy, string title)
    {
        using var play = Playthrough.InLobby(Campaigns.Generated(20, 25), () => Campaigns.Complete(0, 15, 3));
        play.Click("Levels").WaitForScene(SceneNames.LevelsList);
        var button = play.FindUi("LevelButton (9)")[0];
        play.WaitToSee(button);
        var edge = button.Rect.ToScreen(Anchor.Right) - new Vector2(8, 0);

        play.Click(edge);
        ClickAfter(play, apart, busy, edge);
        Assert.Equal(title, play.Window<LevelPreviewWindow>().levelTitle.Text);
    }

    /// <summary>
    /// The side menu's button, then a click where its gear comes to lie: too soon it changes nothing, neither opening the
    /// settings nor folding the menu; once the gear is seen it opens them.
    /// </summary>
    [Theory]
    [InlineData(0.1, false, false)]
    [InlineData(0.1, true, false)]
    [InlineData(1.2, false, true)]
    [InlineData(5, true, true)]
    public void TheSideMenusGearTakesAClickOnlyOnceItIsSeen(double after, bool busy, bool opens)
    {
        using var play = Playthrough.OnBoard(Campaigns.Board).WaitForCamera();
        var menu = play.FindAll<PauseMenu>().Single();
        var gear = RestingPlace(play, "Menu", "PauseMenu/Settings");
        play.RunUntil(() => !play.CanClick("PauseMenu/Settings") && play.CanClick("Menu"), 2);

        play.Click("Menu");
        ClickAfter(play, after, busy, gear);
        Assert.Equal((opens, !opens), (WindowsManager.IsWindowOpened("SettingsWindow"), menu.shown));
    }

    /// <summary>
    /// The buttons of the level that slide back as the menu folds take no click while they move, and answer once they are seen.
    /// </summary>
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.2, false)]
    [InlineData(1.2, true)]
    public void TheLevelsButtonsThatSlideBackAnswerOnlyOnceTheyAreSeen(double after, bool answers)
    {
        using var play = Playthrough.OnBoard(Campaigns.Board).WaitForCamera();
        var strip = play.FindAll<PauseMenu>().Single().verticalSidePanel.Node;
        var clicks = 0;
        var probe = Node.Of("Probe").Sized(PauseMenu.RowHeight).With(new Image(), new Button(() => clicks++));
        strip.Holding(probe);
        Canvas.LayOutNow();
        play.WaitToSee(probe);
        var point = probe.Rect.ToScreen(Anchor.Center);

        play.Click("Menu");
        play.RunUntil(() => play.CanClick("PauseMenu/Settings"), 2);
        play.Click("Menu");
        ClickAfter(play, after, busy: false, point);
        Assert.Equal(answers ? 1 : 0, clicks);
    }

    /// <summary>
    /// The open gift's video button answers only once the gift has been seen whole: the card that holds it fades and grows, and
    /// the button itself stands still inside it.
    /// </summary>
    [Theory]
    [InlineData(0.2, false, false)]
    [InlineData(0.2, true, false)]
    [InlineData(1.5, false, true)]
    [InlineData(5, true, true)]
    public void TheGiftsVideoButtonAnswersOnlyOnceTheGiftIsSeenWhole(double after, bool busy, bool answers)
    {
        using var play = Playthrough.InLobby();
        DailyGemsManager.MakeRewardAvailable();
        play.Run(0.5f);
        var video = RestingPlace(play, "DailyGift/Gift", "DailyGift/MoreGems");
        play.RunUntil(() => !DailyGemsPanel.instance!.isExpanded, 15);
        DailyGemsManager.MakeRewardAvailable();
        play.Run(1);

        play.Click("DailyGift/Gift");
        ClickAfter(play, after, busy, video);
        Assert.Equal(answers, WindowsManager.IsWindowOpened("WaitingWindow") || AdsManager.isAdOnScreen);
    }

    /// <summary>The back key reaches a window only once the screen has shown all of it at rest, whether it opens or comes back.</summary>
    [Theory]
    [InlineData(0.1, false, false)]
    [InlineData(0.1, true, false)]
    [InlineData(1.2, false, true)]
    [InlineData(5, true, true)]
    public void TheBackKeyReachesAWindowOnlyOnceItIsSeenAtRest(double after, bool busy, bool closes)
    {
        using var play = Playthrough.InLobby();
        play.Click("SettingsTab");
        Wait(play, after, busy);
        play.Press(Key.Escape);
        (play.FrameSeconds, play.PresentSeconds) = (null, 0);
        play.Run(1);
        Assert.Equal(!closes, WindowsManager.IsWindowOpened("SettingsWindow"));
    }

    /// <summary>Opens what brings the named node, notes where it comes to rest, and closes it again.</summary>
    static Vector2 RestingPlace(Playthrough play, string opener, string name)
    {
        play.Click(opener);
        var node = play.FindUi(name).Last();
        play.WaitToSee(node);
        var point = node.Rect.ToScreen(Anchor.Center);
        if (WindowsManager.GetOpenedWindows().LastOrDefault() is { } window)
        {
            window.Close();
            play.RunUntil(() => !WindowsManager.IsWindowOpened(window.type), 2);
        }
        else if (play.FindAll<PauseMenu>().SingleOrDefault() is { shown: true } menu)
            menu.Hide();
        play.Run(1);
        return point;
    }

    /// <summary>Clicks the point that long after the last click by the machine's clock, on a quick or on a busy machine.</summary>
    static void ClickAfter(Playthrough play, double seconds, bool busy, Vector2 point)
    {
        Wait(play, seconds, busy);
        play.Click(point);
        (play.FrameSeconds, play.PresentSeconds) = (null, 0);
        play.Run(1);
    }

    /// <summary>
    /// Steps until that long has passed on the machine's clock since the last frame, less the frame that will take the press:
    /// on a busy machine in frames of a quarter second whose pictures reach the screen a fifth of a second late.
    /// </summary>
    static void Wait(Playthrough play, double seconds, bool busy)
    {
        if (busy)
            (play.FrameSeconds, play.PresentSeconds) = (0.25, 0.2);
        var frame = play.FrameSeconds ?? Time.RealDelta;
        var until = play.Options.Platform.SteadySeconds + seconds - frame;
        while (play.Options.Platform.SteadySeconds < until - 1e-6)
            play.Step();
    }
}
