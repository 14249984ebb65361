namespace Kerbside.Tests.Services;

public class DeveloperToolTests
{
    [Fact]
    public void TheDebugWindowGivesAndTakes()
    {
        using var play = Open<DebugSettingsWindow>(Playthrough.InLobby());
        var (coins, gems, charges) = (Profile.coins, Profile.gems, Profile.boosters[0].numOfCharges);
        play.Click("Add coins").Click("Add coins").Click("Add gems").Click("Add boosters").Click("Unlock cars").Click("Unlock episodes");
        Assert.Equal((coins + 100, gems + 10, charges + 5), (Profile.coins, Profile.gems, Profile.boosters[0].numOfCharges));
        Assert.All(Profile.cars, car => Assert.Equal(CarState.Unlocked, car.state));
        Assert.All(Profile.presetEpisodes, episode => Assert.True(episode.purchased));

        (Profile.isAppRated, Profile.isSkipTutorialShown) = (true, true);
        play.Click("Remove coins").Click("Remove gems").Click("Remove boosters").Click("Reset feedback").Click("Reset skip offer")
            .Click("First run");
        Assert.Equal((0, 0, 0), (Profile.coins, Profile.gems, Profile.boosters.Sum(booster => booster.numOfCharges)));
        Assert.Equal((false, false, true), (Profile.isAppRated, Profile.isSkipTutorialShown, Profile.isFirstRun));

        foreach (var button in (string[])["Alt", "Reset age"])
        {
            play.Click(button).Window<MessageDialog>();
            play.Click("Ok").Run(1);
        }
        var window = play.Window<DebugSettingsWindow>();
        Assert.Equal((true, "Alt", "-"), (Profile.alternativeEpisodes, window.currEpisodeContentLabel.Text, window.ageLabel.Text));
        Assert.Empty(play.OverflowingTexts());
    }

    [Fact]
    public void TheAdminWindowPosesTheCameraAndPutsItBack()
    {
        using var play = Open<AdminSettingsWindow>(Playthrough.InLobby());
        play.Click("Tilt").Click("Offset").Click("Hide interface").Window<AdminSettingsWindow>().cameraZoomSlider.Value = 1;
        Assert.Equal((9.5f, 1, true), (MathF.Round(CameraTilt.deltaAngle, 1), CameraZoom.zoomLevel, HideUI.hide));

        play.Click("Reset tilt").Click("Reset zoom").Click("Open editor").WaitForScene(SceneNames.LevelsList);
        Assert.Equal((0, 0.5f, Profile.editor), (CameraTilt.deltaAngle, CameraZoom.zoomLevel, Profile.currentLevelsList));
    }

    [Fact]
    public void TheResetWindowPassesAndClearsExactlyTheCurrentEpisode()
    {
        using var play = Playthrough.InLobby();
        var third = Profile.preset.levels.FindAll(level => Profile.preset.GetLevelPage(level) == 2);
        Profile.preset.MakeCurrent(third[1]);
        Cheats.UnlockEpisodes();

        Open<ResetWindow>(play).Click("Pass episode").Click("Lock episode");
        Assert.Equal(third, Profile.preset.levels.FindAll(level => level.starsCount == 3));
        Assert.Equal([true, true, false, true], Profile.presetEpisodes.Take(4).Select(episode => episode.purchased));

        play.Click("Lock all episodes").Click("Reset episode").Run(2);
        play.Restart();
        Assert.Equal((0, 2), (Profile.preset.GetCompletedLevelsCount(), Profile.presetEpisodes.Count(episode => episode.purchased)));
    }

    [Fact]
    public void PassingTheLevelBeingPlayedEndsItAndClosesTheTools()
    {
        using var play = Playthrough.InLevel(() => Profile.preset.levels[0]);
        Open<ResetWindow>(Open<DebugSettingsWindow>(play)).Click("Pass level")
            .RunUntil(() => WindowsManager.IsWindowOpened("LevelCompleteStarsWindow"));
        Assert.Equal((1, 3), (WindowsManager.openedWindowsCount, Level.Record.starsCount));
    }

    [Fact]
    public void TheConsoleOpensOnlyInDebugModeAndShowsWhatItsActionsLog()
    {
        using var play = Playthrough.InLobby();
        play.Press(Key.Backquote);
        Assert.Equal(0, WindowsManager.openedWindowsCount);

        Profile.isDebugMode = true;
        play.Step();
        play.Press(Key.Backquote);
        var console = play.Window<ConsoleWindow>();
        play.Click("Stars").Click("isAdminMode");
        Assert.Contains("No issues found", console.log.Text);
        Assert.True(Profile.isAdminMode);

        play.Press(Key.Backquote);
        Assert.False(console.shown);
    }

    static Playthrough Open<T>(Playthrough play) where T : Window
    {
        WindowsManager.ShowWindow<T>();
        play.Window<T>();
        return play;
    }
}
