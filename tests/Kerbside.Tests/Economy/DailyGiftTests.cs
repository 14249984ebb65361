namespace Kerbside.Tests.Economy;

public sealed class DailyGiftTests
{
    [Theory]
    [InlineData(0, "1 s")]
    [InlineData(59.5, "1 min")]
    [InlineData(60, "1 min 1 s")]
    [InlineData(119, "2 min")]
    [InlineData(150, "3 min")]
    [InlineData(599, "11 min")]
    [InlineData(3539, "1 h")]
    [InlineData(3599.5, "1 h 1 min")]
    [InlineData(7199, "2 h 1 min")]
    public void TheCountdownRoundsUp(double seconds, string text)
    {
        using var rig = new Rig();
        App.InitServices();
        Assert.Equal(text, GiftCountdown.Describe(seconds));
    }

    /// <summary>
    /// A tap on its backdrop as it fades in is not for it, and leaves it open; one once the screen has shown the backdrop folds it
    /// at once, and it has paid once.
    /// </summary>
    [Fact]
    public void TheGiftGrowsAcrossRestartsAndPaysOnceEvenWhenItIsDismissedAtOnce()
    {
        using var play = Playthrough.InLobby();
        Assert.Equal([0, 10], [WorthAfter(580), WorthAfter(20)]);

        var before = Profile.gems;
        var backdrop = play.FindUi("DailyGift/GiftMask")[0].Get<Control>();
        play.Click("DailyGift/Gift");
        play.Click(Screen.Size / 4);
        Assert.True(DailyGemsPanel.instance!.isExpanded);
        Assert.InRange(play.RunUntil(() => Canvas.Reaches(backdrop, Screen.Size / 4)), 0.2f, 0.5f);
        play.Click(Screen.Size / 4);
        play.Run(1);
        Assert.Equal((before + 10, false, true), (Profile.gems, DailyGemsPanel.instance!.isExpanded, DailyGemsPanel.IsShowwn()));
        Assert.False(play.CanClick("DailyGift/Gift"));
        Assert.Equal([0, 10, 11, 15], [WorthAfter(3 * 3600 - 20), WorthAfter(20), WorthAfter(228 * 60), WorthAfter(99 * 3600)]);

        int WorthAfter(int seconds)
        {
            play.Options.Platform.Now += TimeSpan.FromSeconds(seconds);
            play.Restart();
            return DailyGemsManager.dailyReward;
        }
    }

    /// <summary>
    /// A double click on the open gift's backdrop only folds it: the second click, made while the backdrop is still there on the
    /// screen, however faint, starts no level and opens no list of levels behind it. One made once the lobby is seen again is
    /// answered.
    /// </summary>
    [Theory]
    [InlineData("Play", 0.05, false)]
    [InlineData("Play", 0.1, false)]
    [InlineData("Play", 0.15, false)]
    [InlineData("Play", 0.3, false)]
    [InlineData("Play", 0.4, true)]
    [InlineData("Editor", 0.1, false)]
    [InlineData("Editor", 0.4, true)]
    public void ADoubleClickOnTheOpenGiftsBackdropOnlyFoldsIt(string button, double apart, bool answers)
    {
        using var play = Playthrough.InLobby();
        DailyGemsManager.MakeRewardAvailable();
        play.Run(0.5f);
        Canvas.LayOutNow();
        var point = play.FindUi($"LandingPage/{button}")[0].Rect.ToScreen(Anchor.Center);
        play.Click("DailyGift/Gift");
        play.Run(1);

        play.Click(point);
        play.Run((float)apart - 2 * Time.RealDelta);
        play.Click(point);
        play.Run(1);
        Assert.False(DailyGemsPanel.instance!.isExpanded);
        Assert.Equal(answers, ScenesManager.currentScene != SceneNames.Lobby);
    }

    [Theory]
    [InlineData(true, 18)]
    [InlineData(false, 10)]
    public void InALevelTheGiftStopsTimeUntilWhatIsSaidAboutItsVideoHasBeenRead(bool watches, int gems)
    {
        using var play = OpenGiftInALevel(out var before);
        play.Run(8);
        play.Press(Key.Escape);
        Assert.False(play.FindAll<PauseMenu>().Single().shown);

        play.Click("MoreGems");
        (watches ? play.WatchVideo() : play.AbandonVideo()).Window<MessageDialog>();
        Assert.Equal((before + gems, 0), (Profile.gems, Time.Scale));
        play.Press(Key.Escape);
        play.Run(0.5f);
        Assert.Equal((1, false, false), (Time.Scale, Level.instance!.isPaused, DailyGemsPanel.IsShowwn()));
    }

    [Fact]
    public void AVideoThatNeverComesStillEndsInARunningLevel()
    {
        using var play = OpenGiftInALevel(out _);
        Services.SilentNetwork.Install();
        play.Click("MoreGems");
        play.Run(29);
        Assert.True(DailyGemsPanel.instance!.isExpanded);
        play.Window<MessageDialog>();
        play.Click("MessageDialog/Ok");
        play.Run(0.5f);
        Assert.Equal((1, false), (Time.Scale, DailyGemsPanel.instance.isExpanded));
    }

    [Fact]
    public void InALevelTheGiftMakesWayForEveryWindowButTheStore()
    {
        using var play = Playthrough.OnBoard(Campaigns.Board);
        DailyGemsManager.MakeRewardAvailable();
        play.Run(0.5f);
        Wallet.OpenStore();
        Assert.True(DailyGemsPanel.IsShowwn());

        play.Window<StoreWindow>().Close();
        var offer = play.Window<FreeGemsWindow>();
        Assert.False(DailyGemsPanel.IsShowwn());
        offer.Close();
        Assert.True(DailyGemsPanel.IsShowwn());
    }

    /// <summary>
    /// Tuning from afar that no gift could mean is kept to a wait of an hour to a week and to a thousand gems: the countdown
    /// reads no more, the developer's reset works, the gift pays what it says, and then it is waited for again, where a wait of
    /// nothing let it be collected over and over. Numbers that are no numbers leave the defaults.
    /// </summary>
    [Theory]
    [InlineData("""{"daily_reward_hours_respawn_min": 1e300}""", "168 h", 10)]
    [InlineData("""{"daily_reward_hours_respawn_min": 99999999999, "daily_reward_hours_respawn_max": -1e300}""", "168 h", 10)]
    [InlineData("""{"daily_reward_hours_respawn_min": -5, "daily_reward_gems_min": -7}""", "1 h", 1)]
    [InlineData("""{"daily_reward_hours_respawn_min": 0, "daily_reward_hours_respawn_max": 0}""", "1 h", 15)]
    [InlineData("""{"daily_reward_hours_respawn_min": 0.5, "daily_reward_hours_respawn_max": -0.5}""", "1 h", 15)]
    [InlineData("""{"daily_reward_hours_respawn_min": "NaN", "daily_reward_gems_min": 2147483647, "daily_reward_gems_max": 5000}""", "3 h", 1000)]
    [InlineData("""{"daily_reward_gems_min": 99999999999, "daily_reward_gems_max": 99999999999}""", "3 h", 1000)]
    public void TuningThatNoGiftCouldMeanIsKeptInBounds(string tuning, string? countdown, int gems)
    {
        using var remote = new LoopbackServer { Body = tuning };
        var settings = Services.AdvertRig.WithSettings($$"""{"remoteConfigAddress":"{{remote.Address}}"}""");
        using var play = Playthrough.InLobby(settings, () => Preferences.SetString("DailyGems.Info", """{"f":0}"""));
        LoopbackServer.Await(play, FirebaseRemoteConfigWrapper.IsReady);
        play.Run(0.5f);
        Assert.Equal(countdown, play.FindAll<GiftCountdown>().SingleOrDefault()?.timeLabel.Text);

        DailyGemsManager.MakeRewardAvailable();
        play.Run(0.5f);
        var before = Profile.gems;
        DailyGemsManager.GetReward();
        Assert.Equal(before + gems, Profile.gems);
        play.Run(0.5f);
        Assert.Equal((0, true), (DailyGemsManager.dailyReward, DailyGemsManager.secondsToReward > 3599));
    }

    /// <summary>
    /// A wait that would begin in the future, kept from a clock that ran ahead or begun before the clock was put back, begins
    /// now instead, at the next start too: it is no longer than the tuned wait, where it locked the gift for as long as the
    /// clock had been wrong. The settings, which would save the gift's record too, never arrive here.
    /// </summary>
    [Fact]
    public void AWaitFromAClockThatRanAheadIsNoLongerThanTuned()
    {
        const double Wait = 3 * 3600;
        var ahead = StoredDate.Write(new DateTime(2100, 1, 1));
        using var remote = new LoopbackServer { Stalls = true };
        var settings = Services.AdvertRig.WithSettings($$"""{"remoteConfigAddress":"{{remote.Address}}"}""");
        using var play = Playthrough.InLobby(settings, () => Preferences.SetString("DailyGems.Info", $$"""{"f":0,"t":{{ahead}}}"""));
        play.Run(0.5f);
        Assert.InRange(DailyGemsManager.secondsToReward, Wait - 60, Wait);
        Assert.Equal("3 h", play.FindAll<GiftCountdown>().Single().timeLabel.Text);

        play.Options.Platform.Now += TimeSpan.FromSeconds(Wait / 2);
        play.Restart();
        play.Options.Platform.Now += TimeSpan.FromSeconds(Wait / 2);
        play.Run(0.5f);
        Assert.True(play.CanClick("DailyGift/Gift"));

        DailyGemsManager.GetReward();
        play.Options.Platform.Now -= TimeSpan.FromDays(400);
        play.Run(0.5f);
        Assert.InRange(DailyGemsManager.secondsToReward, Wait - 60, Wait);
        play.Restart();
        Assert.InRange(DailyGemsManager.secondsToReward, Wait - 60, Wait);
    }

    /// <summary>
    /// Tuned to grow from nothing, a gift that is due is still worth a gem: all through the start of its growth the lobby offers
    /// it, where it used to stand at "Next gift in 1 s" with nothing to collect.
    /// </summary>
    [Fact]
    public void AGiftTunedToGrowFromNothingCanBeCollectedAsSoonAsItIsDue()
    {
        using var remote = new LoopbackServer { Body = """{"daily_reward_gems_min":"0"}""" };
        var settings = Services.AdvertRig.WithSettings($$"""{"remoteConfigAddress":"{{remote.Address}}"}""");
        using var play = Playthrough.InLobby(settings, () => Preferences.SetString("DailyGems.Info", """{"f":0}"""));
        LoopbackServer.Await(play, FirebaseRemoteConfigWrapper.IsReady);
        play.Run(0.5f);
        Assert.False(play.CanClick("DailyGift/Gift"));

        DailyGemsManager.MakeRewardAvailable();
        var worths = new List<int>();
        for (var minutes = 0; minutes <= 180; minutes += 10)
        {
            play.Run(1);
            Assert.True(play.CanClick("DailyGift/Gift"), $"{minutes} min after the gift became due");
            worths.Add(DailyGemsManager.dailyReward);
            play.Options.Platform.Now += TimeSpan.FromMinutes(10);
        }
        Assert.Equal([1, 2], worths.Distinct());

        var before = Profile.gems;
        play.Click("DailyGift/Gift");
        play.Run(11);
        Assert.Equal(before + 2, Profile.gems);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(600, 10)]
    [InlineData(3 * 3600, 30)]
    [InlineData(-600, 0)]
    public void TheGemsTimerPaysForTheTimeAwayAndThenByTheMinute(int secondsAway, int gems)
    {
        using var rig = new Rig();
        App.InitServices();
        var left = Time.WallClock.DateTime.AddSeconds(-secondsAway - 0.1);
        Preferences.SetString("Gems.Info", $$"""{"lt":{{StoredDate.Write(left)}}}""");
        var before = Profile.gems;
        Node.Of("Timer").With(new GemsManager()).Spawn();
        rig.Run(59);
        Assert.Equal(before + gems, Profile.gems);
        rig.Run(2);
        Assert.Equal(before + gems + 1, Profile.gems);
    }

    static Playthrough OpenGiftInALevel(out int gems)
    {
        var play = Playthrough.OnBoard(Campaigns.Board);
        gems = Profile.gems;
        DailyGemsManager.MakeRewardAvailable();
        play.Run(0.5f);
        play.Click("DailyGift/Gift");
        play.Run(0.5f);
        return play;
    }
}
