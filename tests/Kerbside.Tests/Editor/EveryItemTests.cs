/*
 * Runs one theory case per kind of tile, wall, drop and decor, leaving out the first of each enum,
 * against a real editor scene. A case places the item, works its menu, drags it, plays the level
 * and removes it; each step starts from what the last one left, so the order is fixed. Saved reads
 * the stored JSON and Shown the objects in the scene, and both are compared along the way.
 */
using static Kerbside.Tools.Driving.Playthrough;

namespace Kerbside.Tests.Editor;

/// <summary>Takes each item of the palette through its whole life in the editor, with the pointer.</summary>
[Trait("Kind", "Slow")]
public sealed class EveryItemTests
{
    /// <summary>
    /// The lowest row is y 0, so the car and its finish lie clear of rows 2 and 3, where the items
    /// go.
    /// </summary>
    static readonly BoardPlan Board = new("""
        #  #  #
        #  #  #
        #  #  #
        #  #  #
        r> #  R
        """);

    static readonly string[] Keys = ["FormCorner", "Rotate", "TwoDirections", "State", "Flip", "Colors", "Green"];

    public static TheoryData<EditorDrawMode, int> Items =>
    [
        .. KindsOf<TileKind>(EditorDrawMode.TileExtension), .. KindsOf<WallKind>(EditorDrawMode.Wall),
        .. KindsOf<DropKind>(EditorDrawMode.Drop), .. KindsOf<DecorKind>(EditorDrawMode.Decor),
    ];

    static LevelEditor Editor => LevelEditor.Current;

    [Theory]
    [MemberData(nameof(Items))]
    public void CanBePlacedEditedDraggedPlayedAndRemoved(EditorDrawMode mode, int number)
    {
        (Enum kind, Cell from, Cell to, Direction fromSide, Direction toSide) = mode switch
        {
            EditorDrawMode.TileExtension => ((Enum)(TileKind)number, new Cell(1, 2), new Cell(1, 3), Direction.Any, Direction.Any),
            EditorDrawMode.Wall => ((WallKind)number, new(1, 2), new(2, 3), Direction.North, Direction.East),
            EditorDrawMode.Drop => ((DropKind)number, new(1, 2), new(1, 3), Direction.Any, Direction.Any),
            _ => ((DecorKind)number, new(-1, 2), new(3, 3), Direction.Any, Direction.Any),
        };
        using var play = InEditor(Board);
        // The bare text is kept for the check after removal, while AssertSaved moves last on.
        var (bare, last) = (Saved(), Saved());
        play.Choose(kind).Edit(from.X, from.Y, fromSide);
        AssertSaved();
        Assert.Contains(Raycast.All(Editor.gameCamera.camera.ScreenPointToRay(EditorPoint(from, fromSide)), 100),
            hit => hit.Collider.Tag is Tags.Wall or Tags.Drop);

        // A wall takes that north edge itself, and a decor stands at x -1, outside columns 0 to 2.
        if (mode is EditorDrawMode.TileExtension or EditorDrawMode.Drop)
        {
            // It must not hide the edge behind it.
            play.Choose(WallKind.HardWall).Edit(from.X, from.Y, Direction.North).Edit(from.X, from.Y, Direction.North)
                .Use("EditorWallMenu/Remove");
        }

        play.Edit(from.X, from.Y, fromSide);
        Assert.Empty(play.OverflowingTexts());
        // Where is lazy: CanClick is asked about a key only after the keys before it were used, so
        // Green can depend on Colors.
        foreach (var key in Keys.Where(play.CanClick))
        {
            play.Use(key);
            if (key != "Colors")
                AssertSaved();
        }
        play.CloseMenu().Move(from, to, fromSide, toSide);
        AssertSaved();

        // A second car would fail the play check, which has its own tests.
        var shown = Shown();
        ScenesManager.LoadScene(SceneNames.Level);
        play.WaitForStart().Run(3);
        Level.Leave();
        play.WaitForEditor();
        Assert.Equal(shown, Shown());

        play.Edit(to.X, to.Y, toSide).Use("Remove");
        Assert.Equal(bare, Saved());
        Assert.Equal(2, Shown().Count);

        // The save must differ from the step before and match the level in memory; it then becomes
        // the mark for the next call.
        void AssertSaved()
        {
            Assert.NotEqual(last, Saved());
            Assert.Equal(Profile.currentLevel!.info.GetJSON(true, true), last = Saved());
        }
    }

    /// <summary>
    /// The index is cast back to the kind, which holds only while the enum's values run 0, 1, 2
    /// without gaps.
    /// </summary>
    static IEnumerable<TheoryDataRow<EditorDrawMode, int>> KindsOf<TKind>(EditorDrawMode mode) where TKind : struct, Enum =>
        Enum.GetNames<TKind>().Index().Skip(1)
            .Select(kind => new TheoryDataRow<EditorDrawMode, int>(mode, kind.Index) { Label = kind.Item });

    static string Saved() => SavedLevel.GetJSON(true, true);

    /// <summary>Each object on the board, as its view has it and not as its record does.</summary>
    static List<string> Shown() =>
    [
        .. Editor.Node.FindAllInChildren<SceneObject>().Where(thing => thing is not RailwaySegment).Select(thing =>
            $"{thing.GetType().Name} at {Cell.At(thing.Node.Position * 2)} facing {Cell.At(thing.Node.Forward)}: " + thing switch
            {
                TileExtension tile => $"{tile.color} {tile.direction} {tile.state} {tile.form}",
                Wall wall => $"{wall.side} {wall.color} {wall.state} {wall.isFlipped}",
                _ => "",
            }).Order(),
    ];
}
