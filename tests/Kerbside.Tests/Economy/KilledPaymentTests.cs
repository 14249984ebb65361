namespace Kerbside.Tests.Economy;

/// <summary>
/// The game killed at moments of a payment, on the store that the program itself keeps: after the restart nothing that was
/// paid for is missing, and nothing is paid again.
/// </summary>
public sealed class KilledPaymentTests : IDisposable
{
    const int GatesPrice = 20;

    // From the frame of the click that pays, through the flights and the messages that follow it.
    static readonly int[] KillFrames = [0, 1, 2, 5, 12, 24, 40, 70];

    static readonly BoardPlan Board = new BoardPlan("R\n#\n#\nr^").Drop(0, 1, DropKind.Coin).Drop(0, 2, DropKind.Gem).Stars(3);

    static readonly BoardPlan BareBoard = new BoardPlan("R\n#\n#\nr^").Stars(3);

    static readonly BoardPlan PartBoard = new BoardPlan("R\n#\n#\n#\nr^")
        .Drop(0, 1, DropKind.Coin).Drop(0, 2, DropKind.Gem).Drop(0, 3, DropKind.CarPart).Stars(4);

    static readonly BoardPlan GatedBoard = new BoardPlan("R\n#\nr^").Stars(2).Wall(0, 1, Direction.North, WallKind.Gate, WallColor.Red);

    readonly DirectoryInfo home = Directory.CreateTempSubdirectory("kerbside-");

    public void Dispose() => home.Delete(recursive: true);

    static BoosterProfile Gates => Profile.GetBooster("OpenGates")!;

    [Theory]
    [InlineData("the timed gift")]
    [InlineData("the store's video")]
    [InlineData("a charge bought before a level")]
    [InlineData("a charge bought in a level")]
    [InlineData("a win's double")]
    [InlineData("a win's stars")]
    [InlineData("a win's pickups")]
    public void AKillDuringAPaymentLosesNothingAndPaysNothingAgain(string payment)
    {
        foreach (var frames in KillFrames)
        {
            using var store = new SqliteStore(Path.Combine(home.FullName, $"{payment} {frames}.db"));
            var ledger = new RewardLedger();
            using var play = Reach(payment, new() { Store = store }, ledger);
            var (worth, paid) = (WorthOf(payment), Pay(payment, play));

            play.Step(frames);
            ledger.Restart(killed: true);
            play.Restart(killed: true);
            play.Run(3);
            ledger.Check();

            // A gift that the kill took before it paid is still there to be taken.
            if (payment == "the timed gift" && WorthOf(payment) == worth)
            {
                Assert.True(play.CanClick("DailyGift/Gift"), $"killed after {frames} frames");
                continue;
            }
            Assert.True(worth + paid == WorthOf(payment), $"killed after {frames} frames: {worth} + {paid} is not {WorthOf(payment)}");
            if (payment == "a win's pickups")
                AssertReplayEarnsNothing(play, ledger, $"killed after {frames} frames");
        }
    }

    // The pickups that the win recorded are left off the board, and the same result has no new star.
    static void AssertReplayEarnsNothing(Playthrough play, RewardLedger ledger, string when)
    {
        var worth = WorthOf("a win's pickups");
        (Profile.currentLevelsList, Profile.currentLevel) = (Profile.preset, Profile.preset.levels[1]);
        Profile.preset.LoadLevelInfo(Profile.currentLevel.id);
        ScenesManager.LoadScene(SceneNames.Level);
        play.WaitForStart().WaitForCamera();
        Assert.True(play.Game.drops.Count == 0, $"{when}: {play.Game.drops.Count} pickups are back on the board");

        play.DriveTo(0, 4).Window<LevelCompleteWindow>();
        play.Run(8);
        play.Restart(killed: true);
        play.Run(3);
        ledger.Check();
        Assert.True(worth == WorthOf("a win's pickups"), $"{when}: the replay took the worth from {worth} to {WorthOf("a win's pickups")}");
    }

    // Up to the click that pays, with the ledger watching from the start of the level or the lobby.
    static Playthrough Reach(string payment, RigOptions rig, RewardLedger ledger)
    {
        Playthrough Watched(Playthrough play)
        {
            ledger.Begin(play);
            play.Draw = ledger.Frame;
            return play;
        }

        switch (payment)
        {
            case "the timed gift":
                {
                    var play = Watched(Playthrough.InLobby(rig));
                    play.Options.Platform.Now += TimeSpan.FromMinutes(11);
                    play.Restart();
                    return play;
                }
            case "the store's video":
                {
                    var play = Watched(Playthrough.InLobby(rig));
                    Wallet.OpenStore();
                    play.Window<StoreWindow>();
                    play.Click("WatchGems");
                    play.RunUntil(() => play.CanClick("HouseCard/Collect"));
                    return play;
                }
            case "a win's stars":
                return Watched(Playthrough.OnBoard(BareBoard, new() { CampaignIndex = 1, Rig = rig, Prepare = () => Profile.coins = 0 }));
            case "a win's pickups":
                return Watched(Playthrough.OnBoard(PartBoard, new()
                {
                    CampaignIndex = 1,
                    Rig = rig,
                    Prepare = () => (Profile.coins, Profile.gems, Profile.isCoinCollected, Profile.isGemCollected) = (0, 0, true, true),
                }));
            case "a win's double":
                {
                    var play = Watched(Playthrough.OnBoard(Board, new()
                    {
                        CampaignIndex = 1,
                        Rig = rig,
                        Prepare = () => (Profile.coins, Profile.gems, Profile.isCoinCollected, Profile.isGemCollected) = (0, 0, true, true),
                    }));
                    play.DriveTo(0, 3).Window<LevelCompleteWindow>();
                    play.Click("Double");
                    play.RunUntil(() => play.CanClick("HouseCard/Collect"));
                    return play;
                }
            default:
                {
                    var play = Watched(Playthrough.OnBoard(GatedBoard, new()
                    {
                        CampaignIndex = 47,
                        Rig = Campaigns.Generated() with { Store = rig.Store },
                        Prepare = () => (Profile.gems, Gates.numOfCharges) = (GatesPrice, 0),
                    }));
                    play.WaitForCamera().Run(1);
                    if (payment == "a charge bought before a level")
                    {
                        WindowsManager.ShowWindow<LevelPreviewWindow>();
                        play.Run(1.5f);
                    }
                    else
                        play.AskFor(EffectKind.OpenGates);
                    return play;
                }
        }
    }

    // What the payment is worth in all, before and after it.
    static int WorthOf(string payment) => payment switch
    {
        "a win's double" or "a win's stars" => Profile.coins + Profile.gems,
        "a win's pickups" => Profile.coins + Profile.gems + Profile.GetCarByPresetEpisode(0)!.partsCount,
        "the timed gift" or "the store's video" => Profile.gems,
        _ => Profile.gems + Gates.numOfCharges * GatesPrice,
    };

    // Clicks it, and returns what it adds to the worth.
    static int Pay(string payment, Playthrough play)
    {
        switch (payment)
        {
            case "the timed gift":
                play.Click("DailyGift/Gift");
                return DailyGemsManager.dailyRewardGemsMin;
            case "the store's video":
                play.Click("HouseCard/Collect");
                return BonusRewardControl.adGems;
            case "a win's stars":
                // Two thresholds reached for the first time and a first completion, from the moment the car parks.
                play.DriveTo(0, 3);
                return 3;
            case "a win's pickups":
                // The coins of three new stars, the coin, the gem as often as it counts, and the car part.
                play.DriveTo(0, 4);
                return 3 + 1 + Profile.collectedGemsMultiplier + 1;
            case "a win's double":
                // The bonus, and the stars and pickups of the level as far as their count has not paid them yet.
                play.Click("HouseCard/Collect");
                return BonusRewardControl.coins + BonusRewardControl.gems + 3 + 1 + Profile.collectedGemsMultiplier - WorthOf(payment);
            case "a charge bought before a level":
                play.Click("LevelPreviewWindow/Item (OpenGates)");
                return 0;
            default:
                play.Click("Yes");
                return -GatesPrice;
        }
    }
}
