/*
 * Uses boosters on small boards and checks their effect on tiles, walls, hazards, rollers and
 * cars. The lasting kinds share one test, which takes a board and a condition from Cases and
 * requires that condition to survive an undo and a crash, while the turn of a turntable is undone
 * like a move. Some tests go through the panel with UseBooster or AskFor, others call Use on the
 * booster directly to strike at an exact moment. Cells are counted from the bottom left, so the
 * car in Yard starts at (0, 0).
 */
namespace Kerbside.Tests.Traffic;

public class BoosterEffectTests
{
    /// <summary>Room to drive up the west side, away from what a test puts on the east side.</summary>
    static readonly BoardPlan Yard = new BoardPlan("""
        #  #  #  R
        #  #  #  #
        #  .  #  #
        r^ .  #  #
        """);

    /// <summary>
    /// For each kind, a board with something to act on and a check that must be false before the
    /// booster is used and true from then on. An entry added here is tested without further code,
    /// as LastingKinds is built from the keys.
    /// </summary>
    static readonly Dictionary<EffectKind, (BoardPlan Board, Func<Playthrough, bool> IsInForce)> Cases = new()
    {
        [EffectKind.WashCar] = (Yard.Tile(3, 0, TileKind.CarWash), play => !play.Car().needToWash),
        [EffectKind.TileAnyDirection] = (Yard.Tile(3, 3, TileKind.Finish, TileColor.Red, Direction.South),
            play => play.Tile(3, 3).extension!.direction == Direction.Any),
        [EffectKind.TileAnyColor] = (
            Yard.Tile(3, 3, TileKind.Finish, TileColor.Blue).Wall(3, 1, Direction.North, WallKind.LaserFence, WallColor.Green),
            play => play.Tile(3, 3).extension!.color == TileColor.Any && play.Wall(3, 1, Direction.North).anyColor),
        [EffectKind.OpenGates] = (
            Yard.Wall(3, 1, Direction.North, WallKind.Gate, WallColor.Red).Tile(0, 1, TileKind.Weights, TileColor.Red),
            play => play.Wall(3, 1, Direction.North).state == WallState.Opened),
        [EffectKind.CloseRailroad] = (Yard.Tile(3, 3, TileKind.Railroad).Tile(3, 0, TileKind.Finish, TileColor.Red),
            play => play.Mechanism<TileRailroad>(3, 3) is { isClosed: true, isTrain: false }),
        [EffectKind.RemoveRoller] = (Yard.Tile(3, 0, TileKind.RoadRoller), play => play.FindAll<RoadRollerNpc>().Count == 0),
        [EffectKind.RemoveTurnstile] = Hazard<DecorTurnstile>(DecorKind.Turnstile),
        [EffectKind.RemoveHammer] = Hazard<DecorHammer>(DecorKind.Hammer),
        [EffectKind.RemoveFlamer] = Hazard<DecorFlamer>(DecorKind.Flamer),
    };

    public static TheoryData<EffectKind> LastingKinds => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(LastingKinds))]
    public void ABoosterSpendsOneChargeAndOutlastsUndoAndCrash(EffectKind kind)
    {
        var (board, isInForce) = Cases[kind];
        using var play = Playthrough.OnBoard(board);
        play.DriveTo(0, 2);
        // Guards against a board on which the condition holds anyway, which would make the later
        // checks worthless.
        Assert.False(isInForce(play));

        play.UseBooster(kind).Run(1.5f);
        Assert.True(isInForce(play));
        // The single charge is spent and the clock runs at normal speed again.
        Assert.Equal((0, 1f, true), (Profile.GetBooster($"{kind}")!.numOfCharges, Time.Scale, Level.IsBoosterUsed));
        Assert.False(play.CanClick($"BoostersPanel/Item ({kind})"));

        // Undo takes back the drive made before the booster, but not the booster.
        play.Click("Undo").Settle();
        Assert.Equal(new(0, 0), play.Car().GetFieldPosition());
        Assert.True(isInForce(play));

        // Catches the car halfway, at y = 1, so that the crash leads to a rewind, which must not
        // restore what the booster changed.
        play.Tap(0, 2).RunUntil(() => play.Car().GetFieldPosition().Y == 1);
        play.Car().model.Crash(CrashCause.Wall);
        play.RunUntil(() => HistoryManager.isRewinding);
        play.Settle().Run(3);
        Assert.True(isInForce(play));
    }

    [Theory]
    [InlineData(EffectKind.RemoveFlamer, DecorKind.Flamer)]
    [InlineData(EffectKind.RemoveHammer, DecorKind.Hammer)]
    [InlineData(EffectKind.RemoveTurnstile, DecorKind.Turnstile)]
    public void AHazardRemovedAtTheLastMomentSparesTheCarInFrontOfIt(EffectKind booster, DecorKind kind)
    {
        using var play = Playthrough.OnBoard(new BoardPlan("r> # R").Decor(0, 1, kind, Direction.South));
        var hazard = play.FindAll<DecorExtension>()[0];
        var crashes = 0;
        play.Car().OnCrash += _ => crashes++;
        // Waits until the hazard is well into its strike, measured by the reach of the flame, the
        // angle of the hammer or the angle of the turnstile.
        play.RunUntil(() => hazard switch
        {
            DecorFlamer flamer => flamer.hitArea.Size.Z > 1.4f,
            DecorHammer hammer => hammer.GetAngle() > 129.9f,
            _ => ((DecorTurnstile)hazard).currAngle > 45,
        });
        play.Run(0.15f);

        // Used directly on the hazard, because going through the panel would take time and miss
        // the moment.
        Profile.GetBooster($"{booster}")!.Use(hazard);
        play.Run(7);
        Assert.Equal((0, false), (crashes, hazard.Exists()));
    }

    [Fact]
    public void AHazardOfAnotherKindIsNoTarget()
    {
        using var play = Playthrough.OnBoard(Yard.Decor(4, 1, DecorKind.Hammer, Direction.West).Decor(4, 3, DecorKind.Turnstile));
        // Asks for the turnstile booster but clicks the mark of the hammer. Both hazards must
        // remain, with no window open and no booster counted as used.
        play.AskFor(EffectKind.RemoveTurnstile).Click(play.MarkOf(Profile.GetBooster("RemoveHammer")!));
        play.Run(1);
        Assert.Equal((2, 0, false), (play.Game.decors.Count, WindowsManager.openedWindowsCount, Level.IsBoosterUsed));
    }

    [Fact]
    public void TheTurnOfATurntableIsUndoneLikeAnyOther()
    {
        using var play = Playthrough.OnBoard(Yard.Tile(2, 1, TileKind.PathSwitcher, form: TileForm.Corner));
        var switcher = play.Mechanism<TilePathSwitcher>(2, 1);
        // The booster comes after the drive, so the one undo below takes back the turn from east
        // to north.
        play.DriveTo(0, 2).UseBooster(EffectKind.RotatePathSwitcher).Settle();
        Assert.Equal(Direction.East, switcher.direction);

        play.Click("Undo").Settle();
        Assert.Equal(Direction.North, switcher.direction);
    }

    [Theory]
    [InlineData(TileKind.Finish)]
    [InlineData(TileKind.MultiParking)]
    public void ACarThatStandsOnTheWrongColourIsParkedAtOnce(TileKind kind)
    {
        using var play = Playthrough.OnBoard(new BoardPlan("#\n#\nr^").Tile(0, 2, kind, TileColor.Blue));
        // The red car stands on a blue tile without being parked. Once any colour will do, the
        // level must complete without another move.
        play.DriveTo(0, 2).UseBooster(EffectKind.TileAnyColor);
        play.Window<LevelCompleteWindow>();
    }

    [Fact]
    public void ACarThatStandsAcrossAWashIsWashedOnceAnyDirectionWillDo()
    {
        using var play = Playthrough.OnBoard(Yard.Tile(0, 2, TileKind.CarWash, direction: Direction.East));
        // The car arrives heading north on a wash that faces east, so it stays dirty until the
        // booster lifts the condition.
        Assert.True(play.DriveTo(0, 2).Car().needToWash);
        Assert.False(play.UseBooster(EffectKind.TileAnyDirection).Settle().Car().needToWash);
    }

    [Fact]
    public void ARollerThatIsTakenOffAPlateReleasesIt()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("R  .  #\n#  .  #\nr^ .  .")
            .Tile(2, 1, TileKind.RoadRoller).Tile(2, 2, TileKind.Weights, TileColor.Red));
        var plate = play.Mechanism<TileWeights>(2, 2);
        play.RunUntil(() => plate.isPressed);
        // Nothing drives off the plate here, so the removal itself has to release it.
        play.UseBooster(EffectKind.RemoveRoller).Run(1);
        Assert.False(plate.isPressed);
    }

    [Theory]
    [InlineData(TileKind.PathSwitcher)]
    [InlineData(TileKind.Conveyor)]
    [InlineData(TileKind.Turbine)]
    public void ARollerCanBeTakenFromAMechanismThatHoldsIt(TileKind kind)
    {
        using var play = Playthrough.OnBoard(new BoardPlan("R  .  #  #\n#  .  #  .\nr^ .  .  .")
            .Tile(2, 1, TileKind.RoadRoller).Tile(2, 2, kind, TileColor.Red, Direction.East));
        // The drive gives the undo further down a move to take back.
        var roller = play.DriveTo(0, 1).Game.npcs[0];
        // A mode other than standing or moving means that the mechanism has hold of the roller,
        // which is when removing it is hardest.
        play.RunUntil(() => roller.mode is not (CarMode.Stay or CarMode.Move));
        Profile.GetBooster("RemoveRoller")!.Use(roller);
        play.Run(3);
        // The undo must not bring the roller back, and the drive to (0, 2) then shows that the
        // level can still be completed.
        play.Click("Undo").Settle().Run(3);
        Assert.False(roller.Exists());
        Assert.True(play.DriveTo(0, 2).Game.IsLevelCompleted);
    }

    /// <summary>
    /// Small letters are cars, capitals are finishes and a star is a finish of any colour. With
    /// "rr" and "RB" the second red car has nowhere to park until colours stop mattering, so the
    /// booster suits; with "r" and "R*" it would gain nothing.
    /// </summary>
    [Theory]
    [InlineData("r", "B", true)]
    [InlineData("r", "R", false)]
    [InlineData("r", "*", false)]
    [InlineData("r", "R*", false)]
    [InlineData("rr", "RB", true)]
    [InlineData("rb", "R", false)]
    [InlineData("rb", "RR", true)]
    [InlineData("rb", "**", false)]
    public void AnyColourSuitsALevelOnlyWhereItChangesWhoMayParkWhere(string cars, string finishes, bool suits)
    {
        var level = new BoardPlan("#").ToLevel();
        // Lays the letters out along row 1, clear of the plain tile in row 0. "rr" and "RB" give
        // starts at x = 0 and 1 and finishes at x = 2 and 3.
        level.tiles.AddRange((cars + finishes).Select((letter, x) => new TileInfo(x, 1)
        {
            kind = char.IsLower(letter) ? TileKind.Start : TileKind.Finish,
            color = char.ToLowerInvariant(letter) switch { 'r' => TileColor.Red, 'b' => TileColor.Blue, _ => TileColor.Any },
        }));

        using var play = Playthrough.InLobby();
        Assert.Equal(suits, Profile.GetBooster("TileAnyColor")!.IsAllowed(Profile.custom.AddLevel(level)));
    }

    /// <summary>
    /// T has to be the class that belongs to the kind, since the check counts objects of T and
    /// would otherwise be true from the start.
    /// </summary>
    static (BoardPlan, Func<Playthrough, bool>) Hazard<T>(DecorKind kind) where T : DecorExtension =>
        (Yard.Decor(4, 1, kind, Direction.West), play => play.FindAll<T>().Count == 0);
}
