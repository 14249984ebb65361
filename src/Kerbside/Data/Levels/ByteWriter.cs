namespace Kerbside.Data.Levels;

/// <summary>Packs numbers one to a byte. A number that does not fit fails, since it would read back as another level.</summary>
static class ByteWriter
{
    public static byte[] Pack(params int[] values) => Array.ConvertAll(values, value => value is >= 0 and <= byte.MaxValue
        ? (byte)value
        : throw new InvalidOperationException($"The level does not fit a level code: {value} is outside 0 to 255."));

    public static byte[] Text(string? text) => Pack([text?.Length ?? 0, .. text ?? ""]);

    public static byte[] Records(IReadOnlyCollection<CellInfo> records) =>
        [.. Pack(records.Count), .. records.SelectMany(record => record.ToBytesArray())];
}
