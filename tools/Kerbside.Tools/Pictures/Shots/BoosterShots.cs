/*
 * Photographs boosters wherever the player meets them: the bar in a level, the confirm and target
 * dialogs, the windows before and after a level, and the reward and store windows. Most methods
 * begin with Start, which puts up the shared Board with known gems and charges; the one for the
 * highest prices boots its own play to set every price itself. Each then drives the real windows
 * by clicks, runs the clock for the animation and shoots. The times between a click and its shot
 * decide which moment the picture catches.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class BoosterShots
{
    /// <summary>
    /// Cells are (x, y) with y counted up from the bottom row, so the red car stands at (0, 0) and
    /// its finish at (0, 8). The railroad, roller, gate and button give the boosters something to
    /// act on; the button on the west side of (0, 1) is the one the car stops beside in InLevel.
    /// </summary>
    static readonly BoardPlan Board = new BoardPlan("""
        R  #  #  #  B
        #  .  #  .  #
        #  #  #  #  #
        #  .  #  .  #
        #  #  #  #  #
        #  .  #  .  #
        #  #  #  #  #
        #  .  #  .  #
        r^ #  #  #  b^
        """).Stars(16).Tile(0, 2, TileKind.CarWash).Tile(2, 4, TileKind.Railroad).Tile(2, 6, TileKind.RoadRoller, direction: Direction.East)
        .Wall(4, 2, Direction.North, WallKind.Gate, WallColor.Red).Wall(0, 1, Direction.West, WallKind.Button, WallColor.Red);

    [Shots("Boosters", Fills = ["Windows/BoosterSelectWindow"])]
    static void InLevel(Studio studio)
    {
        using var play = Start();
        studio.Shoot("Bar");
        play.Select(0, 0).DriveTo(0, 1).Run(0.5f);
        studio.Shoot("BarBesidePressPanel");

        play.Click("Boosters").Run(1);
        studio.Shoot("Select");
        play.Click("BoosterSelectWindow/Item (WashCar)").Run(1.2f);
        studio.Shoot("Confirm");
        play.Click("Yes").Run(1);
        studio.Shoot("Rain");

        // These four are picked through the bar itself, while WashCar above goes through the
        // select window, so both ways in are covered.
        foreach (var id in new[] { "TileAnyColor", "OpenGates", "RemoveRoller", "CloseRailroad" })
        {
            var booster = Profile.GetBooster(id)!;
            var bar = Level.instance!.boostersPanel;
            // Single throws if the bar lacks the booster or lists it twice, so every id used here
            // must be on the bar of this level.
            bar.OnItemSelect(bar.items.Single(item => item.booster == booster));
            play.Run(1);
            studio.Shoot($"{id}Asked");
            // A booster without a target is applied by Yes; one with a target waits for a click on
            // its mark on the board.
            if (!booster.NeedTarget())
                play.Click("Yes");
            else
                play.Click(play.MarkOf(booster));
            // The shot comes while the effect is fresh: 0.7 for RemoveRoller and 0.35 for the
            // rest. The run after it gives the effect time to play on before the next booster is
            // asked for.
            play.Run(id == "RemoveRoller" ? 0.7f : 0.35f);
            studio.Shoot($"{id}Applied");
            play.Run(1);
        }
    }

    /// <summary>Each dialog as the bar opens it: for a booster with a charge in hand, and for one whose charge is to be bought.</summary>
    [Shots("Windows/BoosterConfirmDialog")]
    static void Confirming(Studio studio) => Ask(studio, "WashCar", "TileAnyColor");

    [Shots("Windows/BoosterTargetDialog")]
    static void Targeting(Studio studio) => Ask(studio, "RemoveRoller", "CloseRailroad");

    /// <summary>
    /// Opens the dialog of each booster in turn and refuses it, so nothing is spent between the two
    /// shots. Both kinds of dialog are looked up as BoosterConfirmDialog. Start sets charges for
    /// WashCar, TileAnyColor and CloseRailroad only; RemoveRoller keeps what the profile gives it.
    /// </summary>
    static void Ask(Studio studio, string withCharge, string forSale)
    {
        using var play = Start();
        foreach (var (name, id) in new[] { ("WithCharge", withCharge), ("ForSale", forSale) })
        {
            var bar = Level.instance!.boostersPanel;
            bar.OnItemSelect(bar.items.Single(item => item.booster == Profile.GetBooster(id)));
            var dialog = play.Window<BoosterConfirmDialog>();
            play.Run(1);
            studio.Shoot(name);
            dialog.OnNoButtonClick();
            play.Run(1);
        }
    }

    /// <summary>
    /// Each window is closed before the next is shown. The last shot waits for TileAnyColor to be
    /// really in effect, not for a fixed time, and then 0.35 more for its announcement.
    /// </summary>
    [Shots("Boosters")]
    static void BeforeLevel(Studio studio)
    {
        using var play = Start();
        Level.instance!.ShowLosingWindow();
        play.Run(3);
        studio.Shoot("Losing");
        play.Window<LevelLosingWindow>().Close();

        WindowsManager.ShowWindow<LevelReplayWindow>();
        play.Run(1.5f);
        studio.Shoot("Replay");
        play.Window<LevelReplayWindow>().Close();

        WindowsManager.ShowWindow<LevelPreviewWindow>();
        play.Run(1.5f);
        play.Click("LevelPreviewWindow/Item (TileAnyColor)").Run(0.5f);
        studio.Shoot("Preview");
        play.Click("Play").RunUntil(() => Game.IsBoosterApplied(EffectKind.TileAnyColor));
        play.Run(0.35f);
        studio.Shoot("Announced");
    }

    /// <summary>Every price at the most that the remote settings may ask, which the windows show whole.</summary>
    [Shots("Boosters")]
    static void AtTheHighestPrices(Studio studio)
    {
        using var play = Playthrough.OnBoard(Board, new() { CampaignIndex = 47 }).WaitForCamera();
        var most = FirebaseRemoteConfigWrapper.BoundsOf("booster_price_expensive").Most;
        // The upper bound of the expensive price is given to all three price groups and, below, to
        // the four level prices, so even the cheap ones are drawn at the greatest width. Charges
        // go to zero so that boosters have to be bought.
        foreach (var group in (PriceInfo[])[BoosterProfile.GemsCheap, BoosterProfile.GemsAverage, BoosterProfile.GemsExpensive])
            group.value = most;
        (Profile.easyLevelPrice, Profile.mediumLevelPrice, Profile.hardLevelPrice, Profile.veryHardLevelPrice) = (most, most, most, most);
        Profile.boosters.ForEach(booster => booster.numOfCharges = 0);
        play.Run(1);

        WindowsManager.ShowWindow<LevelPreviewWindow>();
        play.Run(1.5f);
        studio.Shoot("PreviewAtHighestPrices");
        play.Click("Close").Run(0.5f);

        var bar = Level.instance!.boostersPanel;
        bar.OnItemSelect(bar.items.Single(item => item.booster.info.id == "TileAnyColor"));
        play.Window<BoosterConfirmDialog>();
        play.Run(1);
        studio.Shoot("ConfirmAtHighestPrice");
    }

    [Shots("Boosters", Fills = ["Windows/BoosterRewardWindow"])]
    static void Offers(Studio studio)
    {
        using var play = Start();
        // The profile is assigned straight after the window is shown and before the clock runs, so
        // the first frame already has its booster.
        WindowsManager.ShowWindow<BoosterRewardWindow>().boosterProfile = Profile.boosters[0];
        play.Run(1);
        studio.Shoot("Reward");
        play.Click("Close").Run(0.5f);
        WindowsManager.ShowWindow<BoostersStoreWindow>();
        play.Run(1.2f);
        studio.Shoot("Store");
    }

    /// <summary>
    /// Boots the board and sets what the pictures depend on: no minimum level for boosters, 120
    /// gems, three WashCar charges and none of the two others named. The last run lets the bar
    /// catch up with these values. The caller owns the returned play and must dispose it.
    /// </summary>
    static Playthrough Start()
    {
        var play = Playthrough.OnBoard(Board, new() { CampaignIndex = 2 }).WaitForCamera();
        (Profile.boostersMinLevel, Profile.gems) = (0, 120);
        foreach (var (id, charges) in new[] { ("WashCar", 3), ("TileAnyColor", 0), ("CloseRailroad", 0) })
            Profile.GetBooster(id)!.numOfCharges = charges;
        play.Run(1);
        return play;
    }
}
