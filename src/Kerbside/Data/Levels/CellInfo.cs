namespace Kerbside.Data.Levels;

/// <summary>A record of a level that stands on one cell.</summary>
public abstract class CellInfo
{
    public int x;
    public int y;

    public Cell Cell => new(x, y);

    /// <summary>The size of the record in a level code.</summary>
    public abstract int ByteLength { get; }

    public abstract string GetJSON();

    public abstract byte[] ToBytesArray();

    internal void Shift(int dx, int dy) => (x, y) = (x + dx, y + dy);
}
