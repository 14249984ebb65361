/*
 * Checks what a won level pays in coins and gems, and that the sum is the same however the player
 * leaves. Win drives the shared board to its finish and returns with the completion window open,
 * before the count of the reward has ended. The tests then click, let time pass or restart, and
 * compare the balances in the profile with Earned. A restart shows what was really saved: money
 * missing from the profile or paid a second time turns up in the balances after it.
 */
namespace Kerbside.Tests.Economy;

public class RewardTests
{
    // Two coins, a gem that counts three times, and a coin for each of three stars.
    static readonly (int Coins, int Gems) Earned = (5, 3);

    /// <summary>
    /// The finish is at the top and the car starts at (0, 0), so driving to (0, 4) crosses both
    /// coins and the gem on the way.
    /// </summary>
    static readonly BoardPlan Board = new BoardPlan("R\n#\n#\n#\nr^")
        .Drop(0, 1, DropKind.Coin).Drop(0, 2, DropKind.Coin).Drop(0, 3, DropKind.Gem).Stars(4);

    static (int, int) Balances => (Profile.coins, Profile.gems);

    [Fact]
    public void AWinCountsInItsStarsAndPickupsAndAReplayEarnsNothing()
    {
        using var play = Win(isExplained: false);
        // The balances show the order of payment: when the coins are explained the three star
        // coins are in and the two picked up are not, giving (3, 0); when the gems are explained
        // those two have followed, giving (5, 0).
        foreach (var (currency, before) in new[] { (Currency.Coins, (3, 0)), (Currency.Gems, (5, 0)) })
        {
            Assert.Equal((currency, before), (play.Window<CurrencyCollectDialog>().currency, Balances));
            Assert.Empty(play.OverflowingTexts());
            play.Click("Ok").Run(0.5f);
        }
        play.Press(Key.Escape);
        play.Run(5);
        Assert.Equal((Earned, 3), (Balances, play.FindUi("Stars/Star").Count));

        play.Click("Replay").Run(1);
        // The second win brings no new star and finds no pickups to pay for, so the balances stay
        // at (5, 3).
        play.WaitForStart().DriveTo(0, 4).Run(8);
        Assert.Equal(Earned, Balances);
        Assert.False(play.CanClick("Double"));
    }

    [Theory, Trait("Kind", "Slow")]
    [InlineData(null)]
    [InlineData("Next")]
    public void LeavingOrQuittingAtAnyFrameOfTheCountPaysExactlyOnce(string? button)
    {
        var isCountOver = false;
        // Every pass wins a fresh game and leaves it one frame later than the pass before, so no
        // frame of the count goes untried.
        for (var frames = 0; !isCountOver; frames++)
        {
            using var play = Win();
            play.Step(frames);
            // Read before the click and the restart, which may themselves complete the payment;
            // the frame on which the count ends is therefore still tested before the loop stops.
            isCountOver = Balances == Earned;
            if (button != null)
                play.Click(button);
            play.Restart();
            AssertPaidOnce();
        }
    }

    [Fact]
    public void AGameKilledDuringTheCountPaysTheRestAtItsNextStartAndKeepsThePickupsOffTheBoard()
    {
        using var play = Win();
        // Four coins is the middle of the count: three for the stars and one of the two picked up.
        play.RunUntil(() => Profile.coins == 4);
        play.Restart(killed: true);
        Assert.Equal((Earned, 2), (Balances, Profile.preset.levels[1].coinsCount));
        // The start after the kill has already paid the rest, so a second restart shows that the
        // debt was cleared with it.
        play.Restart();
        AssertPaidOnce();
    }

    [Theory]
    [InlineData("Next", 0)]
    [InlineData("Replay", 3)]
    [InlineData("LevelsList", 6.3f)]
    public void QuittingDuringTheFadeAddsNothingAndSparesTheNextLevel(string button, float seconds)
    {
        using var play = Win();
        play.Run(seconds);
        play.Click(button).Restart();
        AssertPaidOnce();
    }

    [Theory]
    [InlineData(1, 20, 8, 9)]
    [InlineData(1, 0, 8, 9)]
    [InlineData(null, 0, 6, 6)]
    public void AVideoAddsItsBonusWhetherOrNotItIsCountedOut(int? campaignIndex, float seconds, int coins, int gems)
    {
        // No star is new, so that only the pickups and the bonus are paid; and outside the campaign only the bonus.
        using var play = Win(campaignIndex, prepare: () => (Level.Record.tilesCount, Level.Record.state) = (4, LevelState.Completed));
        // Giving up the first video must leave the offer open, since the same button is pressed
        // again below.
        play.Click("Double").AbandonVideo().Window<MessageDialog>();
        play.Click("Ok").Run(0.5f);
        play.Click("Double").WatchVideo().Run(0.4f + seconds);
        Assert.Equal((1, false), (Time.Scale, play.CanClick("Double")));

        var before = Balances;
        play.Restart();
        Assert.Equal((coins, gems), Balances);
        // After twenty seconds the bonus has been counted out and the restart changes nothing;
        // with zero, the restart has to bring in what was still uncounted.
        if (seconds > 0)
            Assert.Equal(before, Balances);
    }

    /// <summary>The bonus of a win's video, tuned below nothing and beyond a whole number by a settings server.</summary>
    [Fact]
    public void ABonusTunedOutOfBoundsPaysWithinThem()
    {
        // The gem value is one more than the largest int, so it must end at the upper bound of
        // 1000 instead of wrapping to a negative number; the coins end at 0.
        using var remote = new LoopbackServer { Body = """{"bonus_reward_coins":"-50","bonus_reward_gems":"2147483648"}""" };
        var settings = Services.AdvertRig.WithSettings($$"""{"remoteConfigAddress":"{{remote.Address}}"}""");
        using var play = Playthrough.OnBoard(Board, new()
        {
            CampaignIndex = 1,
            Rig = settings,
            Prepare = () => (Profile.isCoinCollected, Profile.isGemCollected, Level.Record.tilesCount, Level.Record.state) =
                (true, true, 4, LevelState.Completed),
        });
        // The settings have to be in before the win, because the panel's labels are read as soon
        // as its window opens.
        LoopbackServer.Await(play, FirebaseRemoteConfigWrapper.IsReady);
        play.Run(0.5f);
        play.DriveTo(0, 4).Window<LevelCompleteWindow>();
        var panel = play.FindAll<RewardPanel>().Single();
        Assert.Equal(("+0", "+1000"), (panel.bonusCoinsLabel.Text, panel.bonusGemsLabel.Text));
        Assert.Empty(play.OverflowingTexts());

        play.Click("Double").WatchVideo().Run(1);
        play.Restart();
        Assert.Equal((2, 3 + 1000), Balances);
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(4, 0)]
    public void OnlyNewStarsPay(int earlierTiles, int coins)
    {
        // The earlier record decides how many stars are new: after 6 tiles one is, so 1 + 2 picked
        // up = 3 coins; after 4 tiles none is, which leaves the 2.
        using var play = Win(prepare: () => (Level.Record.tilesCount, Level.Record.state) = (earlierTiles, LevelState.Completed));
        play.Restart();
        Assert.Equal(coins + 2, Profile.coins);
    }

    [Fact]
    public void ACarPartGoesToTheEpisodesCar()
    {
        using var play = Playthrough.OnBoard(Campaigns.Board.Drop(0, 1, DropKind.CarPart), new() { CampaignIndex = 0 });
        play.DriveTo(0, 2).Window<LevelCompleteWindow>();
        Assert.Equal(1, Profile.GetCarByPresetEpisode(0)!.partsCount);
    }

    /// <summary>
    /// The level at index 1 must hold its two coins and one gem, counted as pickups and not by the
    /// three gems paid, while its neighbours stay at zero.
    /// </summary>
    static void AssertPaidOnce()
    {
        Assert.Equal(Earned, Balances);
        Assert.Equal([(0, 0), (2, 1), (0, 0)], Profile.preset.levels.Take(3).Select(level => (level.coinsCount, level.gemsCount)));
    }

    static Playthrough Win(int? campaignIndex = 1, bool isExplained = true, Action? prepare = null)
    {
        var play = Playthrough.OnBoard(Board, new()
        {
            CampaignIndex = campaignIndex,
            Prepare = () =>
            {
                Profile.isCoinCollected = Profile.isGemCollected = isExplained;
                // Runs after the flags are set, so a test's own preparation can override them.
                prepare?.Invoke();
            },
        });
        play.DriveTo(0, 4).Window<LevelCompleteWindow>();
        return play;
    }
}
