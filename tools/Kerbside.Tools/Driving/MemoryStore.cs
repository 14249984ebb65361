namespace Kerbside.Tools.Driving;

/// <summary>A preference store that lasts as long as the object does, across any number of restarts.</summary>
public sealed class MemoryStore : IPreferenceStore
{
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>Refuses every commit, like a full disk, or for the reason that <see cref="Refusal"/> gives.</summary>
    public bool IsFull { get; set; }

    public StoreFault Refusal { get; set; } = StoreFault.DiskFull;

    public Dictionary<string, object> Load() => new(Values);

    public void Commit(IReadOnlyDictionary<string, object?> changes, bool flush)
    {
        if (IsFull)
            throw new StoreException(Refusal, $"The commit is refused: {Refusal}.");

        foreach (var (key, value) in changes)
        {
            if (value == null)
                Values.Remove(key);
            else
                Values[key] = value;
        }
    }
}
