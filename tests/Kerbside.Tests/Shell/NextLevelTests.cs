/*
 * Checks where a player goes after a win and from the level preview. The search is asked directly
 * through NextLevelSearch, on a campaign whose stars are set by hand; other tests work the windows
 * and then read Level.Record and the current scene. Levels are counted from index 0 while their
 * ids and titles start at 1, and an episode of the generated campaign holds 20. Texts, stars and
 * prices have to be set before the window or scene that reads them opens.
 */
namespace Kerbside.Tests.Shell;

public class NextLevelTests
{
    /// <summary>A digit gives a level its stars, from the start of the campaign on; the levels after the last digit are unplayed.</summary>
    [Theory]
    [InlineData("3333", 3, 4)]
    [InlineData("3033", 3, 4)]
    [InlineData("33333333333333333333", 19, 20)]
    [InlineData("33333333333333333333 22222022222222222222", 39, 25)]
    [InlineData("33333333333333333333 32222222222222222222", 39, 21)]
    [InlineData("33333333333333333333 33333333332222222222", 39, 40)]
    [InlineData("33333333333313333333 33333333332333333333 33333333333333333333", 12, 30)]
    [InlineData("33333333333333333333 33333333333333333333 33333333333333333333", 45, 0)]
    public void TheSearchPrefersUnplayedLevelsAndStopsAtAClosedEpisode(string stars, int won, int next)
    {
        using var play = Playthrough.InLobby(Campaigns.Generated());
        // Spaces only group the digits by episode and are dropped first, so a digit's place is the
        // level's index. A 0 leaves its level unplayed.
        foreach (var (index, digit) in stars.Replace(" ", "").Index().Where(level => level.Item != '0'))
            Campaigns.Complete(index, 1, digit - '0');

        // The rows won at 39 show the order. Index 25 is unplayed and goes before 20 with its two
        // stars. With none unplayed and 3 + 19 * 2 = 41 stars the next episode is closed, so 21,
        // the first level short of three stars, is next. At 10 * 3 + 10 * 2 = 50 stars it is open,
        // and 40 follows.
        Assert.Equal(next, NextLevelSearch.FindNextLevelIndex(Profile.preset.levels[won]));
    }

    /// <summary>
    /// The third episode's only level, index 2, stays closed, so the search from index 1 returns 1
    /// itself, though level 0 is unplayed as well.
    /// </summary>
    [Fact]
    public void WithNothingLeftBeforeAClosedEpisodeTheWonLevelIsNext()
    {
        var options = Campaigns.Generated();
        // The campaign's text has to be replaced before InLobby starts the game with these
        // options.
        options.Texts["Levels/preset"] = """
            {"episodes":[{"id":"1","path":"Made","levels":[{"id":"1"}]},{"id":"2","path":"Made","levels":[{"id":"2"}]},
                {"id":"3","path":"Made","levels":[{"id":"3"}]}]}
            """;
        using var play = Playthrough.InLobby(options);
        Assert.Equal(1, NextLevelSearch.FindNextLevelIndex(Profile.preset.levels[1]));
    }

    /// <summary>
    /// Ten levels of two stars and nine more of two make 38, and the win's three make 41. That is
    /// too few, so Next goes back to 20, the first level of the episode short of three stars.
    /// Bought, the next episode opens on the same 41 stars, and no star progress is shown.
    /// </summary>
    [Theory]
    [InlineData(2, false, 20, true)]
    [InlineData(3, false, 40, true)]
    [InlineData(2, true, 40, false)]
    public void NextCrossesIntoAnEpisodeOpenedByStarsOrByGems(int starsOfNine, bool isBought, int next, bool showsStars)
    {
        // With 3 the episode stands at 47 stars, and the win makes it 50.
        using var play = Campaigns.Win(39, () =>
        {
            Campaigns.Complete(20, 10, 2);
            Campaigns.Complete(30, 9, starsOfNine);
            Profile.presetEpisodes[2].purchased = isBought;
        });
        play.Click("Next");

        // Integer division gives the page of the episode: 20 / 20 is 1 and 40 / 20 is 2.
        Assert.Equal((next, next / 20, SceneNames.LevelsList), (Level.Record.index, Profile.preset.pageIndex, ScenesManager.currentScene));
        Assert.Equal((39, showsStars), (StarsProgress.lastPlayedLevel!.index, StarsProgress.showStarsProgress));
    }

    /// <summary>The news of a win slides in at the top some seconds on, just when a player goes for Next below.</summary>
    [Theory]
    [InlineData(DropKind.CarPart, nameof(CarPartsDialog))]
    [InlineData(DropKind.Coin, nameof(CurrencyCollectDialog))]
    public void NextTakesTheFirstClickWhileTheNewsOfTheWinIsShown(DropKind drop, string news)
    {
        using var play = Playthrough.OnBoard(Campaigns.Board.Drop(0, 1, drop), new() { CampaignIndex = 0 });
        play.DriveTo(0, 2).Window<LevelCompleteWindow>();
        // Waiting for showComplete makes the click come while the news is fully in, and not before
        // it.
        play.RunUntil(() => WindowsManager.GetOpenedWindows().Any(window => window.GetType().Name == news && window.showComplete), 10);

        play.Click("Next");
        Assert.Equal(SceneNames.LevelsList, ScenesManager.currentScene);
    }

    /// <summary>
    /// The news comes down from the top while the stars of the win land, and overshoots a little before it settles: all the
    /// way, the win window's ribbon, stars and counts stay in sight below it, in the languages that take the most room.
    /// </summary>
    [Theory]
    [InlineData(DropKind.CarPart, nameof(CarPartsDialog), "ru")]
    [InlineData(DropKind.CarPart, nameof(CarPartsDialog), "de")]
    [InlineData(DropKind.Coin, nameof(CurrencyCollectDialog), "ru")]
    public void TheNewsOfTheWinLeavesTheWinWindowInSight(DropKind drop, string news, string language)
    {
        var board = Campaigns.Board.Drop(0, 1, drop).Drop(0, 2, DropKind.Gem);
        using var play = Playthrough.OnBoard(board, new() { CampaignIndex = 0, Prepare = () => Localizing.currentLanguage = language });
        var win = play.DriveTo(0, 2).Window<LevelCompleteWindow>();
        var top = win.Node.FindNode("Ribbon")!.Rect;

        Window? shown = null;
        // The window is caught as soon as it opens, so that the sampling below covers its way
        // down.
        play.RunUntil(() => (shown = WindowsManager.GetOpenedWindows().FirstOrDefault(window => window.GetType().Name == news)) != null, 10);
        var panel = ((AnimatedWindow)shown!).container.Node.Children[0].Rect;
        var lowest = float.MaxValue;
        // The condition is also the sampler: each time it is asked it keeps the lowest bottom edge
        // so far, which catches an overshoot that the settled place would not show.
        play.RunUntil(() =>
        {
            lowest = Math.Min(lowest, panel.ScreenArea.Min.Y);
            return shown.showComplete;
        }, 3);

        Assert.Empty(play.OverflowingTexts());
        // Y grows upwards here, so the news has to stay above the ribbon's top edge. The upper
        // bound fails a panel that never came onto the screen.
        Assert.InRange(lowest, top.ScreenArea.Max.Y, Screen.Height);
    }

    /// <summary>Waved away, the question is not asked again: the win window stays, and its Next goes on as for No.</summary>
    [Theory]
    [InlineData("Yes", 20)]
    [InlineData("No", 5)]
    [InlineData(null, 5)]
    public void TheFifthWinOffersToSkipTheFirstEpisode(string? answer, int next)
    {
        // Indices 0 to 3 are done beforehand, so the win at 4 is the fifth. Yes leads to 20, where
        // the second episode starts, and No to 5.
        using var play = Campaigns.Win(4, () => Campaigns.Complete(0, 4, 3));
        play.Click("Next").Window<ConfirmDialog>();
        if (answer == null)
        {
            play.Press(Key.Escape);
            // The dialog needs a moment to leave before Next can be clicked again.
            play.RunUntil(() => play.CanClick("Next"), 3);
            play.Click("Next");
        }
        else
            play.Click(answer);
        Assert.Equal((SceneNames.LevelsList, next), (ScenesManager.currentScene, Level.Record.index));

        // What is read after a restart comes from the store, so this shows that the choice and the
        // flag were saved. The id is one above the index: 20 is kept as "21".
        play.Restart();

        Assert.Equal(($"{next + 1}", true), (Profile.lastPlayedLevelId, Profile.isSkipTutorialShown));
    }

    [Fact]
    public void ThePreviewChargesForALevelOnceAndPlaysIt()
    {
        using var play = Playthrough.InLobby(Campaigns.Generated());
        (Profile.easyLevelPrice, Profile.gems) = (4, 5);
        // The preview opens on the current level, so this has to come before ShowWindow.
        Profile.preset.MakeCurrent(Profile.preset.levels[40]);
        WindowsManager.ShowWindow<LevelPreviewWindow>();
        Assert.True(play.Window<LevelPreviewWindow>().gemsPanel.shown);
        Assert.Contains("4", play.ShownTexts());
        Assert.Empty(play.OverflowingTexts());
        Assert.False(play.CanClick("Next"));

        play.Click("LevelPreviewWindow/Play").WaitForScene(SceneNames.Level);
        // 5 gems less the price of 4 leave 1, and isBought records the payment on the level.
        Assert.Equal((1, true), (Profile.gems, Level.Record.isBought));
    }

    [Fact]
    public void ThePreviewsBoosterRowOpensForALevelThatOffersBoostersAndFoldsAwayForOneThatDoesNot()
    {
        var options = Campaigns.Generated();
        var gated = Campaigns.Board.Wall(0, 1, Direction.North, WallKind.Gate, WallColor.Red);
        // The second level, index 1, gets a gate and with it an OpenGates item in the row. The
        // first level has nothing to offer.
        options.Texts["Levels/Made/level-2"] = gated.ToLevel().GetJSON(includeSkin: false, includeStars: true);
        using var play = Playthrough.InLobby(options);
        Profile.boostersMinLevel = 1;
        play.Click("Levels").WaitForScene(SceneNames.LevelsList);
        var boosters = play.Click("LevelButton (0)").Window<LevelPreviewWindow>().boostersList;
        Assert.Equal((false, 0f), (boosters.Node.IsActiveSelf, boosters.layoutElement.PreferredHeight));

        play.Click("LevelPreviewWindow/Next").Run(0.35f);
        // Taken 0.35 s in, while the row is still opening, to be compared with its full height
        // later.
        var growing = boosters.layoutElement.PreferredHeight;
        play.Run(1);
        Assert.Equal((true, 1), (boosters.Node.IsActiveSelf, boosters.itemsCount));
        // At least 1, and at least 1 short of the full height: the row grows over time and does
        // not jump.
        Assert.InRange(growing, 1, boosters.layoutElement.PreferredHeight - 1);
        Assert.Empty(play.OverflowingTexts());

        play.Click("LevelPreviewWindow/Previous").Run(1);
        Assert.Equal((false, 0f), (boosters.Node.IsActiveSelf, boosters.layoutElement.PreferredHeight));
    }

    /// <summary>Between an arrow and the next level's boosters, those of the level on its way out buy nothing.</summary>
    [Fact]
    public void ABoosterClickedAsThePreviewStepsAwayBuysNothing()
    {
        var options = Campaigns.Generated();
        var gated = Campaigns.Board.Wall(0, 1, Direction.North, WallKind.Gate, WallColor.Red);
        options.Texts["Levels/Made/level-2"] = gated.ToLevel().GetJSON(includeSkin: false, includeStars: true);
        using var play = Playthrough.InLobby(options);
        (Profile.boostersMinLevel, Profile.gems, Profile.GetBooster("OpenGates")!.numOfCharges) = (1, 100, 0);
        play.Click("Levels").WaitForScene(SceneNames.LevelsList);
        play.Click("LevelButton (0)").Window<LevelPreviewWindow>();
        play.Click("LevelPreviewWindow/Next").Run(1);
        // The place is noted while the booster is in view, because after the arrow the click has
        // to land on that point of the screen, whatever lies there by then.
        var gates = play.FindUi("LevelPreviewWindow/Item (OpenGates)")[0].Rect.ToScreen(Anchor.Center);

        play.Click("LevelPreviewWindow/Previous");
        play.Click(gates);
        Assert.Equal(100, Profile.gems);
        play.Run(1);
        // Looked at again once the step has ended, in case a purchase was only delayed. Starting
        // from 100 gems and no charge, either number would give it away.
        Assert.Equal((100, 0), (Profile.gems, Profile.GetBooster("OpenGates")!.numOfCharges));
        Assert.Equal("1", Level.Record.id);
    }

    [Fact]
    public void PlayPressedAsThePreviewStepsAwayWaitsForTheLevelToShow()
    {
        using var play = Playthrough.InLobby(Campaigns.Generated());
        play.Click("Levels").WaitForScene(SceneNames.LevelsList);
        play.Click("LevelButton (0)").Window<LevelPreviewWindow>();
        // ClickNow presses Play while the preview is still stepping. A second later the scene is
        // unchanged, so the early press is dropped and not kept; the new press below is what
        // starts level 2.
        play.Click("LevelPreviewWindow/Next").ClickNow("LevelPreviewWindow/Play").Run(1);
        Assert.Equal(SceneNames.LevelsList, ScenesManager.currentScene);

        play.Click("LevelPreviewWindow/Play").WaitForScene(SceneNames.Level);
        Assert.Equal("2", Level.Record.id);
    }

    /// <summary>
    /// The second episode runs from 20 to 39, so a step past either end comes round to the other
    /// and never reaches 40 or 19.
    /// </summary>
    [Theory]
    [InlineData(39, 1, 20)]
    [InlineData(20, -1, 39)]
    public void ThePreviewsArrowsWrapWithinTheEpisode(int from, int step, int to)
    {
        using var play = Playthrough.InLobby(Campaigns.Generated());
        Profile.preset.MakeCurrent(Profile.preset.levels[from]);
        WindowsManager.ShowWindow<LevelPreviewWindow>();
        // The handlers are called directly below, so this covers where a step lands and not the
        // clicks on the arrows.
        var window = play.Window<LevelPreviewWindow>();
        (step > 0 ? window.OnNextButtonClick : (Action)window.OnPrevButtonClick)();
        play.Run(1);

        Assert.Equal(($"Level {to + 1}", $"{to + 1}"), (window.levelTitle.Text, window.levelPreview.info.id));
        Assert.True(play.CanClick("LevelPreviewWindow/Play"));
    }
}
