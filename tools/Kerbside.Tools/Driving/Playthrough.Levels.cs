namespace Kerbside.Tools.Driving;

// Going straight into a level, and finding things on its board.
public sealed partial class Playthrough
{
    public Game Game => Game.Current;

    /// <summary>The game time at which the level that the playthrough went into came to life.</summary>
    public float LevelStartTime { get; private set; }

    /// <summary>Boots the game into a level with that board, and waits until its cars can drive.</summary>
    public static Playthrough OnBoard(BoardPlan board, LevelOptions? options = null)
    {
        options ??= new();
        var level = (options.Skin is { } skin ? board.Skin(skin) : board).ToLevel();

        // A gesture is read with a level but never written, so it does not survive being stored.
        options = options with { Prepare = (() => Profile.currentLevel!.info.tutorialGesture = level.tutorialGesture) + options.Prepare };
        return InLevel(options, play => options.CampaignIndex is { } index ? play.PutInCampaign(level, index) : PutInCustomList(level));
    }

    /// <summary>Boots the game into the level that <paramref name="choose"/> takes from one of the profile's lists.</summary>
    public static Playthrough InLevel(Func<LevelProfile> choose, LevelOptions? options = null) => InLevel(options ?? new(), _ => choose());

    /// <summary>Boots the game into a level of the campaign or of the review list.</summary>
    public static Playthrough InLevel(string id, LevelOptions? options = null) =>
        InLevel(() => Profile.preset.GetLevelById(id) ?? (Profile.currentLevelsList = Profile.review).GetLevelById(id)!, options);

    public static Playthrough InEndlessMode(RigOptions? rig = null) =>
        InLevel(() => (Profile.currentLevelsList = Profile.runner).levels[0], new() { Rig = rig }).WaitForCamera();

    /// <summary>Steps until a level that is being loaded has started and its cars have popped in.</summary>
    public Playthrough WaitForStart()
    {
        RunUntil(() => !ScenesManager.isFadeShown && Game.instance is { IsLevelStarted: true } game
            && game.cars.TrueForAll(car => car.model.collider.Enabled || car.mode != CarMode.Stay), Patience, "the level has started");
        return this;
    }

    /// <summary>Steps until the camera's flight at the start of the level is over.</summary>
    public Playthrough WaitForCamera()
    {
        RunUntil(() => Game.camerasManager.mode != CameraMode.Start, Patience);
        return this;
    }

    /// <summary>The cars are in board order: from the north, and from the west within a row.</summary>
    public Car Car(int index = 0) => Game.cars[index];

    public Car CarAt(int x, int y) => Game.GetCar(x, y) ?? throw Missing("car", x, y);

    public Tile Tile(int x, int y) => Game.GetTile(x, y) ?? throw Missing("tile", x, y);

    public Wall Wall(int x, int y, Direction side) => Tile(x, y).GetWall(side) ?? throw Missing($"{side} wall", x, y);

    public T Mechanism<T>(int x, int y) where T : TileExtension => Tile(x, y).extension as T ?? throw Missing(typeof(T).Name, x, y);

    static InvalidOperationException Missing(string what, int x, int y) => new($"There is no {what} at ({x}, {y}).");

    static Playthrough InLevel(LevelOptions options, Func<Playthrough, LevelProfile> choose)
    {
        // The start scene has asked for its successor by now, and can still be sent elsewhere.
        var play = new Playthrough(options.Rig);
        Scenes.Load(0);
        play.RunUntil(() => ScenesManager.currentScene != "", Patience);

        var level = choose(play);
        Profile.currentLevelsList = Profile.GetLevelsListByLevel(level) ?? Profile.currentLevelsList;
        Profile.currentLevelsList.LoadLevelInfo(level.id);
        Profile.currentLevel = level;
        Profile.controlType = options.Control;
        Profile.isFirstRun = false;
        options.Prepare?.Invoke();
        ScenesManager.LoadScene(Level.IsEndless ? SceneNames.LevelInfinite : SceneNames.Level);

        play.RunUntil(() => Game.instance?.skinInfo != null, Patience, "the board is built");
        play.Game.OnStart += () => play.LevelStartTime = Time.Now;
        return options.WaitsForStart ? play.WaitForStart() : play;
    }

    static LevelProfile PutInCustomList(LevelInfo board) => Profile.custom.SaveLevel(Profile.custom.AddLevel(board).id)!;

    LevelProfile PutInCampaign(LevelInfo board, int index)
    {
        var level = Profile.preset.levels[index];
        board.id = level.id;
        board.stars.CopyTo(level.idInfo!.tiles, 0);
        var episode = Info.GetPresetEpisodeByLevelId(level.id)!;
        Options.Texts[$"Levels/{episode.path}/level-{level.id}"] = board.GetJSON(includeSkin: true, includeStars: true);
        Profile.preset.pageIndex = Profile.preset.GetLevelPage(level);
        return level;
    }
}
