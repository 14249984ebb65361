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
        Assert.True(play.CanClick("SettingsWindow/Close"));
        Assert.False(play.CanClick("StoreTab"));
        play.Run(0.3f);
        Assert.Equal("SettingsWindow", Seen);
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
        play.Run(0.5f);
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

    /// <summary>A player who closes a window and at once goes on below is not kept waiting for its backdrop to fade.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheFirstClickAfterClosingTheStoreReachesTheTabs(int frames)
    {
        using var play = Playthrough.InLobby();
        play.Click("StoreTab");
        play.Run(1);
        play.Click("OpenStore");
        play.Window<StoreWindow>();
        play.Click("StoreWindow/Close");
        play.Window<FreeGemsWindow>();
        play.Click("FreeGemsWindow/Close");
        play.Step(frames);
        play.Click("AwardsTab");
        play.Run(1);
        Assert.True(play.FindUi("AwardsTab")[0].Get<LobbyTab>().selected);
    }

    /// <summary>
    /// The window that a message leaves takes the very next click, however slowly the frames come, and a press that the
    /// message's backdrop took on its way out never reaches the board behind.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AClickRightAfterAMessagesOkGoesToWhatTheMessageUncovers(int frames)
    {
        using var play = OkAMessageOverTheSharingWindow(out var shareText, out _);
        play.Step(frames);
        play.Click(shareText);
        Assert.True(play.Window<MessageDialog>().shown);

        var (tiles, saved) = (Playthrough.Editor.tiles.Count, Playthrough.SavedLevel.tiles.Count);
        play.Click("Ok");
        play.Step(frames);
        play.Click("LevelEditorShareWindow/Close");
        play.Step(frames);
        play.PressPointer(Playthrough.EditorPoint(new(0, 2)));
        play.Run(0.5f);
        play.ReleasePointer();
        play.Run(0.6f);
        Assert.Equal((tiles, saved), (Playthrough.Editor.tiles.Count, Playthrough.SavedLevel.tiles.Count));
    }

    /// <summary>In a level, a press on a wall that the message's backdrop took on its way out does not have the car press it.</summary>
    [Fact]
    public void APressThatALeavingBackdropTookNeverPressesAWall()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("R # \n # # \n r^ #")
            .Wall(0, 0, Direction.West, WallKind.Button, WallColor.Blue).Wall(1, 1, Direction.North, WallKind.Gate, WallColor.Blue)).WaitForCamera();
        var area = play.Wall(0, 0, Direction.West).activeArea!.FindInChildren<Collider>()!;
        ShowMessage(MessageDialog.Kind.Info, "Just so you know.");
        play.Window<MessageDialog>();
        play.Click("Ok");
        play.PressPointer(Camera.Main!.WorldToScreen(area.Bounds.Center).AsVector2());
        play.Run(0.5f);
        play.ReleasePointer();
        play.Settle();
        Assert.Equal(WallState.Closed, play.Wall(1, 1, Direction.North).state);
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
        using var play = OkAMessageOverTheSharingWindow(out var shareText, out var share);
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
    /// button and the toolbar's Share button are.
    /// </summary>
    static Playthrough OkAMessageOverTheSharingWindow(out Vector2 shareText, out Vector2 share)
    {
        var play = Playthrough.InEditor(Editor.SharingTests.Board);
        share = Centre("Share");
        play.Click("Share");
        play.Window<LevelEditorShareWindow>();
        shareText = Centre("ShareText");
        play.Click("ShareText");
        play.Window<MessageDialog>();
        play.Click("Ok");
        return play;

        Vector2 Centre(string name)
        {
            Canvas.LayOutNow();
            return play.FindUi(name)[0].Rect.ToScreen(Anchor.Center);
        }
    }
}
