/*
 * Checks how a level is put together: joining a segment onto it, shifting its coordinates and
 * cutting off its lower rows. Levels are parsed from short JSON texts, and Ground and Segment are
 * shared by the attaching tests. Each test parses its own copies, because these operations change
 * the level they are called on.
 */
using static Kerbside.Data.Catalogs.Info;

namespace Kerbside.Tests.Data;

public class LevelSegmentTests
{
    /// <summary>
    /// Only (5,1) and (4,1) can take a segment: (3,1) has a wall to the north and (4,0) has a tile
    /// above it.
    /// </summary>
    const string Ground = "{tls:[{x:5,y:1},{x:4,y:1},{x:3,y:1,nw:{k:Gate}},{x:4,y:0}]}";
    const string Segment = """
        {tls:[{x:0,y:-2,k:Weights,c:Red},{x:0,y:-1,k:Finish,c:Red,nw:{k:Gate,c:Red},ew:{k:HardWall}}],
         dps:[{x:0,y:-1,k:Key,c:Red},{x:0,y:-2,k:Coin}],dcs:[{x:1,y:-2,k:Tree}]}
        """;

    /// <summary>
    /// The segment moves by (4,4), so its lowest row, y -2, lands on row 2 above (4,1). That tile
    /// is second in the list, so list order does not choose the joint. Blue replaces red on the
    /// Weights tile, the gate and the key, but the Finish tile stays red and uncoloured parts stay
    /// uncoloured.
    /// </summary>
    [Fact]
    public void ASegmentIsRecolouredAndJoinedAboveTheFirstOpenTile()
    {
        var (level, segment) = (GetEditorLevel(Ground), GetEditorLevel(Segment));

        level.Attach(segment, WallColor.Blue);

        Assert.Equal(TileColor.Blue, level.GetTile(4, 2)!.color);
        var finish = level.GetTile(4, 3)!;
        Assert.Equal((TileColor.Red, WallColor.Blue, WallColor.None), (finish.color, finish.northWall.color, finish.eastWall.color));
        Assert.Equal([(4, 3, WallColor.Blue), (4, 2, WallColor.None)], level.drops.Select(drop => (drop.x, drop.y, drop.color)));
        Assert.Equal((5, 2), (level.decors[0].x, level.decors[0].y));
        // Attach must leave the segment as it was parsed, so that the same one can be attached
        // again.
        Assert.Equal(GetEditorLevel(Segment).GetJSON(false, false), segment.GetJSON(false, false));
    }

    [Fact]
    public void ARandomJointUsesEveryOpenTileAndNoOther()
    {
        using var rig = new Rig();
        SortedSet<int> columns = [];
        for (var i = 0; i < 30; i++)
        {
            var level = GetEditorLevel(Ground);
            level.Attach(GetEditorLevel(Segment), out var tiles, out _, out _);
            Assert.Same(level.tiles[^1], tiles[^1]);
            // The segment's tiles have x 0, so the first one's new x is the column of the joint.
            columns.Add(tiles[0].x);
        }

        Assert.Equal([4, 5], columns);
    }

    [Fact]
    public void WithoutAJointNothingIsAttached()
    {
        var level = GetEditorLevel("{tls:[{nw:{k:HardWall}}]}");

        level.Attach(GetEditorLevel(Segment), out var tiles, out var drops, out var decors);

        Assert.Equal((1, 0), (level.tiles.Count, tiles.Count + drops.Count + decors.Count));
    }

    /// <summary>
    /// In the second row the least x is -2, so x grows by 2, while y has no negative value and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("{tls:[{x:3,y:2},{x:8,y:5}]}", "3 2, 8 5")]
    [InlineData("{tls:[{x:3,y:2},{x:8,y:5}],dps:[{x:-2,y:4}]}", "5 2, 10 5, 0 4")]
    [InlineData("{tls:[{x:3,y:2}],dcs:[{x:1,y:-1}],dps:[{x:-1,y:0}]}", "4 3, 0 1, 2 0")]
    public void NormalisingMovesALevelJustFarEnoughThatNothingIsNegative(string level, string cells)
    {
        var normalised = GetEditorLevel(level);
        normalised.NormalizeCoordinates();

        IEnumerable<CellInfo> elements = [.. normalised.tiles, .. normalised.drops, .. normalised.decors];
        Assert.Equal(cells, string.Join(", ", elements.Select(element => $"{element.x} {element.y}")));
    }

    /// <summary>
    /// The limit itself is included: with 0, the rows 0 and -1 go and row 1 stays.
    /// </summary>
    [Fact]
    public void LowRowsAreHandedOutInReverseOrder()
    {
        var level = GetEditorLevel("{tls:[{y:-1},{y:1},{y:0}],dps:[{y:0}],dcs:[{y:2}]}");

        level.ExcludeElementsBelow(0, out var tiles, out var drops, out var decors);

        Assert.Equal([0, -1], tiles.Select(tile => tile.y));
        Assert.Equal((1, 1, 0), (level.tiles.Single().y, drops.Count, decors.Count));
    }
}
