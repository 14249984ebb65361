/*
 * Describes what stands on one side of a cell and converts it to and from JSON and a short byte
 * record. A wall of kind None takes no bytes and becomes an empty JSON object, so its other fields
 * are not saved.
 */
namespace Kerbside.Data.Levels;

/// <summary>One side of a cell. The kind None means that the side is open.</summary>
public sealed class WallInfo
{
    const int RecordLength = 5;
    const int RecordLengthWithoutFlip = 4;

    public WallKind kind;
    public WallColor color;
    public WallState state;
    public bool flipped;

    public WallInfo()
    {
    }

    public WallInfo(JsonNode json) => ParseJSON(json);

    public WallInfo(byte[] bytes) => FromBytesArray(bytes);

    public int ByteLength => kind == WallKind.None ? 0 : RecordLength;

    /// <summary>
    /// The fields are all plain values, so a shallow copy shares nothing with this wall.
    /// </summary>
    public WallInfo Clone() => (WallInfo)MemberwiseClone();

    public void Copy(WallInfo otherInfo) =>
        (kind, color, state, flipped) = (otherInfo.kind, otherInfo.color, otherInfo.state, otherInfo.flipped);

    public void Clear() => Copy(new WallInfo());

    public void ParseJSON(JsonNode json)
    {
        kind = json["k"].AsEnum(kind);
        color = json["c"].AsEnum(color);
        state = json["s"].AsEnum(state);
        // The flag is stored as text; anything but true or false, in any case, makes bool.Parse
        // throw.
        flipped = json["f"].AsTextOrNull is { } text ? bool.Parse(text) : flipped;
    }

    public string GetJSON() => kind == WallKind.None ? "{}" : new JsonWriter()
        .Add("k", kind)
        .AddIf(color != WallColor.None, "c", color)
        .AddIf(state != WallState.Closed, "s", state)
        .AddIf(flipped, "f", bool.TrueString)
        .ToString();

    public void FromBytesArray(byte[] bytes)
    {
        // The first byte is the record's own length and selects the layout; an empty array or
        // another length leaves the wall unchanged.
        if (bytes is not [RecordLength or RecordLengthWithoutFlip, ..])
            return;
        var reader = new ByteReader(bytes, 1);
        kind = (WallKind)reader.Byte();
        color = (WallColor)reader.Byte();
        state = (WallState)reader.Byte();
        // A four-byte record ends before the flag, so the length is tested first and flipped
        // becomes false without a read.
        flipped = bytes[0] == RecordLength && reader.Byte() == 1;
    }

    public byte[] ToBytesArray() =>
        kind == WallKind.None ? [] : ByteWriter.Pack(RecordLength, (int)kind, (int)color, (int)state, flipped ? 1 : 0);
}
