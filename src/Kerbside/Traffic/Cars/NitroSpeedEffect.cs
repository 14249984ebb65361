namespace Kerbside.Traffic.Cars;

/// <summary>Speeds a car up while it has nitro left.</summary>
public sealed class NitroSpeedEffect : ICarActiveEffect
{
    const float Boost = 5;

    public void UpdtateEffect(Car car)
    {
        if (car.mode == CarMode.Move)
            car.speedScaler = car.nitroTimer > 0 ? Boost : 1;
    }

    public void RemoveEffect(Car car) => car.speedScaler = 1;
}
