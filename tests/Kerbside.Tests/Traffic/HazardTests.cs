/*
 * Sets mechanisms beside a road and checks whom they hit, what stops them, and how they behave
 * under undo. A typical test waits with RunUntil for a certain phase of the mechanism, sends the
 * car, and reads the crash cause or the cell it ends on. A crash of the player's car starts a
 * rewind by itself, so Settle is called before its position is compared with the start. Times
 * passed to RunUntil and Run are seconds of game time and depend on the cycle of each mechanism.
 */
namespace Kerbside.Tests.Traffic;

public sealed class HazardTests
{
    static readonly BoardPlan Street = "r> # # # # # # R";

    [Theory]
    [InlineData(DecorKind.Flamer, CrashCause.Flame)]
    [InlineData(DecorKind.Hammer, CrashCause.Wall)]
    [InlineData(DecorKind.Turnstile, CrashCause.Wall)]
    [InlineData(DecorKind.WreckingBall, CrashCause.Wall)]
    [InlineData(DecorKind.Cannon, CrashCause.Decor, 2)]
    public void ACarSentAtTheWrongMomentCrashesAndIsRewoundAndAtTheRightOnePasses(DecorKind kind, CrashCause cause, int row = 1)
    {
        using var play = Playthrough.OnBoard(Street.Decor(2, row, kind, Direction.South)).WaitForCamera();
        var hazard = play.FindAll<DecorExtension>()[0];

        // Starting the car at this instant makes the crash certain to be the mechanism's doing;
        // the car stands on (0, 0) and has to pass x = 2 on its way to 4.
        play.RunUntil(() => IsAboutToStrike(hazard));
        play.Tap(4, 0).RunUntil(() => play.Car().model.isCrashed, 3);
        Assert.Equal(cause, play.Car().model.crashCause);
        Assert.Equal(new Cell(0, 0), play.Settle().Car().GetFieldPosition());

        play.RunUntil(() => IsAboutToStrike(hazard) || hazard is DecorWreckingBall);
        // After the same phase has come round again, waits until the blow is over before the car
        // sets off. The pause differs with the kind, 3.3 s where no other is given.
        play.Run(kind switch { DecorKind.Cannon => 2, DecorKind.WreckingBall => 9, _ => 3.3f });
        Assert.Equal(new Cell(4, 0), play.Select(0, 0).DriveTo(4, 0).Car().GetFieldPosition());

        // Tells the moment just before a blow from each mechanism's own state. The turnstile's
        // angle is folded into 180 degrees, so 247 counts like 67; a kind without a case is ready
        // at any time.
        static bool IsAboutToStrike(DecorExtension hazard) => hazard switch
        {
            DecorFlamer flamer => flamer.isFiring && flamer.particles.Count < 10,
            DecorHammer hammer => hammer.GetAngle() > 129.9f,
            DecorTurnstile turnstile => Maths.Repeat(turnstile.currAngle, 180) is > 65 and < 70,
            DecorCannon cannon => cannon.cannonAnimator.animator.CurrentState == "Firing",
            _ => true,
        };
    }

    [Fact]
    public void AFlameEndsAfterThreeTilesOrAtAGap()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("# # # # \n # . # # \n r> # # R")
            .Decor(-1, 2, DecorKind.Flamer, Direction.East).Decor(-1, 1, DecorKind.Flamer, Direction.East));
        var flamers = play.FindAll<DecorFlamer>();

        play.RunUntil(() => flamers[0].isFiring);
        play.Run(1);
        // The upper flame covers cells 0, 1 and 2 and ends at their far edge, 2.5. The lower one
        // meets the gap at x = 1 and ends at the edge of cell 0, 0.5.
        Assert.Equal([2.5, 0.5], flamers.Select(flamer => Math.Round(flamer.hitArea.Bounds.Max.X, 2)));
    }

    [Fact]
    public void AnNpcThatStandsInAFlameBurnsAndNothingIsRewound()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("# . . \n . . . \n r> # R")
            .Tile(0, 2, TileKind.RoadRoller).Decor(-1, 2, DecorKind.Flamer, Direction.East));
        var (flamer, roller) = (play.FindAll<DecorFlamer>()[0], play.Game.npcs[0]);

        play.RunUntil(() => flamer.isFiring);
        Assert.InRange(play.RunUntil(() => roller.model.isCrashed, 2), 0.5f, 0.8f);
        // The crash of an NPC, unlike that of the player's car, must not start a rewind.
        Assert.Equal((CrashCause.Flame, false), (roller.model.crashCause, HistoryManager.isAutoRewinding));
    }

    [Fact]
    public void AWallOrAHouseStopsACannonBall()
    {
        // Each cannon has a car in its row at x = 2 and one obstacle before it: the wall on the
        // west edge of (1, 0) below, the house on (1, 1) above. A ball that got through would hit
        // a car.
        using var play = Playthrough.OnBoard(new BoardPlan("# . g> G \n # # r> R").Wall(1, 0, Direction.West)
            .Decor(1, 1, DecorKind.Building)
            .Decor(-1, 0, DecorKind.Cannon, Direction.East, flipped: true).Decor(-1, 1, DecorKind.Cannon, Direction.East, flipped: true));

        play.RunUntil(() => play.FindAll<CannonBall>().Count(ball => ball.hited) == 2, 5);
        Assert.DoesNotContain(play.Game.cars, car => car.model.isCrashed);
        play.RunUntil(() => play.FindAll<CannonBall>().Count == 0, 2.2f);
    }

    /// <summary>
    /// On the left end of the street a fan directed West speeds the eastbound car up fivefold,
    /// while East in the same place leaves it at 1, as does a fan that stands beside the road.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, Direction.West, 5)]
    [InlineData(9, 0, Direction.East, 0.5f)]
    [InlineData(-1, 0, Direction.East, 1)]
    [InlineData(3, 1, Direction.North, 1)]
    public void TheWindChangesTheSpeedOfACarThatDrivesAlongIt(int x, int y, Direction direction, float factor)
    {
        using var play = Playthrough.OnBoard(Street.Decor(x, y, DecorKind.Fan, direction)).WaitForCamera();

        // The factor is read in mid-drive, since it returns to 1 once the car has stopped.
        play.Tap(6, 0).RunUntil(() => play.Car().GetFieldPosition().X >= 3);
        Assert.Equal(factor, play.Car().speedScaler);
        Assert.Equal(1, play.Settle().Car().speedScaler);
    }

    [Fact]
    public void AStrikeHitsACarThatStaysAndMissesOneThatDrivesOnOrIsUndone()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("r> # # # # # # # # R").Decor(4, 3, DecorKind.Transformator)).WaitForCamera();
        var (car, crashes) = (play.Car(), 0);
        car.OnCrash += _ => crashes++;

        play.DriveTo(4, 0).RunUntil(() => car.model.isCrashed, 4);
        Assert.Equal(CrashCause.Decor, car.model.crashCause);
        Assert.Equal(new Cell(0, 0), play.Settle().Car().GetFieldPosition());

        // The strike already exists when the move is undone, so the four seconds that follow would
        // show a hit. The last drive passes through (4, 0) without staying. Neither may add to the
        // one crash counted before.
        play.Select(0, 0).DriveTo(4, 0).RunUntil(() => play.FindAll<ElectricStrike>().Count > 0);
        play.Step(2);
        HistoryManager.Rewind();
        play.Run(4);
        play.Select(0, 0).DriveTo(4, 0).DriveTo(6, 0).Run(4);
        Assert.Equal((1, new Cell(6, 0)), (crashes, car.GetFieldPosition()));
    }

    /// <summary>
    /// Both cases put the conductor on an edge of the car's cell (4, 0): its north side, or its
    /// east side written as the west wall of (5, 0).
    /// </summary>
    [Theory]
    [InlineData(4, Direction.North)]
    [InlineData(5, Direction.West)]
    public void AConductorOnAnEdgeOfTheCellTakesTheBoltAndSendsItsColour(int x, Direction side)
    {
        using var play = Playthrough.OnBoard(Street.Decor(4, 3, DecorKind.Transformator)
            .Wall(x, 0, side, WallKind.Conductor, WallColor.Blue).Wall(6, 0, Direction.East, WallKind.Gate, WallColor.Blue))
            .WaitForCamera();

        play.DriveTo(4, 0).RunUntil(() => play.Wall(6, 0, Direction.East).state == WallState.Opened, 5);
        Assert.False(play.Car().model.isCrashed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UndoTurnsATurnstileBackAndPlaysAHammersSwingBackwards(bool flipped)
    {
        using var play = Playthrough.OnBoard(Street.Decor(1, 3, DecorKind.Turnstile, flipped: flipped)
            .Decor(5, 3, DecorKind.Hammer, flipped: flipped)).WaitForCamera();
        var (turnstile, hammer) = (play.FindAll<DecorTurnstile>()[0], play.FindAll<DecorHammer>()[0]);
        play.RunUntil(() => hammer.GetAngle() > 129.9f);
        var angle = turnstile.currAngle;

        play.DriveTo(4, 0).Run(2);
        HistoryManager.Rewind();
        // The angle falls below 1 while the rewind is still on, which shows the swing being played
        // backwards and not just set to its end.
        play.RunUntil(() => HistoryManager.isRewinding && hammer.GetAngle() < 1, 2);
        play.RunUntil(() => !HistoryManager.isRewinding);

        // DeltaAngle compares across the full turn, so 359 and 1 degree are 2 apart.
        Assert.InRange(Maths.DeltaAngle(angle, turnstile.currAngle), -6, 6);
        Assert.Equal((flipped ? -30 : 30, hammer.steadyAngle), (turnstile.rotationSpeed, hammer.GetAngle()));
        Assert.Equal(flipped ? 0 : 3, play.RunUntil(() => hammer.isHitting), 0.1f);
    }

    [Fact]
    public void HazardsMadeAfterAStepOpenedAreNotTurnedBackAndGoOn()
    {
        // The drive opens the step first, so the history holds no earlier state for the two
        // mechanisms spawned next. The level has started too, hence OnLevelStart is called on them
        // by hand once they have had two steps to come into being.
        using var play = Playthrough.OnBoard(Street).WaitForCamera().DriveTo(4, 0);
        foreach (var (index, kind) in new[] { DecorKind.Turnstile, DecorKind.Hammer }.Index())
            Node.Of("Decor").With(new Decor { info = new(index * 4, 3, kind), showOnCreate = true }).Spawn();
        play.Step(2);
        play.FindAll<DecorExtension>().ForEach(hazard => hazard.OnLevelStart());

        HistoryManager.Rewind();
        play.Settle();
        Assert.True(play.FindAll<DecorTurnstile>()[0].currAngle > 0);
        play.RunUntil(() => play.FindAll<DecorHammer>()[0].isHitting, 3.1f);
    }

    [Fact]
    public void ThePlaneIsHeardOnlyNearTheBoard()
    {
        using var play = Playthrough.OnBoard(new BoardPlan("r> # R").Decor(1, 2, DecorKind.Airplane, Direction.East));
        var plane = play.FindAll<DecorAirplane>()[0];

        play.RunUntil(() => plane.isPlayingSound);
        // The sound starts at x = 4.5 and stops at -2.5, which is 3.5 to either side of the
        // board's middle at x = 1.
        Assert.InRange(Vector3.Distance(new(4.5f, 1.2f, 2), plane.airplane.Node.Position), 0, 0.05f);
        play.RunUntil(() => !plane.isPlayingSound);
        Assert.Equal(-2.5f, plane.airplane.Node.Position.X, 0.05f);
    }
}
