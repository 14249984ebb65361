namespace Kerbside.Data.Player;

/// <summary>
/// What the player has done with one thing of a catalog. Its owner saves on <see cref="OnChange"/>; reading and clearing
/// raise nothing.
/// </summary>
public abstract class ProfileRecord<TSelf> where TSelf : ProfileRecord<TSelf>
{
    public event Action<TSelf>? OnChange;

    public abstract string GetJSON();

    /// <exception cref="FormatException">The node has the wrong shape.</exception>
    public abstract void UpdateFromJSON(JsonNode node);

    /// <summary>Back to what a new player has.</summary>
    public abstract void Clear();

    protected void RaiseChange() => OnChange?.Invoke((TSelf)this);

    protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        RaiseChange();
    }
}
