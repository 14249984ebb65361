/*
 * Plays long random games on boards crowded with tiles and walls that move, hold or wreck cars, to
 * find mixtures that undo or rewind can't clear up. PlayAtRandom makes the moves from a seed and
 * stops without waiting for the cars. One test then undoes step after step and compares the cars
 * with how they began, and the other adds a patrol and checks that no car stays crashed.
 */
namespace Kerbside.Tests.Board;

public sealed class MoverMixTests
{
    /// <summary>
    /// Car x starts at (x, 0) facing north with the colour TileColor.Red + x, and the final checks
    /// count on that. The plans below are built from this one, so it has to be initialised before
    /// them.
    /// </summary>
    static readonly BoardPlan Yard = new("""
        #  #  #  #
        #  #  #  #
        #  #  #  #
        r^ g^ b^ #
        """);

    static readonly BoardPlan Mix = Yard
        .Tile(0, 3, TileKind.Teleport, TileColor.Green).Tile(3, 1, TileKind.Teleport, TileColor.Green)
        .Tile(2, 3, TileKind.Teleport, TileColor.Red)
        .Tile(1, 2, TileKind.Conveyor, direction: Direction.East).Tile(2, 2, TileKind.Turbine, TileColor.Green)
        .Tile(0, 1, TileKind.Carousel).Tile(3, 2, TileKind.Elevator).Tile(1, 1, TileKind.MultiParking, TileColor.Any, Direction.Any)
        .Wall(0, 0, Direction.West, WallKind.Button, WallColor.Green);

    /// <summary>
    /// This is the only board with a car wash, so only here do the cars have to be dirty again at
    /// the end.
    /// </summary>
    static readonly BoardPlan Stations = Yard
        .Tile(0, 1, TileKind.CarWash, direction: Direction.Any).Tile(2, 1, TileKind.SprayShop, direction: Direction.Any)
        .Tile(1, 2, TileKind.PitStop, direction: Direction.Any).Wall(1, 0, Direction.North, WallKind.TireSpikes)
        .Tile(1, 1, TileKind.Weights, TileColor.Red).Tile(3, 1, TileKind.Weights, TileColor.Red).Tile(1, 3, TileKind.Railroad)
        .Tile(2, 2, TileKind.PathSwitcher, TileColor.Red, form: TileForm.TShape).Tile(0, 2, TileKind.PathSwitcher, TileColor.Red);

    static readonly BoardPlan Walls = Yard
        .Wall(0, 0, Direction.West, WallKind.Button, WallColor.Blue).Wall(1, 0, Direction.West, WallKind.Switch)
        .Wall(2, 1, Direction.North, WallKind.Gate, WallColor.Blue).Wall(0, 1, Direction.North, WallKind.OnePass, state: WallState.Opened)
        .Wall(1, 0, Direction.North, WallKind.LaserFence, WallColor.Green).Wall(2, 0, Direction.North, WallKind.Roadblocker)
        .Wall(2, 2, Direction.East, WallKind.Barrier).Wall(1, 3, Direction.East, WallKind.TireSpikes)
        .Tile(1, 2, TileKind.Conveyor, direction: Direction.East).Tile(2, 2, TileKind.Conveyor, direction: Direction.East)
        .Tile(3, 1, TileKind.Manhole);

    static readonly BoardPlan Pitfalls = Yard
        .Tile(0, 1, TileKind.Manhole).Tile(2, 1, TileKind.Manhole).Tile(1, 2, TileKind.GooPuddle).Tile(3, 2, TileKind.EarthCrack)
        .Tile(0, 3, TileKind.SpikesTrap).Tile(3, 3, TileKind.OilPuddle).Tile(1, 1, TileKind.Teleport, TileColor.Red)
        .Tile(2, 3, TileKind.CarBall, TileColor.Red);

    /// <summary>
    /// The test cases carry just these keys, so a new board is played only once it has an entry
    /// here. The entry must come after the plan's own field, or it would hold null.
    /// </summary>
    static readonly Dictionary<string, BoardPlan> Boards = new()
    {
        [nameof(Mix)] = Mix,
        [nameof(Stations)] = Stations,
        [nameof(Walls)] = Walls,
        [nameof(Pitfalls)] = Pitfalls,
    };

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 8)];
    /// <summary>
    /// Four boards with eight seeds each make 32 games.
    /// </summary>
    public static MatrixTheoryData<string, int> BoardsAndSeeds => new(Boards.Keys, Enumerable.Range(1, 8));

    [Theory]
    [MemberData(nameof(BoardsAndSeeds))]
    [Trait("Kind", "Slow")]
    public void AfterAnyPlayUndoingEverythingLeavesTheCarsFreeOnTheirStarts(string board, int seed)
    {
        using var play = Playthrough.OnBoard(Boards[board]);
        var home = play.Car().Node.Parent;
        PlayAtRandom(play, seed);

        // A car that is held aloft keeps its step open, and only a crash undoes that.
        while (play.Settle().Car().history!.currentRecordsList is { } step)
        {
            // A step that has stopped can be rewound as it is, while an open one needs a lost game
            // to end it. Settle runs before the next step is looked at, and the loop ends when
            // none is left.
            if (step.isStopped)
                HistoryManager.Rewind();
            else
                play.Game.Lose();
        }

        // The extra time lets things that outlive a rewind run out before anything left over is
        // searched for.
        play.Run(1.1f);
        Assert.Empty(play.FindAll<UfoTeleport>());
        Assert.All(play.Game.cars, (car, x) =>
        {
            // The first car's parent serves for them all, as the cars share one.
            Assert.Equal((CarMode.Stay, home, Direction.North), (car.mode, car.Node.Parent, car.direction));
            Assert.Equal((TileColor.Red + x, board == nameof(Stations), false), (car.color, car.needToWash, car.model.isTireBroken));
            Assert.InRange(Vector3.Distance(new(x, 0, 0), car.Node.Position), 0, 0.05f);
        });
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    [Trait("Kind", "Slow")]
    public void WithAPatrolAboutEveryRewindGivesControlBack(int seed)
    {
        using var play = Playthrough.OnBoard(Mix.Tile(3, 3, TileKind.Patrol, direction: Direction.West));
        PlayAtRandom(play, seed);
        // A car still crashed after Settle would mean that its rewind never came or never
        // finished.
        Assert.DoesNotContain(play.Settle().Game.cars, car => car.mode == CarMode.Crashed);
    }

    /// <summary>
    /// The same seed gives the same moves, so a failure can be played again. Adding, dropping or
    /// reordering a draw from the dice changes the game that each seed stands for.
    /// </summary>
    static void PlayAtRandom(Playthrough play, int seed)
    {
        var dice = new Random(seed);
        for (var move = 0; move < 60; move++)
        {
            // About one move in six is an undo, if there is something to rewind. Otherwise one of
            // the 16 tiles is tapped, whether or not a car can go there.
            if (dice.Next(6) == 0 && HistoryManager.CanRewind())
                HistoryManager.Rewind();
            else
                play.Tap(dice.Next(4), dice.Next(4));
            // The pause is 2 to 49 steps, often too short for a drive to end, so moves and undos
            // also come in the middle of others.
            play.Step(dice.Next(2, 50));
        }
    }
}
