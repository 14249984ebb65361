/*
 * Builds the node trees of the level editor's scene and of its pause window. Scene creates one
 * LevelEditor object first and passes it to Hint and TopBar, so that the board, the buttons and
 * the hint act on the same instance. Tiles, drops and decors are given to it as template methods
 * of EditorBoard, together with the nodes that stand under "Editor". What changes while the editor
 * runs, such as the hint and the debug button, is not pushed from outside: Follower callbacks read
 * the state and set the nodes to match.
 */
namespace Kerbside.Templates.Editor;

/// <summary>The editor: its board between a row of buttons at the top and the palette at the bottom.</summary>
static class EditorScene
{
    /// <summary>
    /// The hide offset of the palette is derived from this: 1.5 * 420 moves it 630 down, more than
    /// its own height, so nothing of it is left at the bottom edge.
    /// </summary>
    public const float PaletteHeight = 420;

    const float Margin = 1.25f * Kit.Gap, BarHeight = 156;

    /// <summary>Far enough back that there is always ground beside the road to build on.</summary>
    const float LensDistance = 9;

    [Scene(SceneNames.LevelEditor)]
    static Node Scene()
    {
        // These same three nodes go both into the sources below and under the "Editor" node; a
        // separate node in either place would split the sources from the scene.
        var (tiles, drops, decors) = (Node.Of("Tiles"), Node.Of("Drops"), Node.Of("Decors"));
        var palette = Node.Of("Palette", PaletteTemplates.Categories()).Tall(PaletteHeight).Pinned(Anchor.Bottom).Grouped(out _);
        // The parts are created inside this initializer and attached to nodes further down, so a
        // part added here also needs its With call in the tree below.
        var editor = new LevelEditor
        {
            touchController = new() { sourceTileCell = new(EditorBoard.TileCell) },
            dragController = new(),
            road = new(),
            gameCamera = new() { camera = new(), camDeltaX = 0.6f, camPowerX = 1.3f, camDeltaZ = 0.3f, deltaZ = 0.2f, lensHeight = -0.1f },
            sourceTile = new(EditorBoard.Tile, tiles),
            sourceDrop = new(EditorBoard.Drop, drops),
            sourceDecor = new(EditorBoard.Decor, decors),
            itemsListPanel = palette.Add(new HideableSidePanel { hideDelta = new(0, -1.5f * PaletteHeight, 0), initHidden = true }),
            touchMask = Node.Of("TouchMask").With(new Image()),
        };

        // The editor comes before its canvas, so that the palette finds it there.
        return Node.Of(SceneNames.LevelEditor,
            Stage.Rig("GameCamera", editor.gameCamera.camera, CameraTilt.defaultAngle, LensDistance)
                .With(editor.gameCamera, new CameraTilt()),
            Stage.Sun(),
            EditorBoard.Grid().With(editor.touchController),
            Node.Of("Editor", Node.Of("Road").With(editor.road), tiles, drops, decors).With(editor, editor.dragController),
            Kit.Canvas("EditorScreen", LevelWorld.ScreenCanvasOrder, editor.touchMask, Hint(editor), TopBar(editor), palette));
    }

    [Template("Windows/LevelEditorWindow")]
    static Node Pause()
    {
        const float WideButton = 600;

        var settings = Kit.RoundButton("Settings", "settings").Sized(Kit.Target).CenteredOn(Anchor.TopLeft, Kit.Gap, -Kit.Gap).Floating()
            .PopsAsButton().OnClick(() => WindowsManager.ShowWindow("SettingsWindow"));
        var panel = Kit.Panel(
                LevelWindows.Titles(out var episode, out var level),
                Kit.Button("Continue", "LevelEditorWindow_Continue", Tone.Green, "edit").Sized(WideButton, 168),
                Kit.Button("Play", "LevelEditorWindow_Play", Tone.Blue, "play").Wide(WideButton),
                Kit.Button("Exit", "LevelPauseWindow_LevelsList", Tone.Blue, "exit").Wide(WideButton))
            .Titled(Kit.Ribbon("LevelEditorWindow_Title")).Holding(settings);
        var window = new LevelEditorWindow
        {
            settingsButtonAnimator = settings.Get<WindowPartAnimator>(),
            episodeTitle = episode,
            levelTitle = level,
        };
        // The handlers are bound by node name, so each string must equal the first argument of its
        // Kit.Button above.
        return Frame.Around(window, panel, window.OnCloseButtonClick)
            .OnClick("Continue", window.OnContinueButtonClick)
            .OnClick("Play", LevelEditorWindow.OnPlayButtonClick)
            .OnClick("Exit", LevelEditorWindow.OnExitButtonClick);
    }

    static Node TopBar(LevelEditor editor)
    {
        // The width is four targets plus 54: 18 of padding on either side and three gaps of 6. A
        // fifth tool needs another Kit.Target + 6.
        var tools = Kit.Plate(
                Tool("Skin", "palette", LevelEditor.OnSkinChangeButtonClick),
                Tool("Share", "share", LevelEditor.OnShareButtonClick),
                Tool("Clear", "eraser", editor.OnClearLevelButtonClick),
                Tool("RemoveLevel", "trash", editor.OnRemoveLevelButtonClick, Tone.Red))
            .Padded(new Insets(18, 12, 18, 18)).Spaced(6).Sized(4 * Kit.Target + 54, BarHeight - 6);
        tools.Get<Image>().BlocksPointer = true;

        // Hangs from the bar's left end, one bar height below its top edge, and shows only while
        // Profile.isDebugMode is set.
        var json = Tool("Json", "code", editor.OnJsonButtonClick, Tone.Grey).Pinned(Anchor.TopLeft, Margin, -BarHeight).Floating();
        return Kit.Row(
                Tool("Back", "back", LevelEditor.OnBackButtonClick),
                Tool("Pause", "pause", LevelEditor.OnPauseButtonClick),
                Kit.Spacer(), tools, Kit.Spacer(),
                Kit.IconButton("TestPlay", "play", Tone.Green).OnClick(editor.OnPlayButtonClick),
                json)
            .Named("TopBar").Spaced(Kit.Gap / 2).Padded(Margin, 0).Tall(BarHeight).Pinned(Anchor.Top, y: -Margin)
            .With(new Follower(() => json.SetActive(Profile.isDebugMode)));

        static Node Tool(string name, string icon, Action onClick, Tone? tone = null) =>
            Kit.IconButton(name, icon, tone).Sized(Kit.Target).OnClick(onClick);
    }

    /// <summary>Says how to begin, for as long as the board is empty.</summary>
    static Node Hint(LevelEditor editor)
    {
        // Two bar heights put the plate 312 below the top, clear of the bar, which ends at Margin
        // + 156. It starts inactive, and the Follower shows it only when there are no tiles and
        // the touch mask is off.
        var plate = Kit.Plate(Kit.Icon("hand", 72), Kit.Text("LevelEditor_Hint", Styles.Caption with { Size = 44 }))
            .Hugging().Pinned(Anchor.Top, y: -2 * BarHeight).Inactive();
        return Node.Of("Hint", plate).With(new Follower(() => plate.SetActive(editor.tiles.Count == 0 && !editor.touchMask.IsActiveSelf)));
    }
}
