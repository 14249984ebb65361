namespace Kerbside.Traffic.Drops;

/// <summary>A can of fuel, which takes tiles off the count that decides the stars.</summary>
public sealed class FuelCanisterModel : DropModel
{
    const int TilesGivenBack = 20;

    protected override void Reward(Car car, DropInfo info) => Game.Current.DecreaseMovedTilesCount(TilesGivenBack);
}
