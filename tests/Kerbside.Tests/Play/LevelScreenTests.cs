/*
 * Tests the level screen around the game: the stored result and reported events, undo, the fuel
 * gauge with its stars, the count of a planned route and the switch between control schemes. The
 * usual board is a single column of six tiles with the car at the bottom and the finish five tiles
 * above, so the row reached equals the number of tiles moved. Buttons are clicked by name, and
 * results are read from the static members of `Level` and `Profile` or from the labels on screen.
 */
namespace Kerbside.Tests.Play;

public class LevelScreenTests
{
    static readonly BoardPlan Street = "R \n # \n # \n # \n # \n r^";
    static readonly LevelOptions InCampaign = new() { CampaignIndex = 1 };

    [Fact]
    public void AWinIsStoredAndReportedWithTheAttemptsThatItTook()
    {
        List<GameEvent> events = [];
        // The handlers are attached in `Prepare`, before the level starts, because `LevelStart`
        // would otherwise be missed.
        using var play = Playthrough.OnBoard(Street.Stars(5), InCampaign with { Prepare = () => Record(events) });
        play.DriveTo(0, 2).Click("Reset");
        // The reset takes time, so the test waits for the second attempt to be counted before it
        // drives on.
        play.RunUntil(() => Level.numOfAttempts == 2);
        play.WaitForStart().DriveTo(0, 5).Run(3);

        Assert.Equal([GameEvent.EventType.LevelStart, GameEvent.EventType.LevelRestart, GameEvent.EventType.LevelComplete],
            events.Select(raised => raised.type));
        // The restart reports the attempt that it ends, the first with 2 tiles moved, and the win
        // reports the second with 5. The counter of tiles thus begins again with each attempt.
        Assert.Equal([(1, 2), (2, 5)],
            events.Skip(1).Select(raised => ((int)raised.context["TriesCount"], (int)raised.context["MovedTiles"])));
        // Five tiles with a limit of 5 still earn three stars, so the limit itself is included.
        Assert.Equal((5, 3, 0), (Level.Record.tilesCount, Level.Record.starsCount, Level.instance!.startStarsCount));
        Assert.False(play.CanClick("Undo"));
    }

    [Fact]
    public void ACrashAfterTheWinRewindsNothing()
    {
        using var play = Playthrough.OnBoard(Street);
        play.DriveTo(0, 5).Car().model.Crash(CrashCause.Decor);
        play.Run(0.5f);
        Assert.False(HistoryManager.isAutoRewinding);
    }

    [Fact]
    public void UndoTakesBackTheVeryPickupThatItPutsBack()
    {
        // The pickups are numbered 0 to 3 up the column. The first drive takes coin 0 and gem 1,
        // the second takes coin 2 and the car part.
        using var play = Playthrough.OnBoard(
            Street.Drop(0, 1, DropKind.Coin).Drop(0, 2, DropKind.Gem).Drop(0, 3, DropKind.Coin).Drop(0, 4, DropKind.CarPart));
        play.DriveTo(0, 2).DriveTo(0, 4);
        Assert.Equal("0 2 | 1 | True", Taken());

        // As the endless mode does when it trims a row.
        Level.Record.info.drops.RemoveAt(0);
        // The removal above has shifted the list, so coin 2 now sits at position 1. Undo must
        // still give back number 2 and keep 0, which would fail if it looked pickups up by their
        // current position.
        play.Click("Undo").Settle();
        Assert.Equal("0 | 1 | False", Taken());

        Level.BankPickups();
        var (coins, gems) = (Profile.coins, Profile.gems);
        play.Click("Undo").Settle().Run(1);
        play.DriveTo(0, 3);
        Level.BankPickups();
        // Coin 0 and gem 1 were banked before the undo and are picked up a second time here. Only
        // coin 2 is new, so the balance grows by one coin and no gems.
        Assert.Equal((coins + 1, gems), (Profile.coins, Profile.gems));

        static string Taken() =>
            $"{string.Join(' ', Level.collectedCoins)} | {string.Join(' ', Level.collectedGems)} | {Level.isCarPartCollected}";
    }

    // Three stars up to 2 tiles, and two stars up to 4.
    [Theory]
    [InlineData(2, "2", 2)]
    [InlineData(3, "1", 1)]
    [InlineData(4, "0", 1)]
    [InlineData(5, "0", 0)]
    public void TheGaugeCountsDownAndOnlyItsLitStarsFly(int tiles, string fuelLeft, int stars)
    {
        // The gauge shows 4 minus the tiles driven and stops at 0, so 3 tiles leave "1" and 5
        // leave "0". The stars that fly are one fewer than the stars earned: two for a full
        // result, none for a single star.
        using var play = Playthrough.OnBoard(new BoardPlan($"R \n {string.Concat(Enumerable.Repeat("# \n ", tiles - 1))} r^").Stars(2));
        play.DriveTo(0, tiles);
        Assert.Equal(fuelLeft, play.FindAll<FuelGauge>().Single().countLabel.Text);
        Assert.Equal($"{tiles}", play.FindAll<TotalTilesLabel>().Single().countLabel.Text);
        Assert.Equal(stars, play.FindUi("FlyingStar").Count);
    }

    [Fact]
    public void UndoingBackToTheThresholdLightsItsStarAgain()
    {
        using var play = Playthrough.OnBoard(Street.Stars(2));
        var gauge = play.FindAll<FuelGauge>().Single();
        // The stop at row 2 makes two separate moves, so one undo returns exactly to the limit of
        // 2 tiles, where the star must be fully lit again.
        play.DriveTo(0, 2).DriveTo(0, 3);
        Assert.True(gauge.star1.Alpha < 1);

        play.Click("Undo").Settle();
        Assert.Equal(1, gauge.star1.Alpha);
    }

    [Fact]
    public void ALevelWithoutThresholdsHasNoGauge()
    {
        using var play = Playthrough.OnBoard(Street.Edit(level => level.stars = [0, 0]));
        Assert.Empty(play.FindUi("FuelGauge"));
        play.DriveTo(0, 5);
        Assert.Empty(play.FindUi("FlyingStar"));
    }

    [Fact]
    public void TheRouteIsCountedWhileItIsPlanned()
    {
        using var play = Playthrough.OnBoard(Street, new() { Control = ControlType.Taptap });
        // The pointer stays down, so the route of three steps is only planned and its count is
        // still on screen.
        play.PressPointer(play.PointAt(0, 3));
        play.Run(1);
        Assert.Contains("+3", play.ShownTexts());

        play.ReleasePointer();
        play.Run(1);
        Assert.DoesNotContain("+3", play.ShownTexts());
    }

    [Fact]
    public void TheSwitcherChangesTheSchemeOfTheRunningLevel()
    {
        using var play = Playthrough.OnBoard(Street, new() { Control = ControlType.AdditivePath });
        new Template(() => Kit.Canvas("Settings", 90, ControlSwitcherTemplate.Row())).Copy();
        play.Step();
        Assert.All(["Taptap", "Simple", "TapWithDraw"], name => Assert.True(play.CanClick(name)));

        play.Click("Simple");
        Assert.Equal(ControlType.Simple, Profile.controlType);
        Assert.IsType<SimpleGameController>(play.Game.currentController);
        Assert.Single(play.FindUi("SimplePressed"));
    }

    static void Record(List<GameEvent> events)
    {
        // Picks the event types by their name, so a new type that begins with "Level" would be
        // recorded too and could upset the expected list.
        foreach (var type in Enum.GetValues<GameEvent.EventType>().Where(type => $"{type}".StartsWith("Level")))
            GameEventManager.instance.AddEventHandler(type, events.Add);
    }
}
