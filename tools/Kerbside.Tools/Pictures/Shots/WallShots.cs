/*
 * Pictures the things that stand on the edges of cells, at rest and in action, along with puddles.
 * Kinds shows them in tables that Showing lays out, with puddles placed by hand. InAction uses a
 * narrow lane where the car, the wall and the goal are in one column, and stops each scene at a
 * chosen moment.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class WallShots
{
    const string Square = """
        #  #  #  #
        #  #  #  #
        #  #  #  #
        #  #  #  #
        #  #  #  #
        r^ #  #  R
        """;

    /// <summary>Each kind on the north and the west side of one cell, and with its other state or way on the next.</summary>
    [Shots("Walls")]
    static void Kinds(Studio studio)
    {
        studio.ShootBoard("Signals", Showing(WallKind.Button, WallKind.Lock, WallKind.Switch, WallKind.Conductor, WallKind.Hydrant));
        studio.ShootBoard("Gates", Showing(WallKind.Gate, WallKind.OnePass, WallKind.LaserFence, WallKind.Barrier, WallKind.Roadblocker));
        // The hydrant at (1, 2) is opened and the one at (3, 2) is not, each on the edge of an oil
        // puddle.
        studio.ShootBoard("Puddles", new BoardPlan(Square)
            .Tile(1, 4, TileKind.GooPuddle).Tile(2, 4, TileKind.OilPuddle).Tile(3, 4, TileKind.OilPuddle, state: TileState.Disabled)
            .Tile(1, 2, TileKind.OilPuddle).Wall(1, 2, Direction.West, WallKind.Hydrant, state: WallState.Opened)
            .Tile(3, 2, TileKind.OilPuddle).Wall(3, 2, Direction.South, WallKind.Hydrant)
            .Wall(1, 0, Direction.North, WallKind.TireSpikes).Wall(1, 0, Direction.East, WallKind.TireSpikes));
    }

    [Shots("Walls")]
    static void InAction(Studio studio)
    {
        var lane = new BoardPlan("R # \n # # \n # # \n r^ #");
        // The button is on the car's own cell and the gate of the same blue is two edges ahead, so
        // the car can press it without moving.
        var button = lane.Wall(0, 0, Direction.West, WallKind.Button, WallColor.Blue)
            .Wall(0, 1, Direction.North, WallKind.Gate, WallColor.Blue);
        studio.ShootBoard("Pressing", button, play => play.PressWall().Run(0.45f));
        // No input is given, so what appears in these 3.6 seconds comes from the level itself.
        studio.ShootLevel("Hint", () => Playthrough.OnBoard(button, new() { CampaignIndex = 7 }), play => play.Run(3.6f));
        studio.ShootBoard("Ramp", lane.Wall(0, 1, Direction.North, WallKind.Roadblocker), play => play.Tap(0, 2).Run(0.75f));
        // The same puddle twice: here the car drives through it to the goal at (0, 3), and below
        // it is sent to stop in it.
        studio.ShootBoard("Trail", lane.Tile(0, 1, TileKind.GooPuddle), play => play.Tap(0, 3).Run(1.9f));
        studio.ShootBoard("Sinking", lane.Tile(0, 1, TileKind.GooPuddle), play => play.Tap(0, 1).Run(1.6f));
    }

    /// <summary>
    /// Takes up to five kinds, from y = 5 down to 1; a sixth would fall on row 0, where the car and
    /// goal are.
    /// </summary>
    static BoardPlan Showing(params WallKind[] kinds)
    {
        var plan = new BoardPlan(Square);
        foreach (var (row, kind) in kinds.Index())
        {
            // The other state is opened for all but the barrier, whose second pair is shown
            // closed.
            var (y, other) = (5 - row, kind is WallKind.Barrier ? WallState.Closed : WallState.Opened);
            plan = plan.Wall(0, y, Direction.North, kind, WallColor.Red).Wall(1, y, Direction.West, kind, WallColor.Green)
                .Wall(2, y, Direction.North, kind, WallColor.Blue, other, flipped: true)
                .Wall(3, y, Direction.West, kind, WallColor.Yellow, other, flipped: true);
        }
        return plan;
    }
}
