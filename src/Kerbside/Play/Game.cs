namespace Kerbside.Play;

/// <summary>
/// The running level. It builds the board from the level's data and owns everything on it, hears every vehicle, hands a stopped one
/// to the mechanism under it, and judges whether the level is won or stuck.
/// </summary>
public partial class Game : Behaviour
{
    const float CrashShake = 0.125f;
    const string ThemedNpcs = "CandyLand";
    const int RollerTheme = 5;

    static bool themeMusicPlaying;

    // The scene wires these and the templates, in one function for this class and its subclasses.
    public Road road = null!;
    public CamerasManager camerasManager = null!;
    public GameCamera gameCamera = null!;
    public TilesCountLabel? tilesCountLabel;

    public readonly List<Tile> tiles = [];
    public readonly List<Car> cars = [];
    public readonly List<NpcBase> npcs = [];
    public readonly List<Drop> drops = [];
    public readonly List<Decor> decors = [];

    /// <summary>The cars that a control scheme has sent on a route. The schemes keep this list.</summary>
    public readonly List<Car> movingCars = [];

    readonly SimpleGameController simpleController = new();
    readonly GameControllerAdditivePath addPathController = new();
    readonly TaptapGameController taptapController = new();
    readonly TapWithPathDrawingController tapWithDrawController = new();

    GameHistory? history;
    float originalTimeScale = 1;

    /// <summary>A crashed NPC came into view or left it, which changes what a booster can reach.</summary>
    public event Action? OnUpdateBoosters;

    public static Game? instance { get; private set; }

    /// <summary>The running level, for code that never runs outside one.</summary>
    public static Game Current => instance ?? throw new InvalidOperationException("No level is running.");

    public LevelProfile levelProfile { get; private set; } = null!;
    public SkinInfo skinInfo { get; private set; } = null!;
    public GameController currentController { get => field ?? tapWithDrawController; private set; }

    /// <summary>How many times the tank has been filled, the first filling included.</summary>
    public int refillCount
    {
        get;
        set
        {
            if (field != value)
                history?.AddRefillRecord(field, value);
            field = value;
        }
    } = 1;

    public static bool IsCampaign => Profile.currentLevelsList == Profile.preset;

    GameController[] Controllers => [simpleController, addPathController, taptapController, tapWithDrawController];

    protected override void OnCreate()
    {
        instance = this;
        foreach (var controller in Controllers)
        {
            controller.game = this;
            Node.Add(controller);
        }
        SetController(Profile.controlType);
    }

    protected override void OnFirstFrame()
    {
        levelProfile = Profile.currentLevel ?? throw new InvalidOperationException("No level has been chosen.");
        skinInfo = Profile.GetCurrentLevelSkin();
        BuildBoard(levelProfile.info);
        StartRoutine(ShowSceneObjects());
        history = new GameHistory(this);
        Level.OnBoosterApplied += OnBoosterApplied;
        HistoryManager.OnRewindComplete += OnRewindComplete;
        HistoryManager.OnFirstRewindComplete += OnRewindComplete;
    }

    protected override void OnFrame() => DropModel.UpdatePosition();

    protected override void OnDestroy()
    {
        instance = null;
        history?.Clear();
        Level.OnBoosterApplied -= OnBoosterApplied;
        HistoryManager.OnRewindComplete -= OnRewindComplete;
        HistoryManager.OnFirstRewindComplete -= OnRewindComplete;
    }

    /// <summary>Enables that scheme alone. An unknown one leaves the current scheme in charge.</summary>
    public void SetController(ControlType type)
    {
        DisableAllControllers();
        currentController = Controllers.ElementAtOrDefault((int)type) ?? currentController;
        currentController.Enabled = true;
        // Each scheme keeps its own choice of car, so only the one in charge may show it.
        foreach (var car in cars)
            car.ShowSelection(currentController.ShowsSelection && car == currentController.selectedCar);
    }

    public void DisableAllControllers() => Array.ForEach(Controllers, controller => controller.Enabled = false);

    public int GetTotalMovedTilesCount()
    {
        var total = 0;
        foreach (var car in cars)
            total += car.tilesCount;
        return total;
    }

    /// <summary>Gives driven tiles back, to the cars in their order; -1 gives back all of them.</summary>
    public void DecreaseMovedTilesCount(int removeTiles)
    {
        var left = removeTiles == -1 ? int.MaxValue : removeTiles;
        foreach (var car in cars)
        {
            var taken = Math.Min(car.tilesCount, left);
            if (taken <= 0)
                continue;

            car.tilesCount -= taken;
            left -= taken;
        }
    }

    public void IncRefillCount() => refillCount++;

    public void DoCrashEffect()
    {
        gameCamera.ShakeCamera(CrashShake);
        VibrationManager.VibrateStrong();
    }

    public void RaiseUpdateBoosters() => OnUpdateBoosters?.Invoke();

    /// <summary>Stops time and sound for an advert.</summary>
    public void OnInterstitialShow()
    {
        (originalTimeScale, Time.Scale) = (Time.Scale, 0);
        SoundManager.PauseMusic();
        SoundManager.MuteSoundFX();
    }

    public void OnInterstitialHide()
    {
        Time.Scale = originalTimeScale;
        SoundManager.UnpauseMusic();
        SoundManager.UnmuteSoundFX();
    }

    /// <summary>Where the road roller is an ice-cream truck, plays its tune for as long as one is in service.</summary>
    public void CheckForMusicTheme()
    {
        var inService = npcs.Exists(npc => npc is { kind: NpcKind.RoadRoller, mode: not (CarMode.Crashed or CarMode.Falling) });
        if (skinInfo.npcs != ThemedNpcs || inService == themeMusicPlaying)
            return;

        themeMusicPlaying = inService;
        if (inService)
            SoundManager.PlayThemeMusic(RollerTheme);
        else
            SoundManager.PlayLevelMusic();
    }
}
