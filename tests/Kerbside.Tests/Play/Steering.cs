namespace Kerbside.Tests.Play;

/// <summary>Cells in these tests are two digits, x and y, and a way is a list of them: "00 01 11".</summary>
static class Steering
{
    public static string Way(IEnumerable<Tile?>? tiles) => string.Join(' ', (tiles ?? []).Select(tile => $"{tile!.info.x}{tile.info.y}"));

    public static string Way(CarPath? route) => Way(route?.items.Where(item => !item.fromCenter).Select(item => item.tile));

    public static Tile Tile(this Playthrough play, string cell) => play.Tile(cell[0] - '0', cell[1] - '0');

    public static Car Car(this Playthrough play, TileColor color) => play.Game.cars.Single(car => car.color == color);

    /// <summary>Holds the pointer down on each cell in turn, with nothing in between.</summary>
    public static Playthrough Hold(this Playthrough play, string way)
    {
        foreach (var tile in way.Split(' ').Select(play.Tile))
            play.PressPointer(play.PointAt(tile.info.x, tile.info.y));
        return play;
    }

    /// <summary>The tiles that the car enters while it is steered, and then until the board is at rest.</summary>
    public static string Driven(this Playthrough play, Car car, Action steer)
    {
        List<Tile?> entered = [play.Game.GetTileUnder(car)];
        var draw = play.Draw;
        play.Draw = () =>
        {
            if (play.Game.GetTileUnder(car) is var tile && tile != entered[^1])
                entered.Add(tile);
        };
        steer();
        play.Settle().Draw = draw;
        return Way(entered.Skip(1));
    }

    public static string DrivenByDrag(this Playthrough play, Car car, string way) =>
        play.Driven(car, () => play.Hold(way).ReleasePointer());

    /// <summary>A car stops where its last frame left it, a little short of the centre.</summary>
    public static void AssertParkedOn(int x, int y, Car car) =>
        Assert.InRange(Vector3.Distance(new Cell(x, y).Center, car.Node.Position), 0, 0.06f);

    /// <summary>The tiles that have a route drawn on them, in board order.</summary>
    public static string Painted(this Playthrough play) => Way(play.Game.tiles.Where(tile => tile.pathSprites.Count > 0));
}
