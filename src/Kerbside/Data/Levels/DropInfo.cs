/*
 * Converts one pickup record between its fields, JSON that leaves out an absent colour and empty
 * texts, and bytes whose length grows with the two texts.
 */
namespace Kerbside.Data.Levels;

/// <summary>A pickup on a cell. Its id and tag are the level author's own notes: no rule reads them.</summary>
public sealed class DropInfo : CellInfo
{
    /// <summary>
    /// Length, x, y, kind and colour, plus one length byte for each text: an id of two characters
    /// without a tag gives 7 + 2 = 9.
    /// </summary>
    const int LengthWithoutTexts = 7;

    public DropKind kind;
    public WallColor color;
    public string? id;
    public string? tag;

    public DropInfo(int x, int y, DropKind kind) => (this.x, this.y, this.kind) = (x, y, kind);

    public DropInfo(JsonNode json) => ParseJSON(json);

    public DropInfo(byte[] bytes) => FromBytesArray(bytes);

    /// <summary>
    /// The total has to fit the record's length byte, so id and tag together may have at most 248
    /// characters.
    /// </summary>
    public override int ByteLength => LengthWithoutTexts + (id?.Length ?? 0) + (tag?.Length ?? 0);

    public DropInfo Clone() => (DropInfo)MemberwiseClone();

    public void ParseJSON(JsonNode json)
    {
        x = json["x"].AsExactInt;
        y = json["y"].AsExactInt;
        kind = json["k"].AsEnum(kind);
        color = json["c"].AsEnum(color);
        tag = json["t"].AsTextOrNull ?? tag;
        id = json["id"].AsTextOrNull ?? id;
    }

    public override string GetJSON() => new JsonWriter()
        .Add("x", x).Add("y", y).Add("k", kind)
        .AddIf(color != WallColor.None, "c", color)
        .AddUnlessEmpty("t", tag)
        .AddUnlessEmpty("id", id)
        .ToString();

    public void FromBytesArray(byte[] bytes)
    {
        var reader = new ByteReader(bytes, 1);
        x = reader.Byte();
        y = reader.Byte();
        kind = (DropKind)reader.Byte();
        color = (WallColor)reader.Byte();
        // A null text is written as length 0 and so comes back empty, not null.
        id = reader.Text();
        tag = reader.Text();
    }

    public override byte[] ToBytesArray() =>
        [.. ByteWriter.Pack(ByteLength, x, y, (int)kind, (int)color), .. ByteWriter.Text(id), .. ByteWriter.Text(tag)];
}
