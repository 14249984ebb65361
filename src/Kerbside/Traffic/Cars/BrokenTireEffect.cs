namespace Kerbside.Traffic.Cars;

/// <summary>Makes a car that has driven over spikes limp at half speed, until a pit stop mends it.</summary>
public sealed class BrokenTireEffect : ICarActiveEffect
{
    /// <summary>The one that spikes attach, a pit stop removes and undo restores.</summary>
    public static readonly BrokenTireEffect Shared = new();

    public void UpdtateEffect(Car car) => (car.model.isTireBroken, car.speedScaler) = (true, 0.5f);

    public void RemoveEffect(Car car) => (car.model.isTireBroken, car.speedScaler) = (false, 1);
}
