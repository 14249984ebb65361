/*
 * Overwrites both directions in the records of the places it covers, then lets their extensions
 * read the records again. IsPlace picks the tiles by kind alone, and AsksForDirection narrows them
 * to those where the booster would make a difference.
 */
namespace Kerbside.Traffic.Boosters;

/// <summary>Lets cars stand any way round on finishes and parking lifts, and in washes and spray shops.</summary>
public sealed class FinishAnyDirectionEffect() : BoosterEffect(EffectKind.TileAnyDirection)
{
    static IEnumerable<Tile> Places => Board.tiles.Where(tile => IsPlace(tile.info));

    public override void Apply(object? target)
    {
        RegisterAppliedBooster();
        foreach (var tile in Places)
        {
            tile.info.direction = tile.info.secondaryDirection = Direction.Any;
            tile.extension?.UpdateParams();
            ShowFX(Sparkle, tile.Node.Position);
        }
        SoundManager.PlaySoundFX(SoundFX.Game_Poof);
    }

    public override bool IsCanBeUsed() => Board.tiles.Exists(tile => AsksForDirection(tile.info));

    public override bool IsSuitableOnLevel(LevelProfile level) => level.info.tiles.Exists(AsksForDirection);

    public override IEnumerable<Vector3> GetMarkedPlaces() => Places.Select(tile => tile.Node.Position);

    static bool IsPlace(TileInfo cell) => cell.kind is TileKind.Finish or TileKind.CarWash or TileKind.SprayShop or TileKind.MultiParking;

    /// <summary>
    /// The second direction counts only while it is in use: a place with direction Any and a fixed
    /// but unused second direction asks for nothing.
    /// </summary>
    static bool AsksForDirection(TileInfo cell) =>
        IsPlace(cell) && (cell.direction != Direction.Any || (cell.useSecondaryDirection && cell.secondaryDirection != Direction.Any));
}
