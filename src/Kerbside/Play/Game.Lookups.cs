namespace Kerbside.Play;

// What is where. Each lookup gives the first match in board order, and allocates nothing: many are made every frame.
public partial class Game
{
    /// <summary>The up to four tiles beside each tile, in board order.</summary>
    public readonly Dictionary<Tile, List<Tile>> neighbourTiles = [];

    public void FillNeighbourTiles()
    {
        neighbourTiles.Clear();
        foreach (var tile in tiles)
            neighbourTiles[tile] = tiles.FindAll(other => Math.Abs(other.info.x - tile.info.x) + Math.Abs(other.info.y - tile.info.y) == 1);
    }

    public Tile? GetTile(int x, int y) => GetTile(new Cell(x, y));

    public Tile? GetTile(Cell cell) => TileAt(tiles, cell);

    /// <summary>The neighbour in a heading. An axis and Any have none.</summary>
    public Tile? GetTile(Tile? tile, Direction direction) =>
        tile != null && neighbourTiles.TryGetValue(tile, out var neighbours) ? TileAt(neighbours, tile.info.Cell.Towards(direction)) : null;

    public Tile? GetTileUnder(Car car) => GetTile(car.GetFieldPosition());

    public Tile? GetTileUnder(NpcBase npc) => GetTile(npc.GetFieldPosition());

    public Car? GetCar(int x, int y) => GetCar(new Cell(x, y));

    /// <summary>The car on the cell. A wreck does not count.</summary>
    public Car? GetCar(Cell cell)
    {
        foreach (var car in cars)
        {
            if (car.mode != CarMode.Crashed && car.GetFieldPosition() == cell)
                return car;
        }
        return null;
    }

    public NpcBase? GetNpc(int x, int y) => GetNpc(new Cell(x, y));

    public NpcBase? GetNpc(Tile tile) => GetNpc(tile.info.Cell);

    /// <summary>The NPC on the cell, whatever it is doing.</summary>
    public NpcBase? GetNpc(Cell cell)
    {
        foreach (var npc in npcs)
        {
            if (npc.GetFieldPosition() == cell)
                return npc;
        }
        return null;
    }

    /// <summary>The car on the first start tile of the level's data.</summary>
    public Car? GetStartingCar() => levelProfile.info.GetFirstStartTile() is { } start ? GetCar(start.Cell) : null;

    static Tile? TileAt(List<Tile> candidates, Cell cell)
    {
        foreach (var tile in candidates)
        {
            if (tile.info.Cell == cell)
                return tile;
        }
        return null;
    }
}
