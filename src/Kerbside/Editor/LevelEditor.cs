/*
 * Builds the board from the current level and keeps it ready for editing. OnFirstFrame adds a view
 * for each tile, drop and decor record, then starts two routines side by side: Init lays the road,
 * the camera and the field, while ShowSceneObjects brings in the fixtures and then the cars. When
 * the last object has appeared, the palette slides in and the touch mask comes off. Menus and
 * palettes reach the open editor through instance or Current.
 */
namespace Kerbside.Editor;

/// <summary>
/// The scene in which a level is built. It shows one view for each record of the current level, changes those records in place and
/// saves after every change.
/// </summary>
public sealed partial class LevelEditor : Behaviour
{
    const float RoadDelay = 0.25f, ObjectsDelay = 0.75f, BareRoadDelay = 0.5f;

    public required LevelEditorTouchController touchController;
    public required LevelEditorDragController dragController;
    public required Road road;
    public required GameCamera gameCamera;
    public required Template<EditorTile> sourceTile;
    public required Template<EditorDrop> sourceDrop;
    public required Template<EditorDecor> sourceDecor;

    /// <summary>Holds the palette, and slides in once the board has appeared.</summary>
    public required Hideable itemsListPanel;

    /// <summary>Keeps the pointer off the board until then.</summary>
    public required Node touchMask;

    public readonly List<EditorTile> tiles = [];
    public readonly List<EditorDrop> drops = [];
    public readonly List<EditorDecor> decors = [];

    // What a touch draws. Only the palette writes these.
    public EditorDrawMode drawMode;
    public WallKind selectedWallKind;
    public DropKind selectedDropKind;
    public DecorKind selectedDecorKind;
    public TileKind selectedTileKind;

    /// <summary>
    /// Read while the editor is constructed, so opening the scene without a current level throws at
    /// once.
    /// </summary>
    readonly LevelProfile level = Profile.currentLevel ?? throw new InvalidOperationException("There is no level to edit.");
    Node? fieldObject;

    public static LevelEditor? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Use instance instead where the editor may already be closed, since this one throws.
    /// </summary>
    public static LevelEditor Current => instance ?? throw new InvalidOperationException("The editor is not open.");

    /// <summary>
    /// Looked up on the first read and then kept, so another skin needs the scene to be loaded
    /// again, as LevelSkinSelectWindow does.
    /// </summary>
    public SkinInfo skinInfo => field ??= Info.GetSkin(level.info.skin) ?? Info.DefaultSkin;

    protected override void OnCreate()
    {
        instance = this;
        EditorNames.Init();
    }

    protected override void OnFirstFrame()
    {
        level.info.tiles.ForEach(info => AddTile(info));
        level.info.drops.ForEach(info => AddDrop(info));
        level.info.decors.ForEach(info => AddDecor(info));
        StartRoutine(Init());
        StartRoutine(ShowSceneObjects());
    }

    protected override void OnFrame()
    {
        DropModel.UpdatePosition();
        if (WindowsManager.IsBackKeyForScene)
            OnPauseButtonClick();
    }

    /// <summary>
    /// Passes only the id, so a change must be in the level's own records before this is called.
    /// </summary>
    public void Save() => Profile.currentLevelsList.SaveLevel(level.id);

    /// <summary>
    /// The field is loaded on the first call and reused later, when it is only arranged again for
    /// the present tiles.
    /// </summary>
    public void ArrangeField() => BoardField.Arrange(fieldObject ??= BoardField.Load(skinInfo, Node), tiles);

    IEnumerable<Wait> Init()
    {
        yield return Wait.EndOfFrame;
        touchController.RefreshWallCells();
        road.Create(tiles, isAnimated: true, RoadDelay, inverseZOrdering: false);
        gameCamera.Arrange(tiles, immediate: true);
        ArrangeField();
    }

    IEnumerable<Wait> ShowSceneObjects()
    {
        yield return Wait.EndOfFrame;
        var cars = Game.InBoardOrder(tiles.Select(tile => tile.extension as EditorCar));
        var fixtures = Game.InBoardOrder(Game.FixturesOf(tiles, drops, decors).Where(thing => thing is not EditorCar));
        // Cars come after fixtures, so the last car ends the show, and the last fixture does so
        // only when there are no cars. With neither, no OnShowComplete would come to lift the
        // touch mask, so the bare road is timed instead.
        if ((cars.LastOrDefault() ?? fixtures.LastOrDefault()) is not { } last)
        {
            // The road's time grows with the number of tiles until roadShowDuration caps it.
            var roadSeconds = Math.Min(GameSettings.roadTileMaxShowDelay * tiles.Count, GameSettings.roadShowDuration);
            yield return Wait.RealSeconds(roadSeconds + BareRoadDelay);
            OnLastObjectShowComplete(null);
            yield break;
        }

        // Subscribed before anything is shown, so that the event cannot be missed.
        last.OnShowComplete += OnLastObjectShowComplete;
        yield return Wait.RealSeconds(ObjectsDelay);
        if (fixtures.Count > 0)
            yield return Wait.RealSeconds(Game.InTurn(fixtures, Show));
        Game.InTurn(cars, Show);

        static void Show(SceneObjectAnimator animator, float delay) => animator.Show(isAnimated: true, delay);
    }

    void OnLastObjectShowComplete(SceneObjectAnimator? animator)
    {
        // The animator is null for a bare road. Unsubscribing keeps a later showing of the same
        // object from running this again.
        animator?.OnShowComplete -= OnLastObjectShowComplete;
        itemsListPanel.Show();
        touchMask.SetActive(false);
    }
}
