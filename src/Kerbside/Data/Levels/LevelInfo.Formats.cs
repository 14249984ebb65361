namespace Kerbside.Data.Levels;

// The two serial forms: the text, one record to a line, and the bytes of a level code, which carry only the board.
public sealed partial class LevelInfo
{
    const int HeaderAndCountBytes = 4;

    public int ByteLength => HeaderAndCountBytes + TilesByteLength() + DropsByteLength() + DecorsByteLength();

    /// <summary>
    /// Fills the level from its text. A whole number may be written in any notation (10, 1e1 or 10.0); one with a fraction is no
    /// place or count of this game, and spoils the whole text rather than being taken for 0.
    /// </summary>
    /// <exception cref="FormatException">
    /// A record has the wrong shape, names an unknown value, or holds a fraction or a number that no int can where a whole number belongs.
    /// </exception>
    public void ParseJSON(JsonNode json)
    {
        if (id.Length == 0)
            id = json["id"].AsText;
        if (json["t"].Exists)
            tutorial = new TutorialInfo(json["t"]);
        if (json["tg"].Exists)
            tutorialGesture = new TutorialGestureInfo(json["tg"]);
        skin = json["s"].AsText;
        if (json["sts"].Exists)
            stars = StarThresholds(json["sts"] is [var first, ..] ? first.AsExactInt : stars[0]);
        tiles = [.. json["tls"].Items.Select(tile => new TileInfo(tile))];
        drops = [.. json["dps"].Items.Select(drop => new DropInfo(drop))];
        decors = [.. json["dcs"].Items.Select(decor => new DecorInfo(decor))];
        restrictedBoosters = [.. json["rbs"].Items.Select(booster => booster["id"].AsText)];
    }

    public string GetJSON(bool includeSkin, bool includeStars)
    {
        List<string> members = [$"\"id\":{JsonWriter.Quote(id)}"];
        if (includeSkin)
            members.Add($"\"s\":{JsonWriter.Quote(skin)}");
        if (includeStars && stars.Length > 0)
            members.Add(FormattableString.Invariant($"\"sts\":[{stars[0]},{stars[1]}]"));
        if (tutorial != null)
            members.Add($"\"t\":{tutorial.GetJSON()}");
        members.Add($"\"tls\":[\n{Lines(tiles.ConvertAll(tile => tile.GetJSON()))}]");
        if (drops.Count > 0)
            members.Add($"\"dps\":[\n{Lines(drops.ConvertAll(drop => drop.GetJSON()))}]");
        if (decors.Count > 0)
            members.Add($"\"dcs\":[\n{Lines(decors.ConvertAll(decor => decor.GetJSON()))}]");
        if (restrictedBoosters.Count > 0)
            members.Add($"\"rbs\":[\n{Lines(restrictedBoosters.ConvertAll(booster => new JsonWriter().Add("id", booster).ToString()))}]");
        return $"{{\n{Lines(members)}}}\n";
    }

    /// <exception cref="FormatException">The bytes are not a level.</exception>
    public void FromBytesArray(byte[] bytes)
    {
        if (bytes.Length == 0)
            return;
        var reader = new ByteReader(bytes, 1);
        tiles = reader.Records(record => new TileInfo(record));
        drops = reader.Records(record => new DropInfo(record));
        decors = reader.Records(record => new DecorInfo(record));
    }

    /// <summary>Normalises this level's coordinates and packs it. The first byte is the length modulo 256, which no reader needs.</summary>
    /// <exception cref="InvalidOperationException">A count, a coordinate, a text's length or a character does not fit a byte.</exception>
    public byte[] ToBytesArray()
    {
        NormalizeCoordinates();
        return [(byte)ByteLength, .. ByteWriter.Records(tiles), .. ByteWriter.Records(drops), .. ByteWriter.Records(decors)];
    }

    public int TilesByteLength() => tiles.Sum(tile => tile.ByteLength);

    public int DropsByteLength() => drops.Sum(drop => drop.ByteLength);

    public int DecorsByteLength() => decors.Sum(decor => decor.ByteLength);

    static string Lines(List<string> elements) => elements.Count > 0 ? string.Join(",\n", elements) + "\n" : "";
}
