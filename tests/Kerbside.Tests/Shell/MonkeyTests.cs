/*
 * Plays the game at random, and checks that a ledger of rewards notices pay it cannot explain. The
 * random half runs one Monkey per seed through Play, which keeps the finished run in a shared
 * dictionary, so both tests read the same play whichever comes first. The ledger half scripts a
 * session, hands RewardLedger.Frame to the playthrough as its Draw, and then changes the profile
 * outside the game's own course. Begin has to come before the first reward, and a complaint
 * arrives as an InvalidOperationException.
 */
namespace Kerbside.Tests.Shell;

public class MonkeyTests
{
    static readonly int[] Seeds = [1, 2, 3];

    /// <summary>Each seed plays its own stretch, so that one that fails does not hide the others.</summary>
    [Theory, Trait("Kind", "Slow")]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void RandomPlayBreaksNothingAndReachesALevel(int seed) => Assert.Contains(SceneNames.Level, Play(seed));

    [Fact, Trait("Kind", "Slow")]
    public void TheSeedsTogetherReachEverySceneAndKillOnDisk()
    {
        // Going through Play first also fills Played for all the seeds, which the lookup in the
        // last assertion needs.
        var visited = Seeds.SelectMany(Play).ToHashSet();
        string[] scenes = [SceneNames.Lobby, SceneNames.LevelsList, SceneNames.Level, SceneNames.LevelInfinite, SceneNames.LevelEditor];
        Assert.Empty(scenes.Except(visited));
        Assert.True(Seeds.Sum(seed => Played[seed].KillsOnDisk) > 0, "no kill was read back from the store on disk");
    }

    /// <summary>
    /// Finished runs by seed, filled under the lock in Play. A run that throws is not stored, so a
    /// later call with that seed plays it afresh.
    /// </summary>
    static readonly Dictionary<int, Monkey> Played = [];

    /// <summary>The scenes and windows that a seed's stretch went through; each seed is played once for both tests.</summary>
    static IReadOnlySet<string> Play(int seed)
    {
        lock (Played)
        {
            if (!Played.TryGetValue(seed, out var monkey))
            {
                monkey = new Monkey(seed);
                monkey.Run(frames: 30_000);
                Played[seed] = monkey;
            }
            return monkey.Visited;
        }
    }

    [Theory]
    [InlineData("gems", "paid with nothing due")]
    [InlineData("a charge", "paid with nothing due")]
    [InlineData("a gift before its time", "began a new wait")]
    [InlineData("gems taken", "were taken")]
    [InlineData("a coin picked up and never paid", "asks for")]
    public void TheLedgerTakesWhatNothingExplainsForAFault(string change, string complaint)
    {
        using var play = Playthrough.InLobby();
        var ledger = new RewardLedger();
        ledger.Begin(play);
        play.Draw = ledger.Frame;
        Wallet.OpenStore();
        play.Window<StoreWindow>();
        play.Click("WatchGems");
        play.WatchVideo().Run(1);
        // The video's pay is accounted for at this point, so nothing is due when the change below
        // comes.
        Assert.Equal(["the store's video"], ledger.PaidBy);

        Action act = change switch
        {
            "gems" => () => Profile.gems += 1,
            "a charge" => () => Profile.boosters[0].numOfCharges++,
            "a gift before its time" => DailyGemsManager.GetReward,
            "gems taken" => () => Profile.gems -= 1,
            _ => () => Profile.preset.levels[3].AddCoin(0),
        };
        act();
        // The complaint may come from the frame that Step runs or from Check, so both stand inside
        // the expected throw.
        Assert.Contains(complaint, Assert.Throws<InvalidOperationException>(() =>
        {
            play.Step();
            ledger.Check();
        }).Message);
    }

    /// <summary>
    /// The pause menu's replay window may open beside the win window. What its booster list gives back as the win's Replay closes
    /// it is a refund, and not the win's pay; a gem more than the refund still is.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "paid 3 coins and 1 gems, and its record explains 3 and 0")]
    public void TheLedgerTellsTheRefundOfAChargeBoughtBesideAWinFromTheWin(int moreGems, string? complaint)
    {
        // A function and not a value, since Prepare and the assertions each need the booster as it
        // stands at that moment.
        var gates = () => Profile.GetBooster("OpenGates")!;
        using var play = Playthrough.OnBoard(new BoardPlan("""
            R  #
            #  #
            r^ #
            """).Wall(1, 1, Direction.North, WallKind.Gate, WallColor.Blue), new()
        {
            CampaignIndex = 47,
            Rig = Campaigns.Generated(),
            Prepare = () => (Profile.gems, gates().numOfCharges) = (20, 0),
        });
        var ledger = new RewardLedger();
        ledger.Begin(play);
        play.Draw = ledger.Frame;
        play.WaitForCamera().Run(1);

        play.DriveTo(0, 2).Press(Key.Escape);
        play.Run(0.3f);
        // The extra gem is slipped in as this window starts to hide, so that it lands close to the
        // refund.
        play.Click("PauseMenu/Replay").Window<LevelReplayWindow>().OnHideStart += _ => Profile.gems += moreGems;
        play.Run(1.5f);
        play.Click("LevelReplayWindow/Item (OpenGates)");
        // The charge cost all 20 gems: 20 and 0 became 0 and 1.
        Assert.Equal((0, 1), (Profile.gems, gates().numOfCharges));
        play.Window<LevelCompleteWindow>();
        play.Click("LevelCompleteStarsWindow/Replay");
        play.RunUntil(() => Level.wasRestarted);

        // The refund takes the charge back and returns its 20 gems. With one gem more the balance
        // is 21, and the ledger must put only that 1 down to the win.
        Assert.Equal((20 + moreGems, 0), (Profile.gems, gates().numOfCharges));
        Assert.Contains("the booster list's refund", ledger.PaidBy);
        if (complaint == null)
            ledger.Check();
        else
            Assert.Contains(complaint, Assert.Throws<InvalidOperationException>(ledger.Check).Message);
    }
}
