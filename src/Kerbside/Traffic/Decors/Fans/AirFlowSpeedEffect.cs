namespace Kerbside.Traffic.Decors.Fans;

/// <summary>Hurries a car that drives with the wind, and holds back one that drives against it.</summary>
public sealed class AirFlowSpeedEffect(Direction direction) : ICarActiveEffect
{
    const float Tailwind = 5, Headwind = 0.5f;

    public void UpdtateEffect(Car car)
    {
        var heading = car.pathItem?.ExitDirection ?? car.direction;
        car.speedScaler = car.mode != CarMode.Move ? 1
            : heading == direction ? Tailwind
            : Location.IsReverse(heading, direction) ? Headwind
            : 1;
    }

    public void RemoveEffect(Car car) => car.speedScaler = 1;
}
