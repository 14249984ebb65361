namespace Kerbside.Board.Puddles;

public sealed class GooPuddleHistory(TileGooPuddle gooPuddle) : History
{
    public void AddCarRecord(Car car) => AddRecord(new GooPuddleRecord(car.Node));

    public void AddNpcRecord(NpcBase npc) => AddRecord(new GooPuddleRecord(npc.Node));

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        gooPuddle.AbandonFall();

        // A vehicle that is taken out by the rewind is never seen to leave. Cars shed their effects by themselves.
        Game.Current.npcs.ForEach(npc => npc.RemoveActiveEffect(gooPuddle.slowEffect));
    }
}

/// <summary>A vehicle sank. Backwards, it comes up from a depth of one tile in a second.</summary>
sealed class GooPuddleRecord(Node victim) : HistoryRecord(duration)
{
    const float duration = 1;

    protected override void ShowAt(float elapsed) => victim.OrNull()?.Position = victim.Position.WithY(-elapsed / duration);

    protected override void Restore() => ShowAt(0);
}
