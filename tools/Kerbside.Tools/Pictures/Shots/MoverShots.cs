/*
 * Pictures the tiles that move cars, first standing idle and then in use. AtRest lays them out on
 * one board, a row or a group for each kind, while AtWork puts one at a time in the middle of a
 * small crossing and sends a car onto it. Both build their boards from the shared plans by chained
 * calls, and WithLift adds the tile that needs more than Tile can set.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class MoverShots
{
    static readonly BoardPlan Yard = new("""
        # # #  # #
        # # #  # #
        # # #  # #
        # # #  # #
        # # #  # #
        # # #  # #
        R # r^ # #
        """);

    static readonly BoardPlan Crossing = new("""
        .  #  R
        b> #  #
        .  r^ B
        """);

    [Shots("Movers")]
    static void AtRest(Studio studio)
    {
        var board = Yard.Tile(4, 6, TileKind.Carousel).Tile(4, 5, TileKind.Elevator)
            .Tile(4, 4, TileKind.Elevator, direction: Direction.East)
            .Tile(0, 2, TileKind.Conveyor, direction: Direction.East).Tile(1, 2, TileKind.Conveyor, direction: Direction.East)
            .Tile(3, 2, TileKind.Conveyor, direction: Direction.South).Tile(4, 2, TileKind.Conveyor);
        // Four columns take four colours, counted up from Red. Rows 6 and 4 hold the working
        // teleports and turbines, and rows 5 and 3 the same ones disabled.
        for (var x = 0; x < 4; x++)
        {
            board = board.Tile(x, 6, TileKind.Teleport, TileColor.Red + x)
                .Tile(x, 5, TileKind.Teleport, TileColor.Red + x, state: TileState.Disabled)
                .Tile(x, 4, TileKind.Turbine, TileColor.Red + x).Tile(x, 3, TileKind.Turbine, TileColor.Red + x, state: TileState.Disabled);
        }

        board = WithLift(board, 1, 0, Direction.North, Direction.EastWest);
        // These two lifts are added to the one at (1, 0), so the bottom row shows three pairs of
        // directions.
        studio.ShootBoard("Kinds", WithLift(WithLift(board, 3, 0, Direction.Any, Direction.West), 4, 0, Direction.EastWest, Direction.Any));
    }

    [Shots("Movers")]
    static void AtWork(Studio studio)
    {
        var pads = Crossing.Tile(1, 1, TileKind.Teleport, TileColor.Green);
        Shoot("Loading", pads, 2.3f);
        // Adds a second green pad at (2, 1), disabled, to the one in the middle.
        Shoot("Scanning", pads.Tile(2, 1, TileKind.Teleport, TileColor.Green, state: TileState.Disabled), 4);
        Shoot("Belt", Crossing.Tile(1, 1, TileKind.Conveyor, direction: Direction.East), 1.4f);
        Shoot("Carousel", Crossing.Tile(1, 1, TileKind.Carousel), 2.5f);
        Shoot("Turbine", Crossing.Tile(1, 1, TileKind.Turbine, TileColor.Blue), 2.5f);
        Shoot("Elevator", Crossing.Tile(1, 1, TileKind.Elevator), 1.95f);
        Shoot("Parking", WithLift(Crossing, 1, 1, Direction.North, Direction.EastWest), 2.5f);

        // In each scene the red car at (1, 0) is sent one cell up to the tile at (1, 1). The
        // seconds are tuned to each tile, so a change in its timing moves the moment that is
        // pictured.
        void Shoot(string name, BoardPlan board, float seconds) =>
            studio.ShootBoard(name, board, play => play.Select(1, 0).Tap(1, 1).Run(seconds));
    }

    /// <summary>
    /// Tile sets the first colour and direction, and Edit the second pair. Tile must come first, as
    /// Edit looks the tile up in the same cell and writes to it.
    /// </summary>
    static BoardPlan WithLift(BoardPlan board, int x, int y, Direction top, Direction bottom) =>
        board.Tile(x, y, TileKind.MultiParking, TileColor.Red, top)
            .Edit(level => (level.GetTile(x, y)!.secondaryColor, level.GetTile(x, y)!.secondaryDirection) = (TileColor.Blue, bottom));
}
