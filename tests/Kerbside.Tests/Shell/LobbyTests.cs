/*
 * Plays whole paths between the lobby, the levels list and a level, and checks which level the
 * lobby offers next. Tests either boot as a new player or prepare the profile in a callback that
 * runs before the lobby or board is used. Offer reads the level and the episode from the lobby's
 * title, so those checks compare what the player sees. Restart begins a new run on what the last
 * one saved.
 */
using System.Text.RegularExpressions;
using Kerbside.Tests.Services;

namespace Kerbside.Tests.Shell;

public class LobbyTests
{
    [Fact]
    public void ANewPlayerWinsTheFirstLevelGoesOnToTheSecondQuitsAndFindsEverythingAgain()
    {
        using var play = Playthrough.Boot();
        play.WaitForStart().WaitForCamera().DriveTo(0, 3).Window<LevelCompleteWindow>();
        play.Run(5);
        Assert.Equal((3, 0), (Profile.coins, Profile.gems));

        play.Click("Next").WaitForScene(SceneNames.LevelsList);
        Assert.Equal("Level 2", play.Window<LevelPreviewWindow>().levelTitle.Text);
        play.Click("LevelPreviewWindow/Play").WaitForScene(SceneNames.Level);
        play.WaitForStart().WaitForCamera().Click("Pause").Window<LevelPauseWindow>();
        play.Click("LevelPauseWindow/LevelsList").WaitForScene(SceneNames.LevelsList);
        play.Click("Top/Back").WaitForScene(SceneNames.Lobby);
        // Escape in the lobby asks before quitting; the request is only recorded, so the
        // playthrough can go on to restart.
        play.Press(Key.Escape);
        play.Window<ConfirmDialog>();
        play.Click("Yes");
        Assert.True(play.World.QuitRequested);

        play.Restart();
        // Coins and gems must equal those seen in the win window, and the offer must have moved on
        // to level 2 of episode 1.
        Assert.Equal((SceneNames.Lobby, (2, 1), 3, 0), (Scenes.Current, Offer(play), Profile.coins, Profile.gems));
        play.Click("Levels").WaitForScene(SceneNames.LevelsList);
        Assert.Equal(3, Assert.Single(play.FindAll<LevelStarsButton>()).stars.Count(star => star.IsActive));
    }

    [Fact]
    public void TheFiftiethStarUnlocksTheNextEpisodeOnTheListAndOpensItsFirstLevel()
    {
        using var play = Campaigns.Win(36, () =>
        {
            // Sixteen levels with three stars make 48, so the win at index 36, in the same
            // episode, has to bring the last two of the fifty.
            Campaigns.Complete(20, 16, 3);
            Profile.isCoinCollected = true;
        });
        play.Run(3);
        play.Click("Next").WaitForScene(SceneNames.LevelsList);
        // The next level's preview is looked for only after the star animation has ended.
        play.RunUntil(() => !StarsProgress.animationPlaying);
        Assert.Equal("Level 41", play.Window<LevelPreviewWindow>().levelTitle.Text);

        play.Click("Close").Run(0.5f);
        Assert.True(play.CanClick("LevelButton (57)"));
    }

    [Fact]
    public void ALevelStartedInTheLobbyLeadsOnToTheNextWhicheverPageWasLookedAtLast()
    {
        // The stored page points at the third episode, while the level played is in the first. The
        // next level must follow from the one just won, not from that page.
        using var play = Playthrough.InLobby(Campaigns.Generated(), () => Profile.preset.pageIndex = 2);
        play.Click("Play").WaitForScene(SceneNames.Level);
        play.WaitForStart().WaitForCamera().DriveTo(0, 2).Window<LevelCompleteWindow>();
        play.Click("Next").WaitForScene(SceneNames.LevelsList);
        Assert.Equal("Level 2", play.Window<LevelPreviewWindow>().levelTitle.Text);
    }

    [Fact]
    public void AGameKilledBeforeTheWinWindowOpensOffersTheLevelAfterTheWonOne()
    {
        using var play = Playthrough.OnBoard(Campaigns.Board, new() { CampaignIndex = 4, Rig = Campaigns.Generated() });
        play.WaitForStart().WaitForCamera().DriveTo(0, 2);
        Assert.True(play.Game.IsLevelCompleted);
        // The game is stopped in the gap between the win and its window, so the win must already
        // be saved by then. Campaign index 4 is level 5, hence the offer of level 6.
        Assert.Empty(WindowsManager.GetOpenedWindows().OfType<LevelCompleteWindow>());

        play.Restart(killed: true);
        Assert.Equal((SceneNames.Lobby, (6, 1)), (Scenes.Current, Offer(play)));
    }

    /// <summary>
    /// The first episode has 25 levels. After 22 wins with three stars, level 23 is open and
    /// offered. After 20 wins with only two, levels 21 to 25 are passed over and the offer is 26,
    /// the first of episode 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 1)]
    [InlineData(22, 3, 23, 1)]
    [InlineData(20, 2, 26, 2)]
    [InlineData(45, 2, 65, 3)]
    public void TheFirstLevelThatIsOpenAndNotWonIsOffered(int won, int stars, int level, int episode)
    {
        using var play = Playthrough.InLobby(Campaigns.Generated(25, 20, 20), () => Campaigns.Complete(0, won, stars));
        Assert.Equal((level, episode), Offer(play));
    }

    [Fact]
    public void ALevelOfAnotherListIsNotOfferedAndAnUnboughtOneIsPreviewedInTheCampaign()
    {
        using var play = Playthrough.InLobby(Campaigns.Generated(20, 25), () => Campaigns.Complete(0, 40, 3));
        // The current list and level are pointed at a level outside the campaign before the lobby
        // is loaded again, and the offer must ignore both.
        Profile.currentLevelsList = Profile.custom;
        Profile.currentLevel = Profile.custom.AddLevel(new LevelInfo("1"));
        play.ChangeScene(SceneNames.Lobby);
        Assert.Equal((41, 2), Offer(play));

        // Level 41 is still to be paid for, so Play leads to its preview instead of starting it,
        // and the campaign becomes the current list again.
        Assert.Equal("Level 41", play.Click("Play").Window<LevelPreviewWindow>().levelTitle.Text);
        Assert.Same(Profile.preset, Profile.currentLevelsList);
    }

    [Fact]
    public void TheLastTabClickedHasItsPageAndItsCameraPose()
    {
        using var play = Playthrough.InLobby();
        Assert.Equal((true, false, false), (play.CanClick("Play"), play.CanClick("Select"), play.CanClick("Review")));

        // The second tab is clicked straight after the first. The second of running time lets the
        // camera and the tab widths settle before they are measured.
        play.Click("StoreTab").Click("CarsTab").Run(1);
        Assert.Equal((false, true, false), (play.CanClick("Play"), play.CanClick("Select"), play.CanClick("OpenStore")));
        Assert.Equal(30, play.FindAll<LobbyCamera>()[0].Node.LocalEuler.X, 0.01f);
        Assert.Equal(100, play.FindUi("CarsTab")[0].Rect.Width - play.FindUi("HomeTab")[0].Rect.Width, 0.01f);
        Assert.Empty(play.OverflowingTexts());
    }

    [Fact]
    public void TheSettingsTabIsTheChosenOneWhileItsWindowIsOpen()
    {
        using var play = Playthrough.InLobby();
        // Settings opens as a window over the current tab, so closing it must give the choice back
        // to CarsTab.
        play.Click("CarsTab").Click("SettingsTab").Window<SettingsWindow>();
        Assert.Equal(["SettingsTab"], Chosen());

        play.Press(Key.Escape);
        play.Run(1);
        Assert.Equal(["CarsTab"], Chosen());

        // All selected tabs are returned, so two chosen at once would fail the comparison as well.
        List<string> Chosen() => [.. play.FindAll<LobbyTab>().Where(tab => tab.selected).Select(tab => tab.Node.Name)];
    }

    static (int Level, int Episode) Offer(Playthrough play)
    {
        // Only digits that directly follow a space are matched, the level first and the episode
        // second. A title with another order, or with fewer than two such numbers, breaks every
        // test that calls this.
        var numbers = Regex.Matches(play.FindAll<PresetLevelsPanel>()[0].episodeTitle.Text, @"(?<= )\d+");
        return (int.Parse(numbers[0].Value), int.Parse(numbers[1].Value));
    }
}
