namespace Kerbside.Play;

/// <summary>Undoes what belongs to the level as a whole: its refills.</summary>
public sealed class GameHistory(Game game) : History
{
    public void AddRefillRecord(int oldValue, int value)
    {
        if (!isRewinding)
            AddRecord(new GameRefillRecord(this, game, oldValue, value));
    }
}
