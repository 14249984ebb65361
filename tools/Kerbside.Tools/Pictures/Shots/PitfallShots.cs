/*
 * Pictures the tiles that trap or stop a car, and the vehicles that roam the streets by
 * themselves. The first method drives two cars into trouble on one board and shoots before, during
 * and after. The second shoots one street in each of the listed skins.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class PitfallShots
{
    static readonly BoardPlan Yard = new BoardPlan("""
            #  #  #  #
            #  #  #  #
            #  #  #  #
            #  #  #  #
            r^ g^ #  #
            """)
        .Tile(0, 4, TileKind.CarBallGates, TileColor.Blue, Direction.South).Tile(1, 4, TileKind.CarBallGates, TileColor.Red, Direction.East)
        .Tile(2, 4, TileKind.CarBall, TileColor.Red).Tile(0, 3, TileKind.CarBall, TileColor.Blue)
        .Tile(1, 2, TileKind.SpikesTrap, direction: Direction.South).Tile(2, 2, TileKind.SpikesTrap, direction: Direction.East)
        .Tile(3, 2, TileKind.SpikesTrap, state: TileState.Disabled).Tile(0, 1, TileKind.EarthCrack).Tile(1, 1, TileKind.Manhole);

    [Shots("Pitfalls")]
    static void AtRestAndAtWork(Studio studio)
    {
        using var play = Playthrough.OnBoard(Yard).WaitForCamera();
        studio.Shoot("AtRest");

        // Green goes onto the manhole at (1, 1) and red onto the crack at (0, 1). The time is
        // counted from the second tap, so one picture holds both.
        play.Select(1, 0).Tap(1, 1).Select(0, 0).Tap(0, 1).Run(1.7f);
        studio.Shoot("AtWork");

        play.Settle().Run(1);
        studio.Shoot("AfterTheFall");
    }

    [Shots("Npcs")]
    static void InEverySkinThatHasItsOwn(Studio studio)
    {
        // The roller's row 4 and the patrol's row 2 are cut off by empty rows from the car's row
        // 0, so neither can meet the car.
        var street = new BoardPlan("# # # \n . . . \n # # # \n . . . \n r> # R")
            .Tile(0, 4, TileKind.RoadRoller, direction: Direction.East).Tile(1, 2, TileKind.Patrol, direction: Direction.West);
        foreach (var skin in (string[])["Summer", "CandyLand", "HongKong", "Halloween"])
            studio.ShootBoard(skin, street.Skin(skin));
    }
}
