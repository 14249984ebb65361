/*
 * Checks the driving, crashing, holding and undoing of NPCs with a small NpcBase subclass, Van,
 * that goes where a test sends it. The test class is created anew for each test, so each has its
 * own board, closed by Dispose. Add puts a van on (0, 2) facing east and Go gives it a route.
 * Whether Add comes before or after the player's tap decides if the undone step knows the van, and
 * the undo tests rest on that order.
 */
namespace Kerbside.Tests.Traffic;

public sealed class NpcBaseTests : IDisposable
{
    readonly Playthrough play = Playthrough.OnBoard("""
        .  . # .
        #  # # .
        .  . . .
        r> # # R
        """);

    public void Dispose() => play.Dispose();

    [Fact]
    public void ItDrivesItsRouteWithSignalsAndStopsOnTheLastTile()
    {
        var npc = Add();
        var ends = 0;
        npc.OnEndMove += _ => ends++;
        npc.Go((1, 2), (2, 2), (2, 3));

        play.RunUntil(() => npc.pathItem is { IsTurn: true });
        Assert.Equal(CarTurnLightMode.TurnLeft, npc.model.lights.turnLightMode);
        play.RunUntil(() => npc.mode == CarMode.Stay);
        Assert.Equal((new Cell(2, 3), Direction.North, 1), (npc.GetFieldPosition(), npc.direction, ends));
    }

    [Fact]
    public void ACrashFreezesItAndIsReportedHalfASecondLater()
    {
        var npc = Add();
        var isReported = false;
        npc.OnCrash += _ => isReported = true;
        npc.Go((1, 2), (2, 2));
        play.Run(0.4f);

        var position = npc.Node.Position;
        npc.model.Crash(CrashCause.Decor);
        Assert.InRange(play.RunUntil(() => isReported), 0.46f, 0.54f);
        Assert.Equal(position, npc.Node.Position);
        Assert.False(HistoryManager.isAutoRewinding);
    }

    [Fact]
    public void ItIsInactiveWhileAMechanismHoldsItAndForGoodOnceItHasFallen()
    {
        var npc = Add();
        npc.StartLevitate();
        // A second mechanism cannot take over a van that is already held, so the mode stays
        // Levitate and StopLevitate alone frees it.
        npc.StartRotating();
        Assert.Equal((CarMode.Levitate, false), (npc.mode, npc.active));
        npc.StopLevitate();
        Assert.Equal((CarMode.Stay, true), (npc.mode, npc.active));

        npc.StartFalling();
        npc.StopFalling();
        Assert.Equal((CarMode.Crashed, false), (npc.mode, npc.active));
    }

    [Fact]
    public void UndoMendsAnNpcThatDroveOffAndCrashedDuringTheStep()
    {
        var npc = Add();
        // Opens the step while the van still stands on (0, 2); this is the state that the undo
        // must restore.
        play.Tap(2, 0);
        npc.Go((1, 2), (2, 2));
        play.Run(0.6f);
        npc.model.Crash(CrashCause.Decor);
        Undo();

        Assert.Equal((new Cell(0, 2).Center, CarMode.Stay, true), (npc.Node.Position, npc.mode, npc.active));
        Assert.Equal((false, CarTurnLightMode.Off), (npc.model.isCrashed, npc.model.lights.turnLightMode));
    }

    [Fact]
    public void UndoHandsBackTheTripThatTheStepFoundItOn()
    {
        var npc = Add();
        npc.Go((1, 2), (2, 2), (2, 3));
        play.RunUntil(() => npc.GetFieldPosition().X == 1);
        play.DriveTo(2, 0).RunUntil(() => npc.mode == CarMode.Stay);
        Undo();

        Assert.Equal(new(1, 2), npc.GetFieldPosition());
        // The trip handed back begins with the tile the van was on when the step opened, not with
        // its original start.
        Assert.Equal([new(1, 2), new(2, 2), new Cell(2, 3)], npc.Resumed);
    }

    [Fact]
    public void AnNpcMadeAfterTheStepOpenedIsOnlyReleasedByItsUndo()
    {
        // Here the step is opened before the van exists, so the undo has no place to return it to:
        // it stays on (1, 2) but must be active and solid.
        play.Tap(2, 0);
        var npc = Add();
        npc.Go((1, 2));
        play.RunUntil(() => npc.mode == CarMode.Stay);
        Undo();

        Assert.Equal((new Cell(1, 2), true, true), (npc.GetFieldPosition(), npc.active, npc.model.collider.Enabled));
    }

    /// <summary>
    /// Settles first so that the step is finished before it is rewound, and again so that the
    /// rewind is over when the test goes on.
    /// </summary>
    void Undo()
    {
        play.Settle();
        HistoryManager.Rewind();
        play.Settle();
    }

    Van Add()
    {
        var source = new Template<Van>(() => Node.Of("Van").PopsIn(out var pop).With(new Van { animator = pop }), play.Game.Node);
        var npc = play.Game.AddNpc(source, NpcKind.Patrol, new(0, 2) { direction = Direction.East });
        npc.prefabName = Profile.cars[0].details.prefab;
        play.Step();
        npc.animator.Show(isAnimated: true, 0);
        play.Run(0.4f);
        return npc;
    }

    /// <summary>Drives where it is told to, in a car of the collection.</summary>
    sealed class Van : NpcBase
    {
        public List<Cell> Resumed { get; private set; } = [];

        /// <summary>
        /// The path starts at the tile under the van and in its present direction, so a route may
        /// be given from wherever it stands. StartMove comes last because it needs the path.
        /// </summary>
        public void Go(params (int X, int Y)[] cells)
        {
            (state, path) = (NpcState.Moving, new(game.GetTileUnder(this), direction));
            Array.ForEach(cells, cell => path.AddTile(game.GetTile(cell.X, cell.Y)!, allowReverse: true));
            StartMove();
        }

        /// <summary>
        /// Records the remaining trip instead of driving it. The item being driven is kept apart
        /// from the path's items, so it is put in front of them.
        /// </summary>
        public override void ContinueMove(CarPath? savedPath, CarPathItem? savedItem) =>
            Resumed = [.. savedPath!.items.Prepend(savedItem!).Select(item => item.tile!.info.Cell)];

        protected override void OnFrame()
        {
            base.OnFrame();
            if (mode != CarMode.Move || !active)
                return;

            pathItemDistance += speed * Time.Delta;
            // The switch is tried only when the current item has been covered, and its false
            // result means that the route is at its end. The position is updated in that last
            // frame too.
            if (pathItemDistance >= pathItemLength && !SwitchToNextPathItem())
            {
                state = NpcState.Waiting;
                EndMove(triggerEvent: true);
            }
            UpdatePosition();
        }
    }
}
