/*
 * Keeps two kinds of record for one spray shop: the colours it showed and the repaints of cars. A
 * rewind first stops the colour cycle and drops the job in hand, then the records drive the shop
 * through SwitchToColor and InverseRepaint. Completing it drops any job again and restarts the
 * cycle.
 */
namespace Kerbside.Board.Garages;

/// <summary>Plays a shop's repaints backwards, which gives the cars their old colours.</summary>
public sealed class SprayShopHistory(TileSprayShop sprayShop) : History
{
    public void AddColorRecord(TileColor oldColor, TileColor color) => AddRecord(new SprayShopColorRecord(sprayShop, oldColor, color));

    public void AddRepaintRecord(Car car, TileColor oldColor, TileColor color, float duration) =>
        AddRecord(new SprayShopRepaintRecord(sprayShop, car, oldColor, color, duration));

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        sprayShop.Lock();
        sprayShop.Abort();
    }

    public override void CompleteRewind()
    {
        sprayShop.Abort();
        // A cycling shop is not coloured Any, so the colours differ and the cycle resumes after
        // one second, not five.
        sprayShop.Unlock(TileColor.Any);
        base.CompleteRewind();
    }

    public override void RewindToStart()
    {
        base.RewindToStart();
        sprayShop.SwitchToColor(sprayShop.initColor, immediate: true);
    }
}

sealed class SprayShopColorRecord(TileSprayShop sprayShop, TileColor oldColor, TileColor color)
    : ValueRecord<TileColor>(nameof(color), oldColor, color, old => sprayShop.SwitchToColor(old, immediate: true));

sealed class SprayShopRepaintRecord(TileSprayShop sprayShop, Car car, TileColor oldColor, TileColor color, float duration)
    : HistoryRecord(duration)
{
    bool isRepaintStarted;

    protected override void ShowAt(float elapsed)
    {
        // InverseRepaint must start once per record; from then on it runs on the shop's own
        // tweens.
        if (isRepaintStarted)
            return;

        isRepaintStarted = true;
        sprayShop.InverseRepaint(car, oldColor, color);
    }
}
