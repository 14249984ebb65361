/*
 * Pictures the tiles that serve or signal to cars: garages, plates, path switchers and railroads.
 * Boards are laid out over one yard, mostly by Grid, which calls a placing function for each cell.
 * Scenes at work are given to the studio as a function that drives the play up to the moment of
 * the picture.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class StationShots
{
    static readonly BoardPlan Yard = """
        #  #  #  #  R
        #  #  #  #  B
        #  #  #  #  G
        #  #  #  #  #
        r^ b^ g^ y^ #
        """;

    static readonly TileKind[] Bays = [TileKind.CarWash, TileKind.SprayShop, TileKind.PitStop];

    [Shots("Stations")]
    static void Garages(Studio studio)
    {
        Direction[] markings = [Direction.North, Direction.East, Direction.NorthSouth, Direction.Any];
        // One kind to a row, in rows 2 to 4, with one marking to a column.
        studio.ShootBoard("Garages", Grid(Bays.Length, (plan, x, row) => plan.Tile(x, row + 2, Bays[row], direction: markings[x])));

        var inARow = Bays.Index().Aggregate(Yard, (plan, bay) => plan.Tile(bay.Index, 2, bay.Item));
        studio.ShootBoard("GaragesAtWork", inARow, play =>
        {
            // The tire is broken before the car sets off for the pit stop at (2, 2), so that there
            // is something to mend.
            play.CarAt(2, 0).AddActiveEffect(BrokenTireEffect.Shared);
            // Green and red get 0.9 seconds' start on blue, so the picture shows the garages at
            // different stages.
            play.Select(2, 0).Tap(2, 2).Select(0, 0).Tap(0, 2).Run(0.9f);
            play.Select(1, 0).Tap(1, 2).Run(2.1f);
        });
    }

    [Shots("Stations")]
    static void PlatesAndSwitchers(Studio studio)
    {
        // Row 0 puts coloured plates at y = 1. Rows 1 and 2 put switchers at y = 3 and 4, with
        // direction values 0 and 1 and a form for each column; only the lower ones have a colour.
        var board = Grid(3, (plan, x, row) => row == 0
            ? plan.Tile(x, 1, TileKind.Weights, TileColor.Red + x)
            : plan.Tile(x, row + 2, TileKind.PathSwitcher, row == 1 ? TileColor.Red + x : TileColor.None,
                (Direction)row - 1, form: (TileForm)x));
        // The plate at (4, 0) is red like the one at (0, 1), which the red car drives onto, so one
        // is pressed and the other is not.
        studio.ShootBoard("PlatesAndSwitchers", board.Tile(4, 0, TileKind.Weights, TileColor.Red), play => play.Select(0, 0).DriveTo(0, 1));
    }

    [Shots("Stations")]
    static void Trains(Studio studio)
    {
        var board = Yard.Tile(1, 1, TileKind.Railroad).Tile(3, 3, TileKind.Railroad);
        studio.ShootBoard("Railroads", board);
        foreach (var seconds in (int[])[0, 6, 12])
        {
            studio.ShootBoard($"Trains{seconds}", board, play =>
            {
                play.Run(seconds);
                // Waits until the train on this railroad is within 0.2 of x = 0.3, or of 3.7 when
                // it runs the other way, so that it is in view. While there is no train the test
                // fails and time runs on, up to the limit of 20.
                play.RunUntil(() => play.Mechanism<TileRailroad>(1, 1).currentTrain is { } train
                    && MathF.Abs(train.Node.Position.X - (train.isInverse ? 3.7f : 0.3f)) < 0.2f, 20);
            });
        }
    }

    /// <summary>
    /// Counts along four columns, then up a row: i = 6 gives column 2, row 1. The fifth column is
    /// left alone, as the yard keeps its goals there.
    /// </summary>
    static BoardPlan Grid(int rows, Func<BoardPlan, int, int, BoardPlan> place) =>
        Enumerable.Range(0, 4 * rows).Aggregate(Yard, (plan, i) => place(plan, i % 4, i / 4));
}
