/*
 * Converts one decor record between its fields, JSON that leaves out a north heading and an unset
 * flip, and six bytes whose order alone tells the fields apart.
 */
namespace Kerbside.Data.Levels;

/// <summary>A piece of scenery or a roadside hazard on a cell.</summary>
public sealed class DecorInfo : CellInfo
{
    public DecorKind kind;
    public Direction direction;
    public bool isFlipped;

    public DecorInfo(int x, int y, DecorKind kind) => (this.x, this.y, this.kind) = (x, y, kind);

    public DecorInfo(JsonNode json) => ParseJSON(json);

    public DecorInfo(byte[] bytes) => FromBytesArray(bytes);

    public override int ByteLength => 6;

    public DecorInfo Clone() => (DecorInfo)MemberwiseClone();

    public void ParseJSON(JsonNode json)
    {
        x = json["x"].AsExactInt;
        y = json["y"].AsExactInt;
        kind = json["k"].AsEnum(kind);
        direction = json["d"].AsEnum(direction);
        // An absent flag keeps the present value; a text other than true or false, in any case,
        // makes bool.Parse throw a FormatException.
        isFlipped = json["f"].AsTextOrNull is { } text ? bool.Parse(text) : isFlipped;
    }

    public override string GetJSON() => new JsonWriter()
        .Add("x", x).Add("y", y).Add("k", kind)
        .AddIf(direction != Direction.North, "d", direction)
        .AddIf(isFlipped, "f", bool.TrueString)
        .ToString();

    public void FromBytesArray(byte[] bytes)
    {
        // Reading starts at 1 because byte 0 is the record's own length.
        var reader = new ByteReader(bytes, 1);
        x = reader.Byte();
        y = reader.Byte();
        kind = (DecorKind)reader.Byte();
        direction = (Direction)reader.Byte();
        isFlipped = reader.Byte() != 0;
    }

    /// <summary>
    /// Pack refuses negative coordinates, so LevelInfo shifts the level before packing.
    /// </summary>
    public override byte[] ToBytesArray() => ByteWriter.Pack(ByteLength, x, y, (int)kind, (int)direction, isFlipped ? 1 : 0);
}
