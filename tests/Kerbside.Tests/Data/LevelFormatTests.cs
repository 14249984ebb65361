/*
 * Pins down the two forms of a level, the JSON text and the compact bytes, and which levels count
 * as well formed or playable. Fixed examples fix the layout of both forms; CsCheck generators then
 * build random levels that must survive a round trip, and damaged input that must give a level or
 * a FormatException. Read and Bytes turn short literals into input, and Read takes looser text
 * than standard JSON, such as unquoted names. Reading, WellFormed and Verified are separate steps,
 * so a text may read without error and still be refused later.
 */
using CsCheck;

namespace Kerbside.Tests.Data;

public class LevelFormatTests
{
    /// <summary>
    /// Serves as input and as expected output, so it has to be in exactly the layout the writer
    /// produces, with 13 as the second threshold that follows from 10. The blank line before the
    /// closing quotes supplies the final newline. A raw string takes its line breaks from the
    /// source file, so saving this file with CRLF would break the comparison.
    /// </summary>
    const string FullLevel = """
        {
        "id":"7",
        "s":"Circus",
        "sts":[10,13],
        "t":{"i":"gate","m":{"en":"Press \"it\"\n"}},
        "tls":[
        {"x":0,"y":-1,"k":"Start","c":"Red","d":"East","nw":{"k":"Gate","c":"Red"}},
        {"x":1,"y":0,"k":"MultiParking","c":"None","d":"North","s":"Disabled","f":"Corner","sc":"Any","sd":"Any"},
        {"x":2,"y":3,"ew":{"k":"Hydrant","s":"Opened","f":"True"},"ww":{"k":"HardWall"}}
        ],
        "dps":[
        {"x":2,"y":3,"k":"Key","c":"Blue","t":"a \"b\" \\","id":"12"}
        ],
        "dcs":[
        {"x":4,"y":4,"k":"Tree"},
        {"x":5,"y":4,"k":"Hammer","d":"West","f":"True"}
        ],
        "rbs":[
        {"id":"OpenGates"}
        ]
        }

        """;

    /// <summary>
    /// Writing bytes moves negative coordinates up to start at 0, so the widest span here ends at
    /// 200 and still fits one byte.
    /// </summary>
    static readonly Gen<int> Coordinate = Gen.Int[-100, 100];

    static readonly Gen<WallInfo> Wall = Gen.Select(Gen.Enum<WallKind>(), Gen.Enum<WallColor>(), Gen.Enum<WallState>(), Gen.Bool,
        (kind, color, state, flipped) => new WallInfo { kind = kind, color = color, state = state, flipped = flipped });

    static readonly Gen<TileInfo> Tile = Gen.Select(
        Coordinate, Coordinate, Gen.Enum<TileKind>(), Gen.Enum<TileColor>(), Gen.Enum<Direction>(), Gen.Enum<TileState>(), Wall.Array[4],
        (x, y, kind, color, direction, state, walls) => new TileInfo(x, y)
        {
            kind = kind,
            color = color,
            direction = direction,
            state = state,
            northWall = walls[0],
            eastWall = walls[1],
            southWall = walls[2],
            westWall = walls[3],
        });

    /// <summary>
    /// Adds the three fields that the byte form leaves out; BoardOf resets the same three before
    /// comparing.
    /// </summary>
    static readonly Gen<TileInfo> DressedTile = Gen.Select(Tile, Gen.Enum<TileForm>(), Gen.Enum<TileColor>(), Gen.Enum<Direction>(),
        (tile, form, color, direction) =>
        {
            (tile.form, tile.secondaryColor, tile.secondaryDirection) = (form, color, direction);
            return tile;
        });

    /// <summary>
    /// Control characters and quotes are included to exercise escaping, and the upper bound stays
    /// below the surrogates, so no half of a pair occurs. These texts go into fields that the bytes
    /// do not carry, hence characters above 255 are fine.
    /// </summary>
    static readonly Gen<string> Text = Gen.String[Gen.Char['\0', '\u2FFF'], 0, 12];

    /// <summary>
    /// Id and tag do go into the bytes, one byte per character, so the characters stop at 255.
    /// Twenty characters each keep the record at 7 + 40 = 47 bytes at most, within its one-byte
    /// length.
    /// </summary>
    static readonly Gen<DropInfo> Drop = Gen.Select(
        Coordinate, Coordinate, Gen.Enum<DropKind>(), Gen.Enum<WallColor>(), Gen.String[Gen.Char['\0', '\u00FF'], 0, 20].Array[2],
        (x, y, kind, color, texts) => new DropInfo(x, y, kind) { color = color, id = texts[0], tag = texts[1] });

    static readonly Gen<DecorInfo> Decor = Gen.Select(Coordinate, Coordinate, Gen.Enum<DecorKind>(), Gen.Enum<Direction>(), Gen.Bool,
        (x, y, kind, direction, flipped) => new DecorInfo(x, y, kind) { direction = direction, isFlipped = flipped });

    /// <summary>
    /// The stars come from StarThresholds because reading derives the second value from the first;
    /// a free pair would not survive the round trip.
    /// </summary>
    static readonly Gen<LevelInfo> Level = Gen.Select(
        DressedTile.List[0, 40], Drop.List[0, 5], Decor.List[0, 5], Text, Text, Gen.Int[0, 999], Text.List[0, 3],
        (tiles, drops, decors, id, skin, stars, boosters) => new LevelInfo(id)
        {
            skin = skin,
            stars = LevelInfo.StarThresholds(stars),
            tiles = tiles,
            drops = drops,
            decors = decors,
            restrictedBoosters = boosters,
        });

    /// <summary>Characters or bytes overwritten, a fraction of the input kept (all of it above 1), and bytes of pure noise.</summary>
    static readonly Gen<((int, byte)[], double, byte[])> Damage =
        Gen.Select(Gen.Select(Gen.Int[0, 9999], Gen.Byte).Array[0, 4], Gen.Double[0, 2], Gen.Byte.Array[0, 64]);

    [Fact]
    public void TheTextHasOneFixedLayout()
    {
        var level = Read(FullLevel);

        Assert.Equal(FullLevel, level.GetJSON(true, true));
        Assert.Equal(("a \"b\" \\", "Press \"it\"\n"), (level.drops[0].tag, level.tutorial!.message.GetValue("en")));
        // Read is lenient, so a strict parser has to confirm that the text is standard JSON; it
        // throws if not.
        System.Text.Json.JsonDocument.Parse(FullLevel).Dispose();
    }

    /// <summary>
    /// Single quotes stand for double ones. The rows show what the writer leaves out: skin and
    /// stars unless asked for, the colour of a tile without a kind, a false flip and an empty tag.
    /// MultiParking is the opposite case and has its colour, direction and secondary values written
    /// even when the text gave none.
    /// </summary>
    [Theory]
    [InlineData("{}", false, false, "{\n'id':'',\n'tls':[\n]\n}\n")]
    [InlineData("{id:4,s:Circus,sts:[3],tls:[{x:2,y:3},{x:1,c:Red}]}", false, false,
        "{\n'id':'4',\n'tls':[\n{'x':2,'y':3},\n{'x':1,'y':0}\n]\n}\n")]
    [InlineData("{tls:[{x:0,y:-1,k:Start,c:Red,d:East,nw:{k:Gate,c:Red}}]}", false, false,
        "{\n'id':'',\n'tls':[\n{'x':0,'y':-1,'k':'Start','c':'Red','d':'East','nw':{'k':'Gate','c':'Red'}}\n]\n}\n")]
    [InlineData("{tls:[{}],rbs:[{id:WashCar},{id:OpenGates}]}", false, false,
        "{\n'id':'',\n'tls':[\n{'x':0,'y':0}\n],\n'rbs':[\n{'id':'WashCar'},\n{'id':'OpenGates'}\n]\n}\n")]
    [InlineData("{tls:[{k:MultiParking}]}", false, false,
        "{\n'id':'',\n'tls':[\n{'x':0,'y':0,'k':'MultiParking','c':'None','d':'North','sc':'Any','sd':'Any'}\n]\n}\n")]
    [InlineData("{tls:[{nw:{k:Gate,f:false}}],dps:[{k:Coin,t:''}]}", false, false,
        "{\n'id':'',\n'tls':[\n{'x':0,'y':0,'nw':{'k':'Gate'}}\n],\n'dps':[\n{'x':0,'y':0,'k':'Coin'}\n]\n}\n")]
    [InlineData("{sts:[0],tls:[]}", true, true, "{\n'id':'',\n's':'',\n'sts':[0,2],\n'tls':[\n]\n}\n")]
    public void TheTextMatchesEachExample(string text, bool includeSkin, bool includeStars, string written)
    {
        written = written.Replace('\'', '"');

        Assert.Equal(written, Read(text.Replace('\'', '"')).GetJSON(includeSkin, includeStars));
        // The written text must also be a fixed point: reading and writing it again changes
        // nothing.
        Assert.Equal(written, Read(written).GetJSON(includeSkin, includeStars));
        System.Text.Json.JsonDocument.Parse(written).Dispose();
    }

    /// <summary>
    /// The larger of first + 2 and first * 4 / 3, rounded down, fits the rows: 5 gives 7 over 6,
    /// and 50 gives 66 over 52. A second value in the text is ignored, as 99 is here, and the
    /// largest int stays where it is instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData("[0]", 0, 2)]
    [InlineData("[6]", 6, 8)]
    [InlineData("[5]", 5, 7)]
    [InlineData("[9]", 9, 12)]
    [InlineData("[10,99]", 10, 13)]
    [InlineData("[10]", 10, 13)]
    [InlineData("[\"50\"]", 50, 66)]
    [InlineData("[100]", 100, 133)]
    [InlineData("[2147483647]", 2147483647, 2147483647)]
    public void TheSecondThresholdFollowsFromTheFirst(string stars, int first, int second) =>
        Assert.Equal([first, second], Read($"{{sts:{stars}}}").stars);

    /// <summary>
    /// Nothing is skipped or replaced by a default: one wrong value, even a kind in the wrong
    /// letter case, rejects the text. Assert.Throws wants FormatException itself, not a subclass.
    /// </summary>
    [Theory]
    [InlineData("{tls:[{k:start}]}")]
    [InlineData("{tls:[{nw:{k:Gate,f:yes}}]}")]
    [InlineData("{tls:[7]}")]
    [InlineData("{dps:none}")]
    [InlineData("{sts:{a:1}}")]
    [InlineData("{tg:{acts:[{gc:Pink}]}}")]
    [InlineData("[]")]
    public void OneBadRecordFailsTheWholeText(string text) => Assert.Throws<FormatException>(() => Read(text));

    [Fact]
    public void AGestureIsReadWithItsDefaults()
    {
        var gesture = Read("{tg:{sx:2,tk:CarParked,acts:[{k:Pause,t:0.5,h:1},{g:1,gc:Blue,pp:[{x:1,y:2},{x:1,y:3}]}]}}").tutorialGesture!;
        var (pause, move) = (gesture.actions[0], gesture.actions[1]);

        // The text gives no hand direction, no kind for the second action and no ghost colour for
        // the first, so 1, Move and Any are the defaults.
        Assert.Equal((1, 2, TutorialTriggerKind.CarParked), (gesture.handDirection, gesture.startX, gesture.triggerKind));
        Assert.Equal((GestureActionKind.Pause, 0.5f, true, TileColor.Any), (pause.kind, pause.duration, pause.keepHand, pause.ghostColor));
        Assert.Equal((GestureActionKind.Move, true, TileColor.Blue), (move.kind, move.useGhost, move.ghostColor));
        Assert.Equal([(1, 2), (1, 3)], move.pathPoints);
    }

    /// <summary>
    /// The first byte is the total length, and each list starts with its count; a record starts
    /// with its own length, counting that byte. In the last row x is moved by 3, so -3 and 1 become
    /// 0 and 4, while y has no negative value and stays. The pickup record has 9 bytes, among them
    /// 2 as the length of its id, then 49 and 50 for the characters of 12, then 0 for the empty
    /// tag.
    /// </summary>
    [Theory]
    [InlineData("{}", "4 0 0 0")]
    [InlineData("{tls:[{}]}", "15 1 11 0 0 0 0 0 1 0 0 0 0 0 0")]
    [InlineData("{tls:[{ew:{k:Gate,c:Green,f:True}}]}", "20 1 16 0 0 0 0 0 1 0 5 5 4 2 0 1 0 0 0 0")]
    [InlineData("{tls:[{x:-3},{x:1,y:2}]}", "26 2 11 0 0 0 0 0 1 0 0 0 0 11 4 2 0 0 0 1 0 0 0 0 0 0")]
    [InlineData("{dps:[{x:1,y:2,k:Key,c:Blue,id:12}],dcs:[{x:-3,y:1,k:Fan,d:West,f:True}]}", "19 0 1 9 4 2 1 3 2 49 50 0 1 6 0 1 11 3 1")]
    public void TheBytesHaveOneFixedLayout(string text, string bytes)
    {
        Assert.Equal(Bytes(bytes), Read(text).ToBytesArray());
        Assert.Equal(Bytes(bytes), new LevelInfo(Bytes(bytes)).ToBytesArray());
    }

    [Fact]
    public void TheBytesCarryTheBoardAloneAndPackTheLevelItself()
    {
        var level = Read("""
            {id:7,s:Circus,sts:[9],t:{i:gate},rbs:[{id:OpenGates}],
             tls:[{x:-3,k:MultiParking,c:Red,sc:Blue,sd:East},{k:PathSwitcher,f:Corner}]}
            """);

        var copy = new LevelInfo(level.ToBytesArray());

        // Writing the bytes has shifted the source level too: its tiles stood at -3 and 0.
        Assert.Equal([0, 3], level.tiles.Select(tile => tile.x));
        // Id, skin, stars, tutorial, boosters, form and secondary values do not come back. The
        // stars are 0 and 0, not 0 and 2, because the second threshold is derived when a text is
        // read.
        Assert.Equal("""
            {
            "id":"",
            "s":"",
            "sts":[0,0],
            "tls":[
            {"x":0,"y":0,"k":"MultiParking","c":"Red","d":"North","sc":"Any","sd":"Any"},
            {"x":3,"y":0,"k":"PathSwitcher","c":"None","d":"North"}
            ]
            }

            """, copy.GetJSON(true, true));
    }

    /// <summary>
    /// The record announces 4 bytes, itself included, so the final 1 lies outside it and the flip
    /// stays false. A record of length 5 would include it.
    /// </summary>
    [Fact]
    public void AShortWallRecordHasNoFlip() => Assert.Equal("""{"k":"Gate","c":"Green"}""", new WallInfo(Bytes("4 4 2 0 1")).GetJSON());

    /// <summary>
    /// Each row promises more than it holds: a total, a tile, a pickup or a decor that is not
    /// there, a decor record of 6 bytes with 5 left, and an id of 9 characters that runs past the
    /// end.
    /// </summary>
    [Theory]
    [InlineData("4")]
    [InlineData("4 1 0 0")]
    [InlineData("4 0 1 0 0")]
    [InlineData("4 0 0 1 0")]
    [InlineData("9 0 0 1 6 1 1 1 0")]
    [InlineData("9 0 1 7 0 0 1 0 9 0 0")]
    public void BytesThatDoNotHoldWhatTheyAnnounceFail(string bytes) => Assert.Throws<FormatException>(() => new LevelInfo(Bytes(bytes)));

    [Fact]
    public void ALevelThatWouldReadBackDifferentlyIsNotWritten()
    {
        // Each level breaks a one-byte limit: 256 tiles, a span that puts x at 256, kind 256, a
        // character above 255, and a pickup record of 7 + 1 + 248 = 256 bytes. Writing must throw,
        // because a wrapped value would read back as another level.
        LevelInfo[] levels =
        [
            new("") { tiles = [.. Enumerable.Range(0, 256).Select(x => new TileInfo(x, 0))] },
            Read("{tls:[{x:-1},{x:255}]}"),
            Read("{tls:[{k:256}]}"),
            Read("{dps:[{t:Я}]}"),
            Read($"{{dps:[{{id:a,t:{new string('b', 248)}}}]}}"),
        ];

        Assert.All(levels, level => Assert.Throws<InvalidOperationException>(level.ToBytesArray));
    }

    [Fact]
    public void AnyLevelSurvivesBothForms() => Level.Sample(level =>
    {
        var text = level.GetJSON(true, true);
        Assert.Equal(text, Read(text).GetJSON(true, true));
        System.Text.Json.JsonDocument.Parse(text).Dispose();

        var bytes = level.ToBytesArray();
        // The first byte holds the length modulo 256. Forty tiles without walls and nothing else
        // take 2 + 440 + 2 = 444 bytes, which leaves 188 there.
        Assert.Equal((level.ByteLength, (byte)level.ByteLength), (bytes.Length, bytes[0]));
        // BoardOf has to run after ToBytesArray, which shifts the coordinates of the level; a copy
        // made earlier could differ from what the bytes give back.
        Assert.Equal(BoardOf(level).GetJSON(false, false), new LevelInfo(bytes).GetJSON(false, false));
    });

    [Fact]
    public void DamagedInputGivesALevelOrAFormatError() => Damage.Sample((damage, cut, noise) =>
    {
        var (text, bytes) = (FullLevel.ToCharArray(), Read(FullLevel).ToBytesArray());
        // The modulo brings places up to 9999 into each array, so the same damage hits the text
        // and the bytes at different spots.
        foreach (var (place, value) in damage)
            (text[place % text.Length], bytes[place % bytes.Length]) = ((char)value, value);

        ReadsOrFails(() => Read(new string(text, 0, Shortened(text.Length))));
        ReadsOrFails(() => new LevelInfo(bytes[..Shortened(bytes.Length)]));
        ReadsOrFails(() => new LevelInfo(noise));

        // A fraction of 0.5 keeps half; anything from 1 up keeps the full length, so about half of
        // the draws are not cut.
        int Shortened(int length) => Math.Min(length, (int)(cut * length));
    }, iter: 2000);

    /// <summary>The editor takes back any level that it could have made; a level to play needs a road and a car as well.</summary>
    [Theory]
    [InlineData("{tls:[{x:0,y:0,k:Start},{x:4,y:9,k:Finish}]}", null, null)]
    [InlineData("{tls:[{x:-2,y:-5,k:Start},{x:2,y:4}],dcs:[{x:-9,y:20,k:Tree}]}", null, null)]
    [InlineData("{}", null, LevelRefusal.NoRoad)]
    [InlineData("{tls:[],dps:[{x:0,y:0,k:Coin}]}", null, LevelRefusal.NoRoad)]
    [InlineData("{tls:[{x:0,y:0},{x:0,y:1,k:Finish}]}", null, LevelRefusal.NoCar)]
    [InlineData("{tls:[{x:0,y:0,k:Start},{x:5,y:0,k:Finish}]}", LevelRefusal.TooLarge, LevelRefusal.TooLarge)]
    [InlineData("{tls:[{x:0,y:-5},{x:0,y:5}]}", LevelRefusal.TooLarge, LevelRefusal.TooLarge)]
    [InlineData("{sts:[0],tls:[{x:0,y:0,k:Start}]}", null, null)]
    [InlineData("{sts:[2500],tls:[{x:0,y:0,k:Start}]}", null, null)]
    [InlineData("{tls:[{x:1.0e1,y:' -0 ',k:Start}],dcs:[{x:'+2',y:0,k:Tree}]}", null, null)]
    public void TheEditorTakesAnyWellFormedLevelButOnlyAPlayableOneIsVerified(string text, LevelRefusal? inEditor, LevelRefusal? toPlay)
    {
        var level = Read(text.Replace('\'', '"'));
        // Size counts against both checks, and the rows set the limit at 5 columns by 10 rows: x
        // from 0 to 4 passes and 0 to 5 does not, y from -5 to 4 passes and -5 to 5 does not.
        // Tiles alone are measured, so a tree at -9, 20 does no harm.
        Assert.Equal(inEditor, Refusal(level.WellFormed));
        Assert.Equal(toPlay, Refusal(level.Verified));

        // Turns the outcome into a value: null for a pass, the reason for a refusal. Any other
        // exception is thrown again, so it fails the test instead of passing as a refusal.
        static LevelRefusal? Refusal(Func<LevelInfo> check) =>
            Record.Exception(check) switch { null => null, LevelRefusedException refused => refused.Reason, var other => throw other };
    }

    /// <summary>
    /// Repeated cells, unknown colours, missing kinds, scenery too far out and stars outside 0 to
    /// 2500 are rejected. The large numbers guard against wrapping: 4294967296 is 2 to the power of
    /// 32 and would turn into a valid 0 if cut to 32 bits.
    /// </summary>
    [Theory]
    [InlineData("{tls:[{x:0,y:0,k:Start},{x:0,y:0,k:Start},{x:0,y:1,k:Finish}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start,c:9}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dcs:[{x:300,y:0,k:Tree}]}")]
    [InlineData("{tls:[{x:2147483648,y:0,k:Start}]}")]
    [InlineData("{tls:[{x:0,y:' -2147483649',k:Start}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dps:[{x:4294967296,y:0,k:Coin}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dps:[{x:0,y:-4294967296,k:Coin}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dcs:[{x:0,y:-2147483649,k:Tree}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dcs:[{x:2147483648,y:0,k:Tree}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dps:[{x:0,y:0}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dps:[{x:0,y:0,k:None}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dcs:[{x:1,y:0,d:East}]}")]
    [InlineData("{sts:[2147483647,5],tls:[{x:0,y:0,k:Start}]}")]
    [InlineData("{sts:[99999999999],tls:[{x:0,y:0,k:Start}]}")]
    [InlineData("{sts:[2501],tls:[{x:0,y:0,k:Start}]}")]
    [InlineData("{sts:[-5,-1],tls:[{x:0,y:0,k:Start}]}")]
    [InlineData("{tls:[{x:1e10,y:0,k:Start}]}")]
    [InlineData("{tls:[{x:0,y:-2.5e9,k:Start}]}")]
    [InlineData("{tls:[{x:2147483648.0,y:0,k:Start}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dps:[{x:1E12,y:0,k:Coin}]}")]
    [InlineData("{tls:[{x:0,y:0,k:Start}],dcs:[{x:0,y:-1e400,k:Tree}]}")]
    [InlineData("{sts:[1e10],tls:[{x:0,y:0,k:Start}]}")]
    public void ATextThatNoEditorMakesGivesNoLevel(string text)
    {
        text = text.Replace('\'', '"');
        // Read stands inside the lambda because either step may be the one that throws. IsType
        // compares the exact type, so a LevelRefusedException does not pass here.
        Assert.IsType<FormatException>(Record.Exception(() => Read(text).WellFormed()));
        Assert.IsType<FormatException>(Record.Exception(() => Read(text).Verified()));
    }

    /// <summary>Where each whole number of a level text is written, as N, and what the level makes of it.</summary>
    static readonly Dictionary<string, (string Text, Func<LevelInfo, int> Read)> WholeNumbers = new()
    {
        ["tile x"] = ("{tls:[{x:N,y:0}]}", level => level.tiles[0].x),
        ["tile y"] = ("{tls:[{x:0,y:N}]}", level => level.tiles[0].y),
        ["pickup x"] = ("{dps:[{x:N,y:0,k:Coin}]}", level => level.drops[0].x),
        ["pickup y"] = ("{dps:[{x:0,y:N,k:Coin}]}", level => level.drops[0].y),
        ["scenery x"] = ("{dcs:[{x:N,y:0,k:Tree}]}", level => level.decors[0].x),
        ["scenery y"] = ("{dcs:[{x:0,y:N,k:Tree}]}", level => level.decors[0].y),
        ["stars"] = ("{sts:[N]}", level => level.stars[0]),
        ["hand"] = ("{tg:{hd:N}}", level => level.tutorialGesture!.handDirection),
        ["gesture x"] = ("{tg:{sx:N}}", level => level.tutorialGesture!.startX),
        ["gesture y"] = ("{tg:{sy:N}}", level => level.tutorialGesture!.startY),
        ["action x"] = ("{tg:{acts:[{x:N}]}}", level => level.tutorialGesture!.actions[0].targetX),
        ["action y"] = ("{tg:{acts:[{y:N}]}}", level => level.tutorialGesture!.actions[0].targetY),
        ["path x"] = ("{tg:{acts:[{pp:[{x:N}]}]}}", level => level.tutorialGesture!.actions[0].pathPoints[0].x),
        ["path y"] = ("{tg:{acts:[{pp:[{y:N}]}]}}", level => level.tutorialGesture!.actions[0].pathPoints[0].y),
        ["from start"] = ("{tg:{s:N}}", level => level.tutorialGesture!.fromStart ? 1 : 0),
        ["ghost"] = ("{tg:{acts:[{g:N}]}}", level => level.tutorialGesture!.actions[0].useGhost ? 1 : 0),
        ["path"] = ("{tg:{acts:[{p:N}]}}", level => level.tutorialGesture!.actions[0].usePath ? 1 : 0),
        ["keep hand"] = ("{tg:{acts:[{h:N}]}}", level => level.tutorialGesture!.actions[0].keepHand ? 1 : 0),
    };

    /// <summary>
    /// A whole number may be written with a point or an exponent, as another program writes it, and is that number. One with a
    /// fraction is no place, count or switch, and spoils the text rather than being read as 0.
    /// </summary>
    [Theory]
    [InlineData("tile x", 10)]
    [InlineData("tile y", -10)]
    [InlineData("pickup x", 10)]
    [InlineData("pickup y", 10)]
    [InlineData("scenery x", 10)]
    [InlineData("scenery y", -10)]
    [InlineData("stars", 10)]
    [InlineData("hand", -1)]
    [InlineData("gesture x", 10)]
    [InlineData("gesture y", 10)]
    [InlineData("action x", 10)]
    [InlineData("action y", 10)]
    [InlineData("path x", 10)]
    [InlineData("path y", 10)]
    [InlineData("from start", 0)]
    [InlineData("ghost", 1)]
    [InlineData("path", 1)]
    [InlineData("keep hand", 1)]
    public void AWholeNumberIsReadInAnyNotationAndAFractionSpoilsTheText(string field, int whole)
    {
        // The row is looked up by name, since an attribute argument cannot hold a delegate.
        var (text, read) = WholeNumbers[field];
        // For 10 these are 10.0, 1e1, the quoted text 100E-1 with a trailing blank, and 10; for -1
        // the second is -0.1e1. Invariant formatting keeps the decimal point under any culture.
        string[] notations = [FormattableString.Invariant($"{whole}.0"), FormattableString.Invariant($"{whole / 10.0}e1"),
            FormattableString.Invariant($"'{whole * 10}E-1 '"), $"{whole}"];
        Assert.All(notations, number => Assert.Equal(whole, read(Read(With(number)))));
        // The last two catch a check made after conversion to double, where 1e-400 becomes 0 and
        // 0.99999999999999999 becomes 1, both whole.
        Assert.All(["1.5", "'-0.5'", "25e-1", "1e-400", "0.99999999999999999"],
            fraction => Assert.Contains("not a whole number", Assert.Throws<FormatException>(() => Read(With(fraction))).Message));

        string With(string number) => text.Replace("N", number).Replace('\'', '"');
    }

    /// <summary>
    /// Read, ToBytesArray and the byte constructor run outside the recorded call, so they must
    /// accept the missing kind; the error has to come from Verified.
    /// </summary>
    [Theory]
    [InlineData("{tls:[{k:Start}],dps:[{x:1,k:None}]}")]
    [InlineData("{tls:[{k:Start}],dcs:[{x:1}]}")]
    public void ACodeOfAPickupOrSceneryWithoutItsKindIsNotPlayed(string text) =>
        Assert.IsType<FormatException>(Record.Exception(new LevelInfo(Read(text).ToBytesArray()).Verified));

    [Fact]
    public void ACodeOfNothingButZerosIsALevelWithoutRoad()
    {
        // 400 base64 characters of A decode to 300 zero bytes. The counts are then 0, and the
        // first byte is accepted although it does not match the length.
        var level = new LevelInfo(Convert.FromBase64String(new string('A', 400)));
        Assert.Empty(level.tiles);
        Assert.Equal(LevelRefusal.NoRoad, Assert.Throws<LevelRefusedException>(level.Verified).Reason);
    }

    [Fact]
    public void ACloneSharesNothingWithItsSource()
    {
        var level = Read(FullLevel);
        var clone = level.Clone();

        // Each edit reaches into a different part of the clone: tiles, a wall, the star array and
        // the booster list. A part shared with the source would change the text compared below.
        clone.NormalizeCoordinates();
        clone.tiles[0].northWall.Clear();
        clone.stars[0] = 1;
        clone.restrictedBoosters.Clear();

        Assert.Equal(FullLevel, level.GetJSON(true, true));
        // Cloning leaves some things out: a level clone has no tutorial, and a tile clone has no
        // walls, as the missing Gate shows.
        Assert.Null(clone.tutorial);
        Assert.Equal("{\"x\":0,\"y\":-1,\"k\":\"Start\",\"c\":\"Red\",\"d\":\"East\"}", level.tiles[0].Clone().GetJSON());
    }

    /// <summary>
    /// Any other exception, such as an index out of range, makes this fail.
    /// </summary>
    static void ReadsOrFails(Func<LevelInfo> read) => Assert.True(Record.Exception(read) is null or FormatException);

    /// <summary>What a level code keeps of a level.</summary>
    static LevelInfo BoardOf(LevelInfo level)
    {
        // Tiles are copied because their fields are reset below; the copy constructor is used
        // since Clone would lose the walls. Pickups and decors are not altered, so their lists are
        // shared with the source.
        var board = new LevelInfo("") { tiles = level.tiles.ConvertAll(tile => new TileInfo(tile)) };
        (board.drops, board.decors) = (level.drops, level.decors);
        foreach (var tile in board.tiles)
            (tile.form, tile.secondaryColor, tile.secondaryDirection) = (TileForm.None, TileColor.Any, Direction.Any);
        return board;
    }

    static LevelInfo Read(string text) => new(JsonNode.Parse(text));

    static byte[] Bytes(string numbers) => [.. numbers.Split(' ').Select(byte.Parse)];
}
