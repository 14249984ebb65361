/*
 * Holds one road cell and carries it to and from two saved forms, JSON text and a byte record. The
 * constructors that take data start from the field defaults and let ParseJSON or FromBytesArray
 * overwrite them; GetJSON and ToBytesArray write the two forms. The mechanism passes between tiles
 * through Copy, while the walls are separate WallInfo objects replaced through SetWalls. The byte
 * layout and the JSON wall keys both rest on the wall order north, east, south, west.
 */
namespace Kerbside.Data.Levels;

/// <summary>One cell of road, with its mechanism and its four walls.</summary>
public sealed class TileInfo : CellInfo
{
    /// <summary>
    /// Seven bytes for the length, x, y, kind, colour, direction and state, plus one length byte in
    /// front of each of the four walls: 7 + 4 = 11.
    /// </summary>
    const int LengthWithoutWalls = 11;

    /// <summary>
    /// Indexed by the number of the Direction and zipped with Walls, so the order must match both.
    /// </summary>
    static readonly string[] WallKeys = ["nw", "ew", "sw", "ww"];

    public WallInfo northWall = new();
    public WallInfo eastWall = new();
    public WallInfo southWall = new();
    public WallInfo westWall = new();

    public TileKind kind;
    public TileColor color;
    public Direction direction;
    /// <summary>
    /// GetJSON leaves out an Enabled state, so a tile read without "s" depends on this initial
    /// value.
    /// </summary>
    public TileState state = TileState.Enabled;
    public TileForm form;
    public TileColor secondaryColor = TileColor.Any;
    public Direction secondaryDirection = Direction.Any;

    public TileInfo(int x, int y) => (this.x, this.y) = (x, y);

    public TileInfo(JsonNode json) => ParseJSON(json);

    public TileInfo(byte[] bytes) => FromBytesArray(bytes);

    /// <summary>A full copy, walls included.</summary>
    public TileInfo(TileInfo info) : this(info.x, info.y)
    {
        Copy(info);
        // Cloning gives each tile its own wall objects; sharing them would let an edit of one tile
        // change the other.
        SetWalls(side => info.GetWall(side).Clone());
    }

    public bool useSecondaryColor => kind == TileKind.MultiParking;

    public bool useSecondaryDirection => kind == TileKind.MultiParking;

    /// <summary>The walls in the order north, east, south, west.</summary>
    public WallInfo[] Walls => [northWall, eastWall, southWall, westWall];

    public override int ByteLength => LengthWithoutWalls + Walls.Sum(wall => wall.ByteLength);

    public WallInfo GetWall(Direction side) => side switch
    {
        Direction.North => northWall,
        Direction.East => eastWall,
        Direction.South => southWall,
        Direction.West => westWall,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "A cell has no such side."),
    };

    /// <summary>A copy of the position and the mechanism, without the walls.</summary>
    public TileInfo Clone()
    {
        var clone = new TileInfo(x, y);
        clone.Copy(this);
        return clone;
    }

    /// <summary>Takes over the other tile's mechanism; the position and the walls stay.</summary>
    public void Copy(TileInfo otherInfo)
    {
        kind = otherInfo.kind;
        color = otherInfo.color;
        direction = otherInfo.direction;
        state = otherInfo.state;
        form = otherInfo.form;
        secondaryColor = otherInfo.secondaryColor;
        secondaryDirection = otherInfo.secondaryDirection;
    }

    /// <summary>Removes the mechanism; the position and the walls stay.</summary>
    public void Clear() => Copy(new TileInfo(x, y));

    public void ParseJSON(JsonNode json)
    {
        x = json["x"].AsExactInt;
        y = json["y"].AsExactInt;
        kind = json["k"].AsEnum(kind);
        color = json["c"].AsEnum(color);
        direction = json["d"].AsEnum(direction);
        state = json["s"].AsEnum(state);
        form = json["f"].AsEnum(form);
        secondaryColor = json["sc"].AsEnum(secondaryColor);
        secondaryDirection = json["sd"].AsEnum(secondaryDirection);
        // A side whose key is absent keeps the wall it already has, which in a new tile is an open
        // one.
        SetWalls(side => json[WallKeys[(int)side]] is { Exists: true } wall ? new WallInfo(wall) : GetWall(side));
    }

    public override string GetJSON()
    {
        var json = new JsonWriter().Add("x", x).Add("y", y);
        // Without a mechanism only the position and the walls are written; colour, direction and
        // state are dropped.
        if (kind != TileKind.Default)
        {
            json.Add("k", kind).Add("c", color).Add("d", direction)
                .AddIf(state != TileState.Enabled, "s", state)
                .AddIf(form != TileForm.None, "f", form)
                .AddIf(useSecondaryColor, "sc", secondaryColor)
                .AddIf(useSecondaryDirection, "sd", secondaryDirection);
        }
        foreach (var (key, wall) in WallKeys.Zip(Walls))
        {
            if (wall.kind != WallKind.None)
                json.AddRaw(key, wall.GetJSON());
        }
        return json.ToString();
    }

    public void FromBytesArray(byte[] bytes)
    {
        if (bytes.Length == 0)
            return;
        // Reading starts at index 1, because byte 0 holds the length of the whole record.
        var reader = new ByteReader(bytes, 1);
        x = reader.Byte();
        y = reader.Byte();
        kind = (TileKind)reader.Byte();
        color = (TileColor)reader.Byte();
        direction = (Direction)reader.Byte();
        state = (TileState)reader.Byte();
        // Each call reads a length byte and then that many bytes, so it relies on SetWalls asking
        // in the order of writing. An open side has length 0, and its empty array leaves the new
        // wall at None.
        SetWalls(_ => new WallInfo(reader.Bytes(reader.Byte())));
    }

    /// <summary>
    /// A tile with one wall gives 11 + 5 = 16 bytes: seven for the tile, a 5 and five bytes for
    /// that wall, and a single 0 for each of the three open sides.
    /// </summary>
    public override byte[] ToBytesArray() =>
    [
        .. ByteWriter.Pack(ByteLength, x, y, (int)kind, (int)color, (int)direction, (int)state),
        .. Walls.SelectMany(wall => wall.ToBytesArray().Prepend((byte)wall.ByteLength)),
    ];

    void SetWalls(Func<Direction, WallInfo> wallOn)
    {
        northWall = wallOn(Direction.North);
        eastWall = wallOn(Direction.East);
        southWall = wallOn(Direction.South);
        westWall = wallOn(Direction.West);
    }
}
