namespace Kerbside.Traffic.Drops;

/// <summary>A part towards a car of the collection.</summary>
public sealed class CarPartModel : DropModel
{
    protected override void Reward(Car car, DropInfo info)
    {
        Level.TakePickup(info);
        SoundManager.PlaySoundFX(SoundFX.Arcade_CarPart);
    }
}
