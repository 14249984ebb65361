namespace Kerbside.Traffic.Drops;

/// <summary>A gem, which is paid out when the level is won.</summary>
public sealed class GemModel : DropModel
{
    protected override void Reward(Car car, DropInfo info)
    {
        Level.TakePickup(info);
        SoundManager.PlaySoundFX(SoundFX.Arcade_Gem);
    }
}
