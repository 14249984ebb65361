/*
 * Checks how a Road turns a map of cells into road pieces and kerbs, and how it changes them when
 * it is laid again. Lay parses a small map, wraps its tiles in bare TileBase objects and hands
 * them to Road.Create; the tests then read roadTiles, roadBorders and the child nodes. Changes
 * that are animated show only as the rig is stepped or run.
 */
namespace Kerbside.Tests.Play;

public sealed class RoadTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the rig exists before the road's node is
    /// spawned. Keep this order.
    /// </summary>
    readonly Rig rig = new();
    readonly Road road = Node.Of("Road").Spawn().Add(new Road());

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Straights and turns together make twice the number of open cell sides: two cells in a row
    /// have 6, and 8 + 4 = 12. Dark pieces lie where x + y is even. The bend has four pieces for
    /// three cells, as its inner cell gets a Corner piece too.
    /// </summary>
    [Theory]
    [InlineData("#", "4Dark 0", 4, 4)]
    [InlineData("# #", "2Dark 90, 2Light 270", 8, 4)]
    [InlineData("# # \n # #", "1Light 180, 1Dark 270, 1Dark 90, 1Light 0", 12, 4)]
    [InlineData("# . \n # #", "2Light 180, 1Dark 90, CornerDark 90, 2Light 270", 10, 6)]
    [InlineData("# \n # \n #", "2Dark 180, 0Light 0, 2Dark 0", 12, 4)]
    [InlineData("# . \n . #", "4Light 0, 4Light 0", 8, 8)]
    public void EachCellGetsThePieceForItsNeighboursAndAKerbAllRound(string map, string pieces, int straights, int turns)
    {
        Lay(map, isAnimated: false);

        var laid = road.roadTiles.Select(piece => $"{piece.Node.Name["RoadTile".Length..]} {piece.Node.Euler.Y:0}");
        Assert.Equal(pieces, string.Join(", ", laid));
        Assert.Equal(straights, road.roadBorders.Count(kerb => kerb.kind == RoadBorderKind.Straight));
        Assert.Equal(turns, road.roadBorders.Count(kerb => kerb.kind == RoadBorderKind.Turn));
    }

    [Fact]
    public void LayingItAgainTouchesOnlyWhatChanged()
    {
        Lay("# # # #", isAnimated: false);
        var before = road.Node.Children.ToList();
        var (first, third, last) = (road.roadTiles[0], road.roadTiles[2], road.roadTiles[3]);
        Lay("# # # #");
        Assert.Equal(before, road.Node.Children);

        // The third cell is now the end of the row and needs another piece, which is there at full
        // size at once. The fourth piece has left roadTiles but its node is still shrinking.
        Lay("# # #");
        rig.Step(2);
        Assert.Same(first, road.roadTiles[0]);
        Assert.True(third.IsDestroyed);
        Assert.All(road.roadTiles, piece => Assert.Equal(Vector3.One, piece.Node.LocalScale));
        Assert.InRange(last.Node.LocalScale.X, 0.01f, 0.99f);

        Lay(".");
        rig.Run(0.4f);
        Assert.Empty(road.Node.Children);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void NewPiecesGrowInRowByRow(bool fromTheSouth, float firstRow)
    {
        Lay("# \n # \n #", inverse: fromTheSouth);
        rig.Step(2);
        // A row's Z equals its y, so 2 is the top row of the map and 0 the bottom one.
        Assert.Equal(firstRow, Assert.Single(road.roadTiles, piece => piece.Node.LocalScale.X > 0).Node.Position.Z);

        rig.Run(0.6f);
        Assert.All(road.Node.Children, piece => Assert.Equal(Vector3.One, piece.LocalScale));
    }

    void Lay(BoardPlan board, bool isAnimated = true, bool inverse = false) =>
        road.Create([.. board.ToLevel().tiles.Select(Cell)], isAnimated, 0, inverse);

    static TileBase Cell(TileInfo info)
    {
        var side = Node.Of("Side");
        return new()
        {
            info = info,
            northWallContainer = side,
            eastWallContainer = side,
            southWallContainer = side,
            westWallContainer = side
        };
    }
}
