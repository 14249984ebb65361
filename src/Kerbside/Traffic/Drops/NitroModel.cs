namespace Kerbside.Traffic.Drops;

/// <summary>A bottle of nitro: some seconds of driving at great speed.</summary>
public sealed class NitroModel : DropModel
{
    const float Seconds = 5;

    static readonly NitroSpeedEffect nitroEffect = new();

    protected override void Reward(Car car, DropInfo info)
    {
        car.nitroTimer += Seconds;
        if (!car.HasActiveEffect(nitroEffect))
            car.AddActiveEffect(nitroEffect);
    }
}
