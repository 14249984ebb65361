using Kerbside.Tests.Traffic;
using static Kerbside.Shell.Windows.WindowsManager;

namespace Kerbside.Tests.Shell;

public sealed class StackedWindowTests
{
    /// <summary>The windows that the player can see, from the back.</summary>
    static string Seen => string.Join(' ', GetOpenedWindows().Where(window => !window.isCovered).Select(window => window.type));

    [Fact]
    public void AWindowWithABackdropHidesTheOneBelowUntilItCloses()
    {
        using var play = Playthrough.InLobby();
        play.Click("SettingsTab");
        play.Window<SettingsWindow>();
        play.Click("Language");
        play.Window<LanguageWindow>();
        play.Run(0.3f);
        Assert.Equal("LanguageWindow", Seen);
        Assert.False(play.CanClick("SettingsWindow/Close"));

        play.Press(Key.Escape);
        Assert.False(play.CanClick("SettingsWindow/Close"));
        Assert.False(play.CanClick("StoreTab"));
        play.Run(0.3f);
        Assert.Equal("SettingsWindow", Seen);
        Assert.True(play.CanClick("SettingsWindow/Close"));
    }

    /// <summary>A window that a message leaves at once, with nothing fading in front of it, answers only once it is seen again.</summary>
    [Fact]
    public void AWindowUncoveredAtOnceAnswersOnlyOnceItIsSeen()
    {
        using var play = Playthrough.InLobby();
        play.Click("SettingsTab");
        play.Window<SettingsWindow>();
        HideWindow(ShowMessage(MessageDialog.Kind.Info, "Just so you know."), immediate: true);
        play.Run(0.1f);
        Assert.False(play.CanClick("SettingsWindow/Close"));
        play.Run(0.2f);
        Assert.True(play.CanClick("SettingsWindow/Close"));
    }

    /// <summary>A window opened behind a message stays out of sight, and the back key goes to the message that is seen.</summary>
    [Fact]
    public void TheBackKeyGoesToTheWindowThatIsSeen()
    {
        using var play = Playthrough.InLobby();
        ShowMessage(MessageDialog.Kind.Info, "Just so you know.");
        var behind = ShowWindow<SettingsWindow>();
        Assert.Equal(0, behind.Node.Get<CanvasGroup>().Alpha);
        play.Window<MessageDialog>();
        Assert.Equal("MessageDialog", Seen);

        play.Press(Key.Escape);
        play.Run(0.5f);
        Assert.Equal("SettingsWindow", Seen);
    }

    /// <summary>The store brings balances of its own to the corners of the screen, where the lobby's would show through them.</summary>
    [Fact]
    public void TheLobbysBalancesMakeWayForTheStoresOwn()
    {
        using var play = Playthrough.InLobby();
        var lobbys = play.FindUi("Menu/Gems")[0];
        play.Click("Menu/Gems");
        play.Window<StoreWindow>();
        play.Run(0.5f);
        Assert.Equal(0, lobbys.Get<CanvasGroup>().Alpha);

        play.Click("StoreWindow/Close");
        play.Window<FreeGemsWindow>();
        play.Click("FreeGemsWindow/Close");
        play.Run(1);
        Assert.Equal(1, lobbys.Get<CanvasGroup>().Alpha);
    }

    /// <summary>The news of a car part stands beside the win window; the question of skipping ahead stands alone.</summary>
    [Fact]
    public void NextUnderTheNewsOfACarPartAsksItsQuestionAlone()
    {
        var options = new LevelOptions { CampaignIndex = 4, Prepare = () => Campaigns.Complete(0, 4, 3) };
        using var play = Playthrough.OnBoard(Campaigns.Board.Drop(0, 1, DropKind.CarPart), options);
        play.DriveTo(0, 2).Window<CarPartsDialog>();
        Assert.Equal("LevelCompleteStarsWindow CarPartsDialog", Seen);

        play.Click("Next").Window<ConfirmDialog>();
        Assert.Equal("ConfirmDialog", Seen);

        play.Press(Key.Escape);
        play.Run(0.4f);
        Assert.Equal("LevelCompleteStarsWindow CarPartsDialog", Seen);
    }

    const double Frame = 1.0 / 30, SlowFrame = 0.25;

    /// <summary>
    /// When a press comes after the click that closes a window, by the machine's clock, and how long each frame lasts there: one
    /// of the game's, or a quarter of a second on a busy machine, where the press falls inside a frame and is handed out by the
    /// one after. Within 0.2 s nothing behind the window answers; from 0.3 s on, what it uncovered is in sight and answers.
    /// </summary>
    public static TheoryData<double, double, bool> PressesAfterAClose => new()
    {
        { 0, Frame, false },
        { 0.1, Frame, false },
        { 0.17, Frame, false },
        { 0.19, Frame, false },
        { 0.3, Frame, true },
        { 0.08, SlowFrame, false },
        { 0.19, SlowFrame, false },
        { 0.3, SlowFrame, true },
    };

    /// <summary>The second click of a double click on a language is not the steering choice that lies there in the settings.</summary>
    [Theory, MemberData(nameof(PressesAfterAClose))]
    public void TheSettingsAnswerAClickAfterTheLanguageWindowOnlyOnceTheyAreSeen(double seconds, double frameSeconds, bool answers)
    {
        using var play = Playthrough.InLobby();
        play.Click("SettingsTab");
        var settings = play.Window<SettingsWindow>();
        var (scheme, choice) = Profile.controlType == ControlType.Taptap ? (ControlType.Simple, "Simple") : (ControlType.Taptap, "Taptap");
        var point = Centre(play, $"SettingsWindow/{choice}");
        play.Click("Language");
        play.Window<LanguageWindow>();

        play.Click("LanguageItem (es)");
        PressAfter(play, seconds, frameSeconds, point);
        Assert.True(!answers || IsInFullSight(play, settings));
        play.ReleasePointer();
        play.Run(0.5f);
        Assert.Equal(answers, Profile.controlType == scheme);
        Assert.Equal("es", Localizing.currentLanguage);
    }

    /// <summary>
    /// On a machine that shows four pictures a second, each one well after its frame began, a click or the back key 0.24 s after
    /// the close of the language window comes while the screen still shows that window and nothing of the settings: it is not
    /// for the settings. One made after the next picture, which shows them at the last step of their fade, where no eye tells
    /// them from whole, is answered, and so is one made later.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, true)]
    public void OnABusyMachineTheSettingsAnswerOnlyOnceAPictureHasShownThemWhole(bool byKey, int pictures, bool answers)
    {
        using var play = Playthrough.InLobby();
        play.Click("SettingsTab");
        play.Window<SettingsWindow>();
        var (scheme, choice) = Profile.controlType == ControlType.Taptap ? (ControlType.Simple, "Simple") : (ControlType.Taptap, "Taptap");
        var point = Centre(play, $"SettingsWindow/{choice}");
        play.Click("Language");
        play.Window<LanguageWindow>();
        play.Run(0.5f);

        (play.FrameSeconds, play.PresentSeconds) = (0.25, 0.24);
        if (byKey)
            play.Press(Key.Escape);
        else
            play.Click("LanguageItem (es)");
        play.Step(pictures);
        if (byKey)
            play.Press(Key.Escape);
        else
            play.Click(point);
        (play.FrameSeconds, play.PresentSeconds) = (null, 0);
        play.Run(1);
        Assert.Equal(answers, byKey ? !IsWindowOpened(nameof(SettingsWindow)) : Profile.controlType == scheme);
        Assert.False(IsWindowOpened(nameof(LanguageWindow)));
    }

    /// <summary>
    /// An advert's card goes as soon as its button is clicked, and what it covered takes no second click of a double click there
    /// until the screen has shown it for a moment.
    /// </summary>
    [Theory]
    [InlineData(0.05, false)]
    [InlineData(0.15, false)]
    [InlineData(0.3, true)]
    public void WhatAnAdvertCoveredAnswersAClickAfterItsCloseOnlyOnceItIsSeen(double apart, bool answers)
    {
        using var play = Playthrough.InLobby();
        Wallet.OpenStore();
        play.Window<StoreWindow>();
        play.Click("WatchGems");
        play.RunUntil(() => play.CanClick("HouseCard/Collect"), 30);
        var point = Centre(play, "HouseCard/Collect");
        var clicks = 0;
        var behind = Node.Of("Behind").Sized(600).With(new Image(), new Button(() => clicks++));
        Node.Of("Fixture", behind).With(new Canvas { SortingOrder = 1500 }).Spawn();
        behind.Rect.AnchoredPosition = (point - Screen.Size / 2) / Canvas.PixelsPerUnit;

        play.Click(point);
        Assert.False(AdsManager.isAdOnScreen);
        play.FrameSeconds = apart;
        play.Step();
        play.FrameSeconds = null;
        play.Click(point);
        Assert.Equal(answers ? 1 : 0, clicks);
    }

    /// <summary>The second of two quick presses of the back key is not for the settings that the first uncovers.</summary>
    [Theory, MemberData(nameof(PressesAfterAClose))]
    public void TheBackKeyClosesTheSettingsAfterTheLanguageWindowOnlyOnceTheyAreSeen(double seconds, double frameSeconds, bool closes)
    {
        using var play = Playthrough.InLobby();
        play.Click("SettingsTab");
        play.Window<SettingsWindow>();
        play.Click("Language");
        play.Window<LanguageWindow>();
        play.Run(0.5f);

        play.Press(Key.Escape);
        WaitFor(play, seconds, frameSeconds);
        play.Press(Key.Escape);
        play.FrameSeconds = null;
        play.Run(1);
        Assert.Equal(!closes, IsWindowOpened(nameof(SettingsWindow)));
        Assert.False(IsWindowOpened(nameof(LanguageWindow)));
    }

    /// <summary>
    /// An editor menu is a small window that hides quickly. After its Remove, a press on an empty cell where it lay lays no road
    /// until the moment has passed, though the menu has gone by then.
    /// </summary>
    [Theory, MemberData(nameof(PressesAfterAClose))]
    public void ACellOfTheEditorAnswersAPressAfterAMenusRemoveOnlyOnceTheMenuHasGone(double seconds, double frameSeconds, bool lays)
    {
        using var play = Playthrough.InEditor(new BoardPlan("# # R").Tile(0, 0, TileKind.Finish, TileColor.Red));
        play.Edit(0, 0).Window<EditorFinishMenu>();
        play.Choose(TileKind.Default);
        var tiles = Playthrough.SavedLevel.tiles.Count;
        play.Click("Remove");
        ClickAfter(play, seconds, frameSeconds, Playthrough.EditorPoint(new(0, 2)));
        play.FrameSeconds = null;
        play.Run(1);
        Assert.Equal(lays ? tiles + 1 : tiles, Playthrough.SavedLevel.tiles.Count);
    }

    /// <summary>
    /// In the editor, a click on Paste right after the OK of a message over the sharing window leaves the level as it is;
    /// one that comes once the window is seen again pastes.
    /// </summary>
    [Theory, MemberData(nameof(PressesAfterAClose))]
    public void PasteAnswersAClickAfterAMessagesOkOnlyOnceTheSharingWindowIsSeen(double seconds, double frameSeconds, bool answers)
    {
        using var play = OkAMessageOverTheSharingWindow(out _, out _, out var paste);
        var pasted = new BoardPlan("r^ # R").ToLevel();
        play.Options.Platform.Clipboard = pasted.GetJSON(includeSkin: true, includeStars: true);
        ClickAfter(play, seconds, frameSeconds, paste);
        play.Run(2);
        Assert.Equal(answers ? 3 : Editor.SharingTests.Board.ToLevel().tiles.Count, Playthrough.SavedLevel.tiles.Count);
    }

    /// <summary>The board takes no press that comes right after a message's OK, and every one once the message has gone.</summary>
    [Theory, MemberData(nameof(PressesAfterAClose))]
    public void ACellOfTheEditorAnswersAPressAfterAMessagesOkOnlyOnceTheMessageHasGone(double seconds, double frameSeconds, bool answers)
    {
        using var play = Playthrough.InEditor(Editor.SharingTests.Board);
        play.Choose(TileKind.Default);
        var tiles = Playthrough.SavedLevel.tiles.Count;
        OkAMessage(play);
        ClickAfter(play, seconds, frameSeconds, Playthrough.EditorPoint(new(0, 2)));
        play.Run(1);
        Assert.Equal(answers ? tiles + 1 : tiles, Playthrough.SavedLevel.tiles.Count);
    }

    [Theory, MemberData(nameof(PressesAfterAClose))]
    public void AWallAnswersAPressAfterAMessagesOkOnlyOnceTheMessageHasGone(double seconds, double frameSeconds, bool answers)
    {
        using var play = Playthrough.OnBoard(new BoardPlan("R # \n # # \n r^ #")
            .Wall(0, 0, Direction.West, WallKind.Button, WallColor.Blue).Wall(1, 1, Direction.North, WallKind.Gate, WallColor.Blue)).WaitForCamera();
        var area = play.Wall(0, 0, Direction.West).activeArea!.FindInChildren<Collider>()!;
        OkAMessage(play);
        ClickAfter(play, seconds, frameSeconds, Camera.Main!.WorldToScreen(area.Bounds.Center).AsVector2());
        play.FrameSeconds = null;
        play.Settle();
        Assert.Equal(answers ? WallState.Opened : WallState.Closed, play.Wall(1, 1, Direction.North).state);
    }

    [Theory, MemberData(nameof(PressesAfterAClose))]
    public void ACarsCloudAnswersAPressAfterAMessagesOkOnlyOnceTheMessageHasGone(double seconds, double frameSeconds, bool answers)
    {
        using var play = Playthrough.OnBoard("r^ #\nR #").WaitForCamera();
        play.Run(1);
        var popup = Game.Current.cars[0].Popup;
        OkAMessage(play);
        ClickAfter(play, seconds, frameSeconds, Camera.Main!.WorldToScreen(popup.cloud!.Node.Get<Collider>().Bounds.Center).AsVector2());
        play.Run(0.6f);
        Assert.Equal(answers ? 1 : 0, popup.description.cloud.Node.LocalScale.X);
    }

    /// <summary>The lobby's tabs wait for the free gems window to go as well, but not for its backdrop to fade.</summary>
    [Theory, MemberData(nameof(PressesAfterAClose))]
    public void TheTabsAnswerAClickAfterTheStoreOnlyOnceItHasGone(double seconds, double frameSeconds, bool answers)
    {
        using var play = Playthrough.InLobby();
        play.Click("StoreTab");
        play.Run(1);
        var awards = Centre(play, "AwardsTab");
        play.Click("OpenStore");
        play.Window<StoreWindow>();
        play.Click("StoreWindow/Close");
        play.Window<FreeGemsWindow>();
        play.Click("FreeGemsWindow/Close");
        ClickAfter(play, seconds, frameSeconds, awards);
        play.Run(1);
        Assert.Equal(answers, play.FindUi("AwardsTab")[0].Get<LobbyTab>().selected);
    }

    /// <summary>
    /// The window that a message uncovers is not seen in full in the first frames after the message's OK, while the editor's own
    /// Share button is. A click there in those frames acts as that button would: it leaves the sharing window open, and the
    /// click that follows, aimed at that window, answers it instead of laying road behind. Once the window is back in full, a
    /// click beside it closes it, as ever.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(6, false)]
    [InlineData(20, true)]
    public void TheShareButtonClickedRightAfterAMessagesOkLeavesTheSharingWindowOpen(int frames, bool closes)
    {
        using var play = OkAMessageOverTheSharingWindow(out var shareText, out var share, out _);
        play.Step(frames);
        play.Click(share);
        play.Run(1);
        Assert.Equal(!closes, GetOpenedWindows().Any(window => window is LevelEditorShareWindow { shown: true }));
        if (closes)
            return;

        var (tiles, saved) = (Playthrough.Editor.tiles.Count, Playthrough.SavedLevel.tiles.Count);
        play.Click(shareText);
        play.Run(1);
        Assert.Equal((tiles, saved), (Playthrough.Editor.tiles.Count, Playthrough.SavedLevel.tiles.Count));
    }

    /// <summary>
    /// In the editor, shares the level as text and presses the OK of the message that says so; gives where the sharing window's
    /// button, the toolbar's Share button and the sharing window's Paste are.
    /// </summary>
    static Playthrough OkAMessageOverTheSharingWindow(out Vector2 shareText, out Vector2 share, out Vector2 paste)
    {
        var play = Playthrough.InEditor(Editor.SharingTests.Board);
        share = Centre(play, "Share");
        play.Click("Share");
        play.Window<LevelEditorShareWindow>();
        (shareText, paste) = (Centre(play, "ShareText"), Centre(play, "LevelEditorShareWindow/Paste"));
        play.Click("ShareText");
        play.Window<MessageDialog>();
        play.Click("Ok");
        return play;
    }

    static void OkAMessage(Playthrough play)
    {
        ShowMessage(MessageDialog.Kind.Info, "Just so you know.");
        play.Window<MessageDialog>();
        play.Click("Ok");
    }

    /// <summary>
    /// Steps on frames of that length, the last cut short, until that many seconds of the machine's clock have passed since the
    /// last frame began, and leaves the frames at that length: what the test does next is made at that moment, and handed out
    /// by a frame that ends that much later.
    /// </summary>
    static void WaitFor(Playthrough play, double seconds, double frameSeconds)
    {
        var frames = (int)Math.Floor(seconds / frameSeconds + 1e-6);
        play.FrameSeconds = frameSeconds;
        play.Step(frames);
        if (seconds - frames * frameSeconds is > 1e-6 and var rest)
        {
            play.FrameSeconds = rest;
            play.Step();
            play.FrameSeconds = frameSeconds;
        }
    }

    /// <summary>Presses that many seconds after the last frame began, as <see cref="WaitFor"/> tells, and holds.</summary>
    static void PressAfter(Playthrough play, double seconds, double frameSeconds, Vector2 point)
    {
        WaitFor(play, seconds, frameSeconds);
        play.PressPointer(point);
    }

    /// <summary>Presses as <see cref="PressAfter"/> does, and lets go in the frame after.</summary>
    static void ClickAfter(Playthrough play, double seconds, double frameSeconds, Vector2 point)
    {
        PressAfter(play, seconds, frameSeconds, point);
        play.ReleasePointer();
    }

    /// <summary>No window with a backdrop is left in front of it, not even on its way out, and it is back in full.</summary>
    static bool IsInFullSight(Playthrough play, Window window) =>
        window.Node.Get<CanvasGroup>().Alpha == 1 && play.FindAll<Window>().TrueForAll(other => other == window || !other.coversBelow);

    static Vector2 Centre(Playthrough play, string name)
    {
        Canvas.LayOutNow();
        return play.FindUi(name)[0].Rect.ToScreen(Anchor.Center);
    }
}
