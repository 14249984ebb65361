namespace Kerbside.Traffic.Drops;

/// <summary>A coin, which is paid out when the level is won.</summary>
public sealed class CoinModel : DropModel
{
    protected override void Reward(Car car, DropInfo info)
    {
        Level.TakePickup(info);
        SoundManager.PlaySoundFX(SoundFX.Arcade_Coin);
    }
}
