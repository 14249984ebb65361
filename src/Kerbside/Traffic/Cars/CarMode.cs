namespace Kerbside.Traffic.Cars;

/// <summary>What a vehicle is doing. Everything but a crash begins from <see cref="Stay"/>.</summary>
public enum CarMode
{
    Stay,
    Move,
    Washing,
    Pressing,
    Rotating,
    Crashed,
    Teleporting,
    Falling,
    Painting,
    TiresRepairing,
    Elevating,
    ConveyorTransporting,
    Levitate,
    Spin,
    Parking,
}
