namespace Kerbside.Engine;

/// <summary>
/// A list in order of joining that may change while it is walked: a member that leaves is not visited any more, and one
/// that joins waits for the next walk.
/// </summary>
sealed class Roster<T> where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);
    int walkers;

    public int Count => places.Count;

    public void Add(T member)
    {
        if (places.TryAdd(member, slots.Count))
            slots.Add(member);
    }

    public void Remove(T member)
    {
        if (places.Remove(member, out var place))
            slots[place] = null;
    }

    public Walk GetEnumerator()
    {
        if (walkers++ == 0 && slots.Count > places.Count)
            CloseGaps();
        return new Walk(this, slots.Count);
    }

    void CloseGaps()
    {
        slots.RemoveAll(static slot => slot == null);
        for (var i = 0; i < slots.Count; i++)
            places[slots[i]!] = i;
    }

    public struct Walk(Roster<T> roster, int end) : IDisposable
    {
        int index = -1;

        public readonly T Current => roster.slots[index]!;

        public bool MoveNext()
        {
            while (++index < end)
            {
                if (roster.slots[index] != null)
                    return true;
            }
            return false;
        }

        public readonly void Dispose() => roster.walkers--;
    }
}
