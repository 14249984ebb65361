namespace Kerbside.Play.Hud;

/// <summary>
/// Joins the running level to everything round it: the panels of the screen, the windows that interrupt play, the rewind
/// after a crash and the player's progress.
/// </summary>
public partial class Level : Behaviour
{
    /// <summary>The next episode is announced only from the third on: the first two are open from the start.</summary>
    const int FirstAnnouncedEpisode = 2;

    /// <summary>The level was entered from the lobby. It is for the windows, which decide by it where leaving leads.</summary>
    public static bool fromLobby;

    // The screen's template sets these on a controller of either kind.
    public Game game = null!;
    public HideableSidePanel topPanel = null!;
    public HideableSidePanel leftPanel = null!;
    public HideableSidePanel rightPanel = null!;
    public HideableSidePanel fuelIndicatorPanel = null!;
    public FuelStarsAnimation fuelStarsAnimation = null!;
    public HideableSidePanel hideableBoostersPanel = null!;
    public BoostersPanel boostersPanel = null!;
    public Node boostersButton = null!;

    bool isBoosterUsed;

    /// <summary>The screen has set itself up, before the board is revealed. Tells whether this is a further attempt.</summary>
    public static event Action<bool>? OnLevelStart;

    /// <summary>The level was won, or left through <see cref="Quit"/>.</summary>
    public static event Action? OnLevelEnd;

    public static event Action<bool>? OnLevelPause;
    public static event Action? OnBoosterApplied;

    public static Level? instance { get; private set; }

    public static bool IsBoosterUsed => instance is { isBoosterUsed: true };

    /// <summary>The stars that the level had before this play.</summary>
    public int startStarsCount { get; private set; }

    /// <summary>The episode after the levels list's page was locked before this play.</summary>
    public bool startEpisodeLocked { get; private set; }

    /// <summary>What the win has earned and promised, for its window to count in; none before the level is won.</summary>
    public WinResult? winResult { get; private set; }

    bool isWon => winResult != null;

    /// <summary>
    /// The campaign level that the win leads on to, chosen and stored as the resumed level in the frame of the win, so that a game
    /// killed before the win's window opens still goes on from there; none outside the campaign or before the win.
    /// </summary>
    public LevelProfile? nextLevel { get; private set; }

    public bool isPaused { get; private set; }

    /// <summary>The player's record of the level being played.</summary>
    public static LevelProfile Record => Profile.currentLevel ?? throw new InvalidOperationException("No level has been chosen.");

    HideableSidePanel[] Panels => [topPanel, leftPanel, rightPanel, hideableBoostersPanel, fuelIndicatorPanel];

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        ForgetPickups();
        game.OnStart += OnGameStart;
        game.OnCrash += OnGameCrash;
        game.OnAbductionByUfo += OnGameCrash;
        game.OnAllCarsTrapped += OnGameCrash;
        game.OnComplete += OnGameComplete;
        boostersPanel.OnBoosterApplied += RegisterBoosterUse;
        boostersPanel.OnDialogOpened += ClearTopFor;
        boostersPanel.OnUpdated += UpdateBoostersButtonPanel;

        BeginAttempt();
        PrepareTutorial();
        Profile.isFirstRun = false;
        OnLevelStart?.Invoke(wasRestarted);
        HistoryManager.OnRewindComplete += OnHistoryManagerRewindComplete;

        var nextEpisode = Profile.preset.pageIndex + 1;
        startStarsCount = Record.starsCount;
        startEpisodeLocked = nextEpisode < Profile.presetEpisodes.Count && Profile.IsPresetEpisodeLocked(nextEpisode);
    }

    protected override void OnFrame() => timeSpent += Time.Delta;

    protected override void OnAppQuit() => Quit();

    protected override void OnDestroy()
    {
        // What the win promised and its window had no time to count, as when the level is left before the window opens.
        OwedRewards.PayAll();
        instance = null;
        StopAwaitingParkedCar();
        HistoryManager.OnRewindComplete -= OnHistoryManagerRewindComplete;
    }

    public static void Pause() => instance?.SetPaused(true);

    public static void Unpause() => instance?.SetPaused(false);

    /// <summary>Tells the listeners that something covers the level. Stopping time is up to the caller.</summary>
    public void SetPaused(bool pause)
    {
        if (isPaused == pause)
            return;

        isPaused = pause;
        OnLevelPause?.Invoke(pause);
    }

    public void ShowPanels()
    {
        Array.ForEach(Panels, panel => panel.Show());
        DailyGemsPanel.instance?.ShowPanel();
    }

    public void HidePanels()
    {
        Array.ForEach(Panels, panel => panel.Hide());
        DailyGemsPanel.instance?.HidePanel();
    }

    public static bool NeedBoosters() => Profile.boosters.Exists(booster => booster.CanHelpNow());

    /// <summary>The player has applied a booster during play.</summary>
    public void RegisterBoosterUse()
    {
        isBoosterUsed = true;
        OnBoosterApplied?.Invoke();
    }

    protected virtual void OnGameStart()
    {
        StartRoutine(ShowTutoriaGesture());
        ShowPanels();
    }

    /// <summary>A car crashed or was abducted, or all are trapped. No level is ever lost: time is turned back.</summary>
    protected virtual void OnGameCrash()
    {
        // A hazard can still hit a parked car while the win is being celebrated.
        if (isWon)
            return;

        Statistics?.TriggerLevelUndoAutoEvent(Record.id, GetLevelShown());
        HistoryManager.AutoRewind();
    }

    protected virtual void OnHistoryManagerRewindComplete(float key) => ShowPanels();

    void UpdateBoostersButtonPanel() => boostersButton.SetActive(boostersPanel.itemsCount > 0);

    void OnGameComplete()
    {
        var tiles = game.GetTotalMovedTilesCount();
        (StarsAnimation.previousTilesCount, StarsAnimation.previousCompleted) = (Record.tilesCount, Record.state == LevelState.Completed);
        Record.tilesCount = tiles;
        Record.state = LevelState.Completed;
        winResult = WinResult.Store(Record, tiles, [.. collectedCoins], [.. collectedGems], isCarPartCollected);
        StoreNextLevel();
        CheckNextEpisode();
        Statistics?.TriggerLevelCompleteEvent(Record.id, GetLevelShown(), numOfAttempts, timeSpent, ReportedTiles);

        HidePanels();
        fuelStarsAnimation.ShowAnimation();
        StartRoutine(ShowLevelCompleteWindow());
        OnLevelEnd?.Invoke();
    }

    void StoreNextLevel()
    {
        if (!Game.IsCampaign)
            return;

        nextLevel = Profile.preset.levels[NextLevelSearch.FindNextLevelIndex(Record)];
        Profile.SaveLevelIdAsLastPlayed(nextLevel);
    }

    /// <summary>Notes the next episode for the levels list to announce, if it is open and has not been announced.</summary>
    static void CheckNextEpisode()
    {
        if (!Game.IsCampaign || Profile.GetPresetEpisode(Info.GetPresetEpisodeByLevelId(Record.id)?.id) is not { } episode)
            return;

        var next = Profile.presetEpisodes.IndexOf(episode) + 1;
        if (next >= FirstAnnouncedEpisode && Profile.presetEpisodes.ElementAtOrDefault(next) is { unlockedMessageShown: false }
            && !Profile.IsPresetEpisodeLocked(next))
            Profile.unlockedEpisodeIndex = next;
    }
}
