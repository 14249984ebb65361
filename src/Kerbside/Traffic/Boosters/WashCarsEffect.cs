/*
 * Clears the need for washing on the board's cars first and then interrupts the car washes, before
 * one shower is shown over the middle of the field.
 */
namespace Kerbside.Traffic.Boosters;

/// <summary>A shower that cleans every car for good.</summary>
public sealed class WashCarsEffect() : BoosterEffect(EffectKind.WashCar)
{
    public override void Apply(object? target)
    {
        RegisterAppliedBooster();
        Board.cars.ForEach(car => car.SetNeedToWash(false, fromBooster: true));
        foreach (var wash in Mechanisms<TileCarWash>())
            wash.InterruptWashing();

        ShowFX("Booster_WashCar", Board.FieldCenter);
        SoundManager.PlaySoundFX(SoundFX.Game_Rain);
    }

    /// <summary>
    /// A car that is already in a wash does not count, so a board whose only dirty car is being
    /// washed gives false.
    /// </summary>
    public override bool IsCanBeUsed() => Board.cars.Exists(car => car is { needToWash: true, mode: not CarMode.Washing });

    public override bool IsSuitableOnLevel(LevelProfile level) => HasTile(level, TileKind.CarWash);

    public override IEnumerable<Vector3> GetMarkedPlaces() =>
        Board.cars.Where(car => car.needToWash).Select(car => car.Node.Position + Raised);
}
