/*
 * Drives the developer's windows and the console through their buttons and checks what they change
 * in the profile. Open shows a window, makes sure that it is there and returns the play, so that
 * calls can be chained and windows stacked. The reset tools act on the current level, episode or
 * selected car, so a test first makes one current and then clicks. Several tests restart the game
 * at the end, to see that the change was stored and not only made in memory.
 */
using Kerbside.Tests.Editor;

namespace Kerbside.Tests.Services;

public class DeveloperToolTests
{
    [Fact]
    public void TheDebugWindowGivesAndTakes()
    {
        using var play = Open<DebugSettingsWindow>(Playthrough.InLobby());
        var (coins, gems, charges) = (Profile.coins, Profile.gems, Profile.boosters[0].numOfCharges);
        play.Click("Add coins").Click("Add coins").Click("Add gems").Click("Add boosters").Click("Unlock cars").Click("Unlock episodes");
        // Two clicks give 100 coins, so one gives 50; a single click gives 10 gems and 5 charges.
        Assert.Equal((coins + 100, gems + 10, charges + 5), (Profile.coins, Profile.gems, Profile.boosters[0].numOfCharges));
        Assert.All(Profile.cars, car => Assert.Equal(CarState.Unlocked, car.state));
        Assert.All(Profile.presetEpisodes, episode => Assert.True(episode.purchased));

        (Profile.isAppRated, Profile.isSkipTutorialShown) = (true, true);
        play.Click("Remove coins").Click("Remove gems").Click("Remove boosters").Click("Reset feedback").Click("Reset skip offer")
            .Click("First run");
        // The remove buttons empty the stock whatever it held, rather than undoing one click of
        // the add buttons.
        Assert.Equal((0, 0, 0), (Profile.coins, Profile.gems, Profile.boosters.Sum(booster => booster.numOfCharges)));
        Assert.Equal((false, false, true), (Profile.isAppRated, Profile.isSkipTutorialShown, Profile.isFirstRun));

        // Both buttons ask first, and nothing counts until the question is answered with Ok.
        foreach (var button in (string[])["Alt", "Reset age"])
        {
            play.Click(button).Window<MessageDialog>();
            play.Click("Ok").Run(1);
        }
        var window = play.Window<DebugSettingsWindow>();
        // Without an age the label shows a dash; the switch to the alternative episodes must be
        // visible in the window that stayed open.
        Assert.Equal((true, "Alt", "-"), (Profile.alternativeEpisodes, window.currEpisodeContentLabel.Text, window.ageLabel.Text));
        Assert.Empty(play.OverflowingTexts());

        play.Click("Edit age").Window<AgeQuestionDialog>();
        // Submitting at once takes the age that the dialog proposes, which the label must then
        // repeat.
        play.Click("Submit").Run(1);
        play.Click("Orig").Window<MessageDialog>();
        play.Click("Ok").Run(1);
        Assert.Equal((false, "Orig", $"{AdsManager.userAge}"),
            (Profile.alternativeEpisodes, window.currEpisodeContentLabel.Text, window.ageLabel.Text));

        // No gift is due at first, which makes the later value a result of the button.
        Assert.Equal(0, DailyGemsManager.dailyReward);
        play.Click("Reset gift time").Step();
        Assert.True(DailyGemsManager.dailyReward > 0);
    }

    [Fact]
    public void TheAdminWindowPosesTheCameraAndPutsItBack()
    {
        using var play = Open<AdminSettingsWindow>(Playthrough.InLobby());
        // The window has to stay usable after the interface is hidden, or there would be no way to
        // bring it back.
        play.Click("Tilt").Click("Offset").Click("Hide interface").Window<AdminSettingsWindow>().cameraZoomSlider.Value = 1;
        Assert.Equal((9.5f, 1, true), (MathF.Round(CameraTilt.deltaAngle, 1), CameraZoom.zoomLevel, HideUI.hide));

        play.Click("Reset tilt").Click("Reset zoom").Click("Open editor").WaitForScene(SceneNames.LevelsList);
        // The zoom rests at 0.5, not at 0, and opening the editor also changes which list of
        // levels is current.
        Assert.Equal((0, 0.5f, Profile.editor), (CameraTilt.deltaAngle, CameraZoom.zoomLevel, Profile.currentLevelsList));
    }

    [Fact]
    public void TheResetWindowPassesAndClearsExactlyTheCurrentEpisode()
    {
        using var play = Playthrough.InLobby();
        // Pages count from 0, so page 2 is the third episode. One of its inner levels is made
        // current, to show that the whole episode is meant and not just the levels from there on.
        var third = Profile.preset.levels.FindAll(level => Profile.preset.GetLevelPage(level) == 2);
        Profile.preset.MakeCurrent(third[1]);
        Cheats.UnlockEpisodes();

        Open<ResetWindow>(play).Click("Pass episode").Click("Lock episode");
        // Comparing the full lists proves both halves: every level of the episode has three stars,
        // and no other level has.
        Assert.Equal(third, Profile.preset.levels.FindAll(level => level.starsCount == 3));
        // Only the third of the first four is locked again; the neighbours stay bought.
        Assert.Equal([true, true, false, true], Profile.presetEpisodes.Take(4).Select(episode => episode.purchased));

        play.Click("Lock all episodes").Click("Reset episode").Run(2);
        play.Restart();
        // Two episodes remain bought even after all are locked, and none of the levels passed
        // above is still complete after the restart.
        Assert.Equal((0, 2), (Profile.preset.GetCompletedLevelsCount(), Profile.presetEpisodes.Count(episode => episode.purchased)));
    }

    /// <summary>
    /// With 25 levels, index 22 lies on the second page, which holds only the 5 levels from 20 to
    /// 24. Index 7 lies on the first, a full 20 from 0.
    /// </summary>
    [Theory]
    [InlineData(22, 20, 5)]
    [InlineData(7, 0, 20)]
    public void OnAnotherListTheEpisodeIsThePageOfTwentyThatHoldsTheLevel(int current, int first, int count)
    {
        using var play = Playthrough.InLobby();
        for (var i = 0; i < 25; i++)
            Profile.custom.AddLevel(SharingTests.Board.ToLevel()).state = LevelState.Completed;
        Profile.currentLevelsList = Profile.custom;
        Profile.custom.MakeCurrent(Profile.custom.levels[current]);

        Open<ResetWindow>(play).Click("Reset episode");
        // All levels began as completed, so those that are not completed now are the ones that
        // were reset.
        Assert.Equal(Enumerable.Range(first, count), Profile.custom.levels.Index()
            .Where(level => level.Item.state != LevelState.Completed).Select(level => level.Index));
    }

    [Fact]
    public void TheResetWindowCollectsAllButTheLastPartAndStartsTheCarsOver()
    {
        using var play = Playthrough.InLobby();
        // Picks the first episode whose car is still locked. The pattern also passes over episodes
        // without a car, for which the lookup gives null.
        var (episode, car) = Profile.presetEpisodes.Select((_, index) => (index, Profile.GetCarByPresetEpisode(index)))
            .First(entry => entry.Item2 is { state: CarState.Locked });
        var levels = Profile.preset.levels.FindAll(level => Profile.preset.GetLevelPage(level) == episode);
        var withParts = levels.FindAll(level =>
            Profile.preset.TryLoadLevelInfo(level.id)!.info.drops.Exists(drop => drop.kind == DropKind.CarPart));
        // A condition for the test: with fewer levels that hold parts, the button would run out of
        // levels before it had to stop by itself.
        Assert.True(withParts.Count > CarProfile.PartsToUnlock);
        Profile.preset.MakeCurrent(levels[^1]);
        // One part from the middle is there beforehand, so the button has to skip it and not count
        // it twice.
        car!.AddPart(withParts[3].id);

        Open<ResetWindow>(play).Click("Collect car parts").Click("Collect car parts");
        // The second click adds nothing: the car stays one part short, at 9, and therefore locked.
        Assert.Equal((9, CarState.Locked), (car.partsCount, car.state));
        Assert.All(withParts.Take(9), level => Assert.True(car.ContainsPart(level.id)));

        // Makes a car that is bought, not collected, the selected one, so that the reset can be
        // seen to touch it and leave the other car's parts alone.
        var bought = Profile.cars.First(each => each.details.unlockCondition == CarUnlockCondition.Buy);
        (bought.state, bought.selected, Profile.selectedCarId) = (CarState.Available, true, bought.details.id);
        play.Click("Reset this car");
        Assert.Equal((CarState.Locked, false, 9), (bought.state, bought.selected, car.partsCount));
        // The selection may not stay on a car that is locked again; it moves to the first car
        // still selected.
        Assert.Equal(Profile.GetSelectedCars()[0].details.id, Profile.selectedCarId);
        Assert.True(Profile.GetCar(Profile.selectedCarId)!.selected);

        play.Run(0.5f);
        play.WaitForScene(SceneNames.Lobby);
        Open<ResetWindow>(play).Click("Reset all cars").Run(0.5f);
        play.WaitForScene(SceneNames.Lobby);
        play.Restart();
        Assert.Equal((0, CarState.Locked, Profile.cars[0].details.id), (car.partsCount, car.state, Profile.selectedCarId));
        // Comparing with a list of one shows that no second car is left selected.
        Assert.Equal([Profile.cars[0]], Profile.cars.FindAll(each => each.selected));
    }

    [Fact]
    public void TheDevelopWindowSnapsReadsCodesAndShowsTheLevel()
    {
        using var play = Playthrough.InLobby();
        var window = Open<DevelopWindow>(play).Click("SnapOff").Window<DevelopWindow>();
        // The setting and the two toggles must agree, since exactly one of the toggles may be on.
        Assert.Equal((false, false, true),
            (DevelopSettings.findNearesCellsInLevelEditor, window.findNearestCellsOnToggle.IsOn, window.findNearestCellsOffToggle.IsOn));
        play.Click("SnapOn");
        Assert.Equal((true, true, false),
            (DevelopSettings.findNearesCellsInLevelEditor, window.findNearestCellsOnToggle.IsOn, window.findNearestCellsOffToggle.IsOn));

        play.Click("Level JSON");
        // The log must hold the JSON of the current level to the letter, so it can be copied from
        // there.
        Assert.Contains(play.Messages, message => message.Text == Profile.currentLevel!.info.GetJSON(true, true));

        play.Click("Scan QR code").Window<ScanQRCodeWindow>().Close();
        play.Run(1);
        play.Click("Load from gallery").Window<OpenPictureWindow>();
        play.DropPicture(SharingTests.Encode(SharingTests.Code)).Window<LevelPreviewWindow>();
        // The code in the picture becomes the first level of the custom list, and both the list
        // and the level are made current.
        Assert.Equal((Profile.custom, "1"), (Profile.currentLevelsList, Profile.currentLevel!.id));
        Assert.Equal(SharingTests.Board.ToLevel().tiles.Count, Profile.custom.levels[0].info.tiles.Count);

        WindowsManager.HideAllWindows(immediate: true);
        Open<DevelopWindow>(play).Click("Upload level").Run(1);
        // The list has one entry, so the develop window has closed itself behind the upload
        // window.
        Assert.Equal([nameof(UploadStreamLevelWindow)], WindowsManager.GetOpenedWindows().Select(opened => opened.Node.Name));
    }

    [Fact]
    public void ADevelopersButtonNeverShowsInPlay()
    {
        using var play = Playthrough.InLobby();
        LevelsList.Open(Profile.custom);
        play.WaitForScene(SceneNames.LevelsList);
        // The button is missing although its neighbours on the same screen work.
        Assert.Empty(play.FindAll<DevelopButton>());
        Assert.True(play.CanClick("OpenPicture"));

        // Calls the handler directly, because there is no button to click; the window itself must
        // still open.
        DevelopButton.OnClick();
        play.Window<DevelopWindow>();
    }

    [Fact]
    public void PassingTheLevelBeingPlayedEndsItAndClosesTheTools()
    {
        using var play = Playthrough.InLevel(() => Profile.preset.levels[0]);
        // Two tools lie on top of each other over the running level, and both must be gone when
        // the level ends.
        Open<ResetWindow>(Open<DebugSettingsWindow>(play)).Click("Pass level")
            .RunUntil(() => WindowsManager.IsWindowOpened("LevelCompleteStarsWindow"));
        // The one open window is the one for the completed level, which was won with all three
        // stars.
        Assert.Equal((1, 3), (WindowsManager.openedWindowsCount, Level.Record.starsCount));
    }

    [Fact]
    public void TheConsoleOpensOnlyInDebugModeAndShowsWhatItsActionsLog()
    {
        using var play = Playthrough.InLobby();
        play.Press(Key.Backquote);
        Assert.Equal(0, WindowsManager.openedWindowsCount);

        Profile.allowDebMode = false;
        ConsoleVariables.isDebugMode.Value = true;
        // While debug mode is not allowed, setting the variable has no effect on the profile.
        Assert.False(Profile.isDebugMode);

        Profile.allowDebMode = true;
        Profile.isDebugMode = true;
        // The step lets the change of mode take hold before the key is pressed.
        play.Step();
        play.Press(Key.Backquote);
        var console = play.Window<ConsoleWindow>();
        play.Click("Stars").Click("Drops").Click("Posters").Click("isAdminMode");
        Assert.Contains("No issues found", console.log.Text);
        // Each episode gives one line of drops, so the lines must be as many as the episodes.
        Assert.Equal(Profile.presetEpisodes.Count, console.log.Text.Split('\n').Count(line => line.Contains(": coins=")));
        Assert.Contains("Levels with AdinMo:\n\t- with Airplane: ", console.log.Text);
        Assert.True(Profile.isAdminMode);

        // The key that opens the console also closes it.
        play.Press(Key.Backquote);
        Assert.False(console.shown);
    }

    /// <summary>
    /// Asking for the window after showing it makes a window that did not open fail here, and not
    /// at a later click.
    /// </summary>
    static Playthrough Open<T>(Playthrough play) where T : Window
    {
        WindowsManager.ShowWindow<T>();
        play.Window<T>();
        return play;
    }
}
