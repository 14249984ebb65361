namespace Kerbside.Play;

/// <summary>Undoes what belongs to the level as a whole: its refills.</summary>
public sealed class GameHistory(Game game) : History
{
    public void AddRefillRecord(int oldValue, int value) =>
        AddRecord(new ValueRecord<int>(nameof(value), oldValue, value, old => game.refillCount = old));
}
