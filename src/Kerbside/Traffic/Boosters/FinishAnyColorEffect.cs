/*
 * Writes TileColor.Any into the records of the running board's tiles and then has each tile's
 * extension take up the change, while laser fences are opened by a call of their own. IsFinish
 * picks the tiles to change and FinishColors lists the colours that the usability tests read, so
 * the two must cover the same tile kinds.
 */
namespace Kerbside.Traffic.Boosters;

/// <summary>Opens every finish, parking lift and laser fence to cars of all colours.</summary>
public sealed class FinishAnyColorEffect() : BoosterEffect(EffectKind.TileAnyColor)
{
    public override void Apply(object? target)
    {
        RegisterAppliedBooster();
        foreach (var tile in Board.tiles.Where(tile => IsFinish(tile.info)))
        {
            tile.info.color = tile.info.secondaryColor = TileColor.Any;
            tile.extension?.UpdateParams();
            ShowFX(Sparkle, tile.Node.Position);
        }
        foreach (var fence in Walls<WallLaserFence>())
        {
            fence.AllowAnyColor();
            ShowFX(Sparkle, fence.Node.Position);
        }
        SoundManager.PlaySoundFX(SoundFX.Game_Poof);
    }

    public override bool IsCanBeUsed() =>
        Board.tiles.SelectMany(tile => FinishColors(tile.info)).Any(color => color != TileColor.Any)
        || Walls<WallLaserFence>().Any(fence => !fence.anyColor);

    /// <summary>
    /// The list counts colours, not tiles, so one parking lift adds two. With starts of colour A
    /// alone, finishes A and Any give false, while A and B give true. With starts A and B, a single
    /// finish A gives false, but two finishes A give true.
    /// </summary>
    public override bool IsSuitableOnLevel(LevelProfile level)
    {
        if (level.info.HasWall(WallKind.LaserFence))
            return true;

        var finishes = level.info.tiles.SelectMany(FinishColors).ToList();
        return level.info.tiles.Where(cell => cell.kind == TileKind.Start).Select(cell => cell.color).Distinct().ToList() switch
        {
            [] => false,
            [var only] => finishes.Exists(color => color != TileColor.Any && color != only),
            _ => finishes.Count > 1 && finishes.Exists(color => color != TileColor.Any),
        };
    }

    public override IEnumerable<Vector3> GetMarkedPlaces()
    {
        foreach (var tile in Board.tiles)
        {
            if (IsFinish(tile.info))
                yield return tile.Node.Position;
            foreach (var fence in tile.Walls.OfType<WallLaserFence>())
                yield return fence.Node.Position + Raised;
        }
    }

    static bool IsFinish(TileInfo cell) => cell.kind is TileKind.Finish or TileKind.MultiParking;

    static TileColor[] FinishColors(TileInfo cell) => cell.kind switch
    {
        TileKind.Finish => [cell.color],
        TileKind.MultiParking => [cell.color, cell.secondaryColor],
        _ => [],
    };
}
