/*
 * Plays boards with boosters through their windows and checks what each path costs in charges,
 * gems and stopped time. Most tests begin with Start, which opens a board at campaign index 47
 * with a chosen number of gems and no charges; BuyOn goes on from there to a purchase in a window
 * shown before a level. Profile, Level, Game and Time are static state of the running game, so the
 * assertions read them directly after the clicks. Animations and windows need game time to settle,
 * hence the Run calls between a click and what is checked.
 */
namespace Kerbside.Tests.Economy;

public class BoosterWindowTests
{
    /// <summary>
    /// Tests start with exactly this many gems or one fewer, so it has to equal the price that the
    /// game asks.
    /// </summary>
    const int GatesPrice = 20;

    /// <summary>
    /// The bottom row of the text is y = 0: the car starts at (0, 0), and its space is at (0, 2)
    /// behind a red gate on the north side of (0, 1). The path switcher at (2, 1) gives the second
    /// booster something to work on.
    /// </summary>
    static readonly BoardPlan Board = new BoardPlan("""
        R  #  #
        #  .  #
        r^ .  #
        """).Stars(2).Wall(0, 1, Direction.North, WallKind.Gate, WallColor.Red).Tile(2, 1, TileKind.PathSwitcher);

    /// <summary>
    /// Looked up at each use and not held, so that a check after a restart reads the profile loaded
    /// by then.
    /// </summary>
    static BoosterProfile Gates => Profile.GetBooster("OpenGates")!;

    static (int Charges, int Gems) Holdings => (Gates.numOfCharges, Profile.gems);

    [Theory]
    [InlineData(46, false, 0)]
    [InlineData(47, false, 2)]
    [InlineData(47, true, 1)]
    public void TheCampaignOffersWhatItsLevelAllowsFromACertainLevelOn(int index, bool forbidsGates, int onBar)
    {
        var board = forbidsGates ? Board.Edit(level => level.restrictedBoosters.Add("OpenGates")) : Board;
        using var play = Playthrough.OnBoard(board, new() { CampaignIndex = index, Rig = Campaigns.Generated() });
        play.Run(1);
        Assert.Equal((onBar, onBar > 0), (Level.instance!.boostersPanel.itemsCount, play.CanClick("Boosters")));

        WindowsManager.ShowWindow<LevelReplayWindow>();
        // Of the two boosters on the bar, only the one for gates is offered before a level, so 2
        // on the bar means 1 here, and 1 or 0 means none.
        Assert.Equal(onBar == 2 ? 1 : 0, play.Window<LevelReplayWindow>().boostersList.itemsCount);
    }

    [Fact]
    public void AChargeIsBoughtInTheDialogOnlyIfTheGemsSuffice()
    {
        using var play = Start(gems: GatesPrice - 1);
        play.AskFor(EffectKind.OpenGates);
        Assert.Empty(play.OverflowingTexts());
        play.Click("Yes").Window<StoreWindow>();
        // Leaving the store leads to the offer of free gems, and leaving that leads back to the
        // dialog, which still holds time at 0.
        play.Press(Key.Escape);
        play.Window<FreeGemsWindow>();
        play.Press(Key.Escape);
        play.Run(0.5f);
        Assert.Equal((0, GatesPrice - 1, 0f), (Gates.numOfCharges, Profile.gems, Time.Scale));

        // The twentieth gem makes the same button work: the charge is bought and used in one go,
        // which leaves 0 charges and 0 gems.
        Profile.gems++;
        play.Click("Yes").Run(0.5f);
        Assert.Equal((0, 0), Holdings);
        Assert.True(Game.IsBoosterApplied(EffectKind.OpenGates));
    }

    [Fact]
    public void ADialogAsksAPriceOnlyForABoosterWithoutCharges()
    {
        using var play = Start(gems: 100);
        // The templates must have the priced label switched off, so that a price shows only where
        // a dialog turns it on.
        foreach (var path in (string[])["Windows/BoosterConfirmDialog", "Windows/BoosterTargetDialog"])
            Assert.False(Template.Find(path)!.Build().Get<BoosterConfirmDialog>().yesLabelWithPrice.IsActiveSelf, path);

        foreach (var charges in (int[])[0, 1])
        {
            Gates.numOfCharges = charges;
            var dialog = play.AskFor(EffectKind.OpenGates).Window<BoosterConfirmDialog>();
            Assert.Equal((charges > 0, charges == 0), (dialog.yesLabel!.IsActiveSelf, dialog.yesLabelWithPrice.IsActiveSelf));
            play.Click("No").Run(0.5f);
        }
    }

    [Fact]
    public void EveryWayOutOfADialogCostsNothingAndLetsTimeGoOn()
    {
        using var play = Start(gems: 100);
        (EffectKind Kind, Action Leave)[] ways =
        [
            (EffectKind.OpenGates, () => play.Click("No")),
            (EffectKind.OpenGates, () => play.Press(Key.Escape)),
            (EffectKind.OpenGates, () => play.Tap(0, 1)),
            (EffectKind.RotatePathSwitcher, () => play.Click("Cancel")),
            (EffectKind.RotatePathSwitcher, () => play.Tap(0, 1)),
        ];
        // The five ways run one after another in the same level, so anything that one leaves
        // behind would fail the next.
        foreach (var (kind, leave) in ways)
        {
            play.AskFor(kind);
            Assert.Equal(0, Time.Scale);
            leave();
            play.Run(0.6f);
            Assert.Equal((0, 1f, 100, false), (WindowsManager.openedWindowsCount, Time.Scale, Profile.gems, Level.IsBoosterUsed));
            // A tap on (0, 1) may only close the dialog: the car must not drive there, and no
            // switcher stands on that tile.
            Assert.Equal(new(0, 0), play.Car().GetFieldPosition());
        }
    }

    [Fact]
    public void ACrashSendsTheDialogAwayAndNoneOpensUntilItIsUndone()
    {
        using var play = Start(gems: 100);
        play.DriveTo(0, 1).AskFor(EffectKind.OpenGates).Car().model.Crash(CrashCause.Wall);
        play.Run(0.5f);
        // While the crash lasts, neither the item on the bar nor the button of the select window
        // may open anything.
        play.Click("BoostersPanel/Item (OpenGates)").Click("Boosters");
        Assert.Equal(0, WindowsManager.openedWindowsCount);

        play.Settle();
        Assert.Equal((1f, 100), (Time.Scale, Profile.gems));
    }

    [Fact]
    public void TheSelectWindowTradesAVideoForAChargeAndGoesOnToTheDialog()
    {
        using var play = Start(gems: 0);
        play.Click("Boosters").Window<BoosterSelectWindow>();
        Assert.Empty(play.OverflowingTexts());

        // An abandoned video ends in a message and brings no charge. Time stays stopped, because
        // the select window is still open beneath.
        play.Click("BoosterSelectWindow/Item (OpenGates)").AbandonVideo().Window<MessageDialog>();
        play.Click("Ok").Run(0.5f);
        Assert.Equal((0, 0f), (Gates.numOfCharges, Time.Scale));

        // A watched video brings the charge and opens the dialog without another click; Yes then
        // spends it and closes both windows.
        play.Click("BoosterSelectWindow/Item (OpenGates)").WatchVideo().Window<BoosterConfirmDialog>();
        Assert.Equal(1, Gates.numOfCharges);
        play.Click("Yes").Run(1.5f);
        Assert.Equal((0, 0, 1f, true), (Gates.numOfCharges, WindowsManager.openedWindowsCount, Time.Scale, Level.IsBoosterUsed));

        play.Click("Boosters").Window<BoosterSelectWindow>();
        play.Press(Key.Escape);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ALevelWonFromTheSelectWindowKeepsItsPanelsAway()
    {
        // The space is not of the car's colour, so arriving there does not win. The booster
        // changes that, and the level is won while its windows are closing.
        using var play = Playthrough.OnBoard("B\n#\nr^");
        play.DriveTo(0, 2).Click("Boosters").Window<BoosterSelectWindow>();
        play.Click("BoosterSelectWindow/Item (TileAnyColor)").Window<BoosterConfirmDialog>();
        play.Click("Yes").Window<LevelCompleteWindow>();
        // Closing the windows would normally bring the panels back, which must not happen under
        // the window of a won level.
        Assert.Equal((false, 1f), (Level.instance!.topPanel.shown, Time.Scale));
    }

    [Fact]
    public void TheBarsVideoStopsTimeUntilItsOutcomeIsKnown()
    {
        using var play = Start(gems: 0);
        Level.instance!.boostersPanel.OnViewAdButtonClick(Gates);
        play.AbandonVideo().Window<MessageDialog>();
        Assert.Equal(0, Time.Scale);
        play.Click("Ok").Run(0.5f);
        Assert.Equal(1, Time.Scale);

        Level.instance.boostersPanel.OnViewAdButtonClick(Gates);
        play.WatchVideo().Run(0.5f);
        Assert.Equal((1, 1f), (Gates.numOfCharges, Time.Scale));
    }

    [Theory]
    [InlineData(nameof(LevelPreviewWindow), "Deselect")]
    [InlineData(nameof(LevelPreviewWindow), "Close")]
    [InlineData(nameof(LevelReplayWindow), "Close")]
    [InlineData(nameof(LevelReplayWindow), "Quit")]
    [InlineData(nameof(LevelPreviewWindow), "Background")]
    public void APurchaseBeforeALevelIsRefundedOnce(string window, string way)
    {
        // BuyOn leaves 1 charge and 0 gems. Quit has no branch below: the restart alone must give
        // the gems back.
        using var play = BuyOn(window);
        if (way == "Deselect")
            play.Click($"{window}/Item (OpenGates)");
        if (way is "Deselect" or "Close")
            play.Click("Close").Run(0.5f);
        // Going to the background refunds at once, and coming back buys the booster again, so the
        // restart has a purchase to refund once more.
        if (way == "Background")
        {
            play.World.SetPaused(true);
            Assert.Equal((0, GatesPrice), Holdings);
            play.World.SetPaused(false);
            Assert.Equal((1, 0), Holdings);
        }

        play.Restart();
        // After a close that has already refunded, the restart must add nothing: 20 gems, not 40.
        Assert.Equal((0, GatesPrice), Holdings);
    }

    [Theory]
    [InlineData(nameof(LevelPreviewWindow), "Play")]
    [InlineData(nameof(LevelReplayWindow), "Replay")]
    [InlineData("LevelLosingWindowWithoutUndo", "Replay")]
    public void ABoosterTakenIntoALevelIsAppliedBeforeItStarts(string window, string button)
    {
        using var play = BuyOn(window);
        play.Click($"{window}/{button}").WaitForStart();
        Assert.Equal((0, 0), Holdings);
        // A booster left in this list could be applied again in the next level.
        Assert.Empty(Game.initBoosters);
        Assert.True(play.DriveTo(0, 2).Game.IsLevelCompleted);
    }

    [Fact]
    public void ABoosterThatThePlayerCannotAffordBeforeALevelOpensTheStore()
    {
        using var play = Start(gems: GatesPrice - 1);
        WindowsManager.ShowWindow<LevelPreviewWindow>();
        play.Run(1.5f);
        play.Click("LevelPreviewWindow/Item (OpenGates)").Window<StoreWindow>();
        Assert.Equal((0, GatesPrice - 1), Holdings);
        // The refused item must not stay selected, or the level would start with a booster that
        // was not paid for.
        Assert.DoesNotContain(play.Window<LevelPreviewWindow>().Node.FindInChildren<BoostersList>()!.items, item => item.isSelected);
    }

    [Fact]
    public void AChargeThatCameFromElsewhereIsNotRefunded()
    {
        using var play = Start(gems: 0);
        WindowsManager.ShowWindow<LevelReplayWindow>();
        play.Run(1);
        // The charge is added without a purchase, so selecting it and closing must not turn it
        // into 20 gems.
        Gates.numOfCharges++;
        play.Click("LevelReplayWindow/Item (OpenGates)").Click("Close").Run(0.5f);
        Assert.Equal((1, 0), Holdings);
    }

    [Fact]
    public void TheRewardWindowAndTheStoreEachAddOneCharge()
    {
        using var play = Start(gems: GatesPrice);
        // From 98, the video makes 99 and the store 100, which is past the point where the label
        // stops counting and shows 99+.
        Gates.numOfCharges = 98;
        WindowsManager.ShowWindow<BoosterRewardWindow>().boosterProfile = Gates;
        play.Run(1);
        play.Click("Watch").WatchVideo().Window<MessageDialog>();
        Assert.Contains("You got a free Open Sesame!", play.ShownTexts());
        WindowsManager.HideAllWindows(immediate: true);

        WindowsManager.ShowWindow<BoostersStoreWindow>();
        play.Run(1);
        Assert.Empty(play.OverflowingTexts());
        play.Click("Item(4)/Buy");
        Assert.Equal((100, 0), Holdings);
        Assert.Contains("99+", play.ShownTexts());
    }

    [Fact]
    public void EveryBoosterHasItsIconAndTextsInEverySkin()
    {
        using var play = Playthrough.InLobby();
        // The added spray shop and laser fence give texts that depend on the level's contents a
        // second case to answer for.
        var fuller = Board.Tile(2, 0, TileKind.SprayShop).Wall(2, 2, Direction.West, WallKind.LaserFence);
        LevelInfo[] levels = [Board.ToLevel(), fuller.ToLevel()];
        var guises = from booster in Info.boostersInfos from skin in Info.skins from level in levels select (booster, skin, level);

        // OfType drops a missing icon and Distinct merges shared ones, so a lost or wrongly shared
        // picture lowers the count.
        Assert.Equal(19, guises.Select(guise => guise.booster.GetIcon(guise.skin)).OfType<Sprite>().Distinct().Count());
        Assert.All(guises, guise =>
        {
            Assert.NotEmpty(guise.booster.GetConfirmDialogMessage(guise.level, guise.skin));
            Assert.NotEmpty(guise.booster.GetSelectWindowDescription(guise.level, guise.skin));
        });
    }

    static Playthrough Start(int gems)
    {
        // Index 47 is one that offers boosters, where 46 offers none. Charges are set to 0 so that
        // the tests can compare plain totals.
        var play = Playthrough.OnBoard(Board, new()
        {
            CampaignIndex = 47,
            Rig = Campaigns.Generated(),
            Prepare = () => (Profile.gems, Gates.numOfCharges) = (gems, 0),
        });
        play.WaitForCamera().Run(1);
        return play;
    }

    static Playthrough BuyOn(string window)
    {
        var play = Start(gems: GatesPrice);
        WindowsManager.ShowWindow(window);
        play.Run(1.5f);
        play.Click($"{window}/Item (OpenGates)");
        // Checked here so that callers can rely on a click on the item having spent all 20 gems.
        Assert.Equal((1, 0), Holdings);
        return play;
    }
}
