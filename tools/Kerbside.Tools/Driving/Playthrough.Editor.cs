namespace Kerbside.Tools.Driving;

// Building a level with the pointer. Each call waits until the camera and the windows are at rest, and gives the playthrough back.
public sealed partial class Playthrough
{
    /// <summary>Long enough for the camera to glide, and for an object or a menu to appear or to go.</summary>
    const float EditSeconds = 0.6f;

    public static LevelEditor Editor => LevelEditor.Current;

    /// <summary>The edited level as the store has it.</summary>
    public static LevelInfo SavedLevel =>
        new(JsonNode.Parse(Preferences.GetString($"Editor.Level{Profile.currentLevel!.id}")));

    /// <summary>Boots the game into the editor, with that board or with a new level, and waits until it takes touches.</summary>
    public static Playthrough InEditor(BoardPlan? board = null, RigOptions? rig = null)
    {
        var play = InLobby(rig);
        var level = board == null ? Profile.editor.AddLevel() : Profile.editor.SaveLevel(Profile.editor.AddLevel(board.ToLevel()).id);
        return play.OpenInEditor(level!);
    }

    /// <summary>Opens a level of the editor's list, as stored.</summary>
    public Playthrough OpenInEditor(LevelProfile level)
    {
        Profile.currentLevelsList = Profile.editor;
        Profile.currentLevel = Profile.editor.LoadLevelInfo(level.id);
        ScenesManager.LoadScene(SceneNames.LevelEditor);
        return WaitForEditor();
    }

    /// <summary>Steps until the editor that is being loaded has shown its board and its palette.</summary>
    public Playthrough WaitForEditor()
    {
        Step();
        WaitForScene(SceneNames.LevelEditor);
        RunUntil(() => !Editor.touchMask.IsActiveSelf, Patience, "the editor takes touches");
        return AfterEdit().AfterEdit();
    }

    /// <summary>Sets what a tap draws, as the palette does.</summary>
    public Playthrough Choose(EditorItemInfo item)
    {
        EditorBrush.Current = EditorBrush.Of(item);
        return this;
    }

    /// <summary>Chooses the palette's item for a kind of mechanism, wall, pickup or decor. The default tile kind is plain road.</summary>
    public Playthrough Choose(Enum kind) => Choose(Info.editorCategories.SelectMany(category => category.items)
        .First(item => ((Enum[])[item.tileKind, item.wallKind, item.dropKind, item.decorKind]).Contains(kind)));

    /// <summary>Taps a cell of the editor's board, or one of its sides.</summary>
    public Playthrough Edit(int x, int y, Direction side = Direction.Any)
    {
        Click(EditorPoint(new(x, y), side));
        return AfterEdit();
    }

    /// <summary>Drags what is on one cell to another, or the wall on one side to another, without touching down in between.</summary>
    public Playthrough Move(Cell from, Cell to, Direction fromSide = Direction.Any, Direction toSide = Direction.Any)
    {
        PressPointer(EditorPoint(from, fromSide));
        MovePointer(EditorPoint(to, toSide));
        ReleasePointer();
        return AfterEdit();
    }

    /// <summary>Clicks buttons of the open menu or dialog, one after another.</summary>
    public Playthrough Use(params string[] buttons)
    {
        foreach (var button in buttons)
            Click(button).AfterEdit();
        return this;
    }

    public Playthrough CloseMenu()
    {
        Press(Key.Escape);
        return AfterEdit();
    }

    /// <summary>The point of the screen at which the editor shows the middle of a cell, or of one of its sides.</summary>
    public static Vector2 EditorPoint(Cell cell, Direction side = Direction.Any) =>
        Editor.gameCamera.camera.WorldToScreen((cell.Center + cell.Towards(side).Center) / 2).AsVector2();

    Playthrough AfterEdit()
    {
        Run(EditSeconds);
        return this;
    }
}
