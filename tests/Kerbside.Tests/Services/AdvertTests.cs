/*
 * Plays through the advert features as a player meets them: interstitials between levels, the
 * banner, rewarded videos, posters inside the scene and the settings window. A test starts its own
 * game, in the lobby or through InLevel, which writes the settings that decide what is served. It
 * then lets game time run and compares the static state of AdsManager with what the screen shows.
 * Where the request itself matters, a SilentNetwork takes the place of the network after the game
 * has started.
 */
namespace Kerbside.Tests.Services;

public sealed class AdvertTests
{
    const string Everything = """{"serveBanners":true,"serveInterstitials":true}""";

    /// <summary>
    /// Only the first row shows an advert. The second differs by the earlier level, the third by
    /// the restart and the fourth by settings that serve nothing.
    /// </summary>
    [Theory]
    [InlineData(9, false, true, true)]
    [InlineData(8, false, true, false)]
    [InlineData(9, true, true, false)]
    [InlineData(9, false, false, false)]
    public void AnInterstitialFollowsALaterLevelButNeverARestart(int index, bool restarts, bool served, bool shows)
    {
        using var play = InLevel(index, served ? Everything : "{}");
        AdsManager.SetTimerTimeSoonForInterstitial();
        play.Run(1);
        // The load is expected in each row, also where no advert follows, so what differs between
        // the rows is decided later, when the scene changes.
        Assert.Single(play.Messages, message => message.Text == "LoadInterstitial");

        if (restarts)
            Level.Restart();
        ScenesManager.LoadScene(SceneNames.Level);
        Assert.Equal(shows, AdsManager.WillSwowInterstitial());
        // Either end will do: an advert stops the change of scene, and without one the fade simply
        // finishes. Waiting for the advert alone would hang the rows that show none.
        play.RunUntil(() => AdsManager.isAdOnScreen || !ScenesManager.isFadeShown);
        Assert.Equal((shows, shows, shows), (AdsManager.isPlayingInterstitial, Time.Scale == 0, SoundManager.musicMuted));

        if (shows)
            play.Click("HouseCard/Continue");
        play.WaitForScene(SceneNames.Level);
        // Whatever the advert stopped or muted must be undone by the time the next level is there.
        Assert.Equal((1, false), (Time.Scale, SoundManager.soundMuted));
    }

    [Fact]
    public void TheTimerCountsOnlyPlayAndAWatchedVideoPutsTheNextInterstitialOff()
    {
        using var play = InLevel(9, "{}");
        // Returns how far the timer fell during one second of running, rounded to a tenth so that
        // the length of a frame does not matter.
        float Counted()
        {
            var before = AdsManager.TimerTimeToNextInterstitial();
            play.Run(1);
            return MathF.Round(before - AdsManager.TimerTimeToNextInterstitial(), 1);
        }

        Assert.Equal(1, Counted());
        AdsManager.ShowRewarded();
        play.Run(1);
        // The video is still on screen here, so the timer stands still although the game keeps
        // stepping.
        Assert.Equal(0, Counted());
        play.WatchVideo();
        // Watching to the end sets the timer to 480, whatever was left on it before.
        Assert.Equal(120 + 360, AdsManager.TimerTimeToNextInterstitial(), 1f);

        Level.Quit();
        Assert.Equal(0, Counted());
    }

    [Fact]
    public void AnIntervalFromAfarBeyondADayPutsTheNextInterstitialOffForADay()
    {
        // The number is the largest an int can hold, so adding anything to it unchecked would
        // overflow.
        using var remote = new LoopbackServer { Body = """{"interstitial_start_interval_short": 2147483647}""" };
        using var play = InLevel(9, $$"""{"serveInterstitials":true,"remoteConfigAddress":"{{remote.Address}}"}""");
        // The remote value must have arrived before the video is watched, because the timer is set
        // again when the video ends.
        LoopbackServer.Await(play, () => AdsManager.configLoaded);
        AdsManager.ShowRewarded();
        play.Run(1);
        play.WatchVideo();

        play.Run(1);
        // The interval is cut to a day, 86400 seconds, and the same 360 as without a remote value
        // is added: 86760. The tolerance of 5 covers the second that has run since.
        Assert.Equal(24 * 3600 + 360f, AdsManager.TimerTimeToNextInterstitial(), 5f);
        ScenesManager.LoadScene(SceneNames.Level);
        play.WaitForScene(SceneNames.Level);
        Assert.DoesNotContain(play.Messages, message => message.Text == "LoadInterstitial");
        Assert.False(AdsManager.isPlayingInterstitial);
    }

    [Fact]
    public void TheBannerLiftsTheLevelsButtonsUntilItIsSwitchedOffForGood()
    {
        using var play = InLevel(9, Everything);
        play.Run(1);
        var lifted = play.FindUi("AboveBanner")[0].Rect;
        // The buttons are raised by exactly the height of the banner, so neither covers the other.
        Assert.Equal((156, 156), (AdsManager.bannerHeight, lifted.OffsetMin.Y));
        foreach (var tip in HouseTip.All)
        {
            // Presents the tips one by one in the same card, since the longest text is the one
            // that might not fit.
            play.FindAll<HouseCard>()[0].Present(tip);
            Assert.Empty(play.OverflowingTexts());
        }

        WindowsManager.ShowWindow<AdSettingsWindow>();
        play.Run(1);
        // Opening the window must not store a choice; the key may appear only once the player has
        // used the switch.
        Assert.False(Preferences.HasKey("EnableBanner"));
        play.Click("AdSettingsWindow/Banner");
        play.Click("Now");
        play.Run(1);
        Assert.Equal(0, lifted.OffsetMin.Y);
        Assert.Contains("00:00:00:00", play.ShownTexts());

        // The restart shows that the choice was stored and not just held in memory.
        play.Restart();
        play.Run(1);
        Assert.Empty(play.FindAll<HouseCard>());
    }

    [Fact]
    public void ATestDeviceAndDebugModeGoIntoANewBannerRequest()
    {
        using var play = Playthrough.InLobby();
        var network = SilentNetwork.Install();
        AdsManager.adMobTestDevice = true;
        Profile.isDebugMode = true;

        // The order matters: the first request still asks for the ordinary unit, the second for
        // the test unit, and it is the second that must carry the device id.
        Assert.Equal(["banner", "test-banner"], network.Requests.Select(made => made.Request.Unit));
        var id = Assert.Single(network.Requests[1].Request.TestDevices);
        Assert.Matches("^[0-9A-F]{32}$", id);
        play.Restart();
        // The same id must come back after a restart, or the device would count as a different
        // one.
        Assert.Equal([id], AdMobController.testDevices);
    }

    [Fact]
    public void QueuedActionsRunInOrderWhateverOneOfThemDoes()
    {
        using var play = Playthrough.InLobby();
        play.ExpectError("Broken");
        List<int> ran = [];
        // The inner action is queued only while the outer one runs, behind the three that already
        // wait. So 1 is added before 2, and neither the null nor the exception may stop the queue.
        ThreadSync.ProcessOnMainThread(() => ThreadSync.ProcessOnMainThread(() => ran.Add(2)));
        ThreadSync.ProcessOnMainThread(null);
        ThreadSync.ProcessOnMainThread(() => throw new IOException("Broken"));
        ThreadSync.ProcessOnMainThread(() => ran.Add(1));

        play.Step(2);
        Assert.Equal([1, 2], ran);
    }

    /// <summary>
    /// The two ages lie on either side of the limit: 12 sees no poster, 13 does.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void APlacementShowsPostersToThoseOldEnoughWhileTheyAreSwitchedOn(int age, bool shows)
    {
        using var play = Playthrough.InLobby(earlier: () => AdsManager.userAge = age);
        var size = AdinmoSettings.AdImageSize.Banner_2x1;
        var plain = AdinmoController.GetDefaultSprite(size);
        Node.Of("Board").With(new SpriteRenderer(plain), out var board).With(new AdinmoPlacement { imageSize = size }).Spawn();
        play.Step(2);
        Assert.Equal(shows, board.Sprite != plain);

        AdsManager.EnableAdinmoAds = false;
        AdinmoController.enableCycling = true;
        play.Run(21);
        // Switched off, the placement falls back to its plain sprite at either age, even with
        // cycling on.
        Assert.Same(plain, board.Sprite);

        AdsManager.EnableAdinmoAds = true;
        // Read without a step in between, so the poster must be back as soon as the switch is set.
        // At 12 it is the plain sprite, now and after the run.
        var first = board.Sprite;
        play.Run(21);
        Assert.Equal((shows, shows), (first != plain, first != board.Sprite));
    }

    [Fact]
    public void ABillboardsFrameTakesTheBorderColourOfEachPosterItShows()
    {
        using var play = Playthrough.InLobby(earlier: () => AdsManager.userAge = 13);
        AdinmoController.enableCycling = true;
        var billboard = Template.Instantiate("Level/Decors/Common/Billboard");
        var frame = billboard.FindInChildren<BannerColorSwitcher>()!.meshRenderer.Material;
        // Taken before the first step, while the frame still has the colour of its template.
        var plain = frame.Color;
        play.Step(2);
        var first = frame.Color;

        play.Run(21);
        Assert.Equal((true, true), (first != plain, frame.Color != first));
    }

    /// <summary>
    /// The stored text is a number of days since 30 December 1899: 45000.5 is 15 March 2023 at
    /// noon. A number out of range and a text that is no number both give the earliest date instead
    /// of failing.
    /// </summary>
    [Theory]
    [InlineData("45000.5", "15/03/2023 12:00")]
    [InlineData("1e300", "01/01/0001 00:00")]
    [InlineData("soon", "01/01/0001 00:00")]
    public void TheSettingsWindowShowsTheStoredUnmuteDateAndResetsIt(string stored, string shown)
    {
        using var play = Playthrough.InLobby(earlier: () => Preferences.SetString("UnmutePromt.Time", stored));
        WindowsManager.ShowWindow<AdSettingsWindow>();
        play.Run(1);
        Assert.Contains(shown, play.ShownTexts());
        Assert.Empty(play.OverflowingTexts());

        play.Click("AdSettingsWindow/Reset");
        Assert.False(Preferences.HasKey("UnmutePromt.Time"));
    }

    [Fact]
    public void TheAudioPlayerCanBePausedOnlyWhileItPlaysAloud()
    {
        using var play = Playthrough.InLobby();
        var panel = Template.Instantiate("Adverts/AudioPlayer", WindowsManager.instance!.safeArea).Get<AudioPlayerPanel>();
        panel.mode = AudioPlayerPanel.PlayerMode.Paused;
        Assert.True(panel.pauseButton.active);
        panel.muted = true;
        Assert.False(panel.pauseButton.active);
        (panel.muted, panel.mode) = (false, AudioPlayerPanel.PlayerMode.Complete);
        // Once the clip is complete, neither button is active, although the sound is on again.
        Assert.Equal((false, false), (panel.pauseButton.active, panel.closeButton.active));
    }

    /// <summary>
    /// The index counts from 0, so 9 is the tenth level. The level is passed as a function, so the
    /// profile is read when Playthrough calls it and not while the arguments are built.
    /// </summary>
    static Playthrough InLevel(int index, string settings) =>
        Playthrough.InLevel(() => Profile.preset.levels[index], new() { Rig = AdvertRig.WithSettings(settings) });
}
