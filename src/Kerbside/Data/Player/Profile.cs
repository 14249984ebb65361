/*
 * Holds the player's records, the lists of levels and the level in play as one static state. Init
 * builds it from the catalog in Info, then lays the stored texts over it through LoadData and
 * Load. Fill subscribes the handlers below to the records, so a record that raises a change has
 * the whole info text written again. Loading sets backing fields directly and therefore triggers
 * no save.
 */
namespace Kerbside.Data.Player;

/// <summary>Everything the game remembers about the player. Every change is stored at once.</summary>
public static partial class Profile
{
    /// <summary>
    /// Order matters in these lists: campaign episodes are addressed by position, and cars[0] is
    /// the fallback choice, so the car catalog must not be empty.
    /// </summary>
    public static readonly List<EpisodeProfile> presetEpisodes = [];
    public static readonly List<EpisodeProfile> reviewEpisodes = [];
    public static readonly List<CarProfile> cars = [];
    public static readonly List<BoosterProfile> boosters = [];

    static LevelProfile? _currentLevel;

    public static event Action<BoosterProfile>? OnBoostersChange;

    /// <summary>The campaign.</summary>
    public static PresetLevelsProfile preset { get; private set; } = null!;

    public static ReviewLevelsProfile review { get; private set; } = null!;

    /// <summary>The levels that were scanned in.</summary>
    public static CustomLevelsProfile custom { get; private set; } = null!;

    /// <summary>The player's own levels.</summary>
    public static CustomLevelsProfile editor { get; private set; } = null!;

    public static StreamLevelsProfile stream { get; private set; } = null!;

    /// <summary>The endless mode.</summary>
    public static RunnerLevelsProfile runner { get; private set; } = null!;

    /// <summary>The place for a list of levels being tuned. The game itself never makes one.</summary>
    public static CustomLevelsProfile? tuning { get; set; }

    /// <summary>The list being browsed or played.</summary>
    public static LevelsListProfile currentLevelsList { get; set; } = null!;

    /// <summary>The level being played. In the campaign it is also remembered as the last one played.</summary>
    public static LevelProfile? currentLevel
    {
        get => _currentLevel;
        set
        {
            if (value == _currentLevel)
                return;

            _currentLevel = value;
            // Setting null, or a level while another list is current, leaves the remembered id as
            // it was.
            if (value != null && currentLevelsList == preset)
            {
                lastPlayedLevelId = value.id;
                SaveData();
            }
        }
    }

    public static string lastPlayedLevelId { get; private set; } = "";

    /// <summary>Call after <see cref="Localizing.Init"/> and <see cref="Info.Init"/>.</summary>
    public static void Init()
    {
        // Comes first because the stored campaign choice decides which episodes the records are
        // built from.
        LoadData();
        if (alternativeEpisodes)
            Info.LoadAlternativePresetEpisodes();

        Fill(presetEpisodes, Info.presetEpisodes.Select(episode => new EpisodeProfile(episode)), OnEpisodeChange);
        Fill(reviewEpisodes, Info.reviewEpisodes.Select(episode => new EpisodeProfile(episode)), OnEpisodeChange);
        Fill(cars, Info.carsDetails.Select(car => new CarProfile(car)), OnCarChange);
        Fill(boosters, Info.boostersInfos.Select(booster => new BoosterProfile(booster)), OnBoosterChange);

        preset = new PresetLevelsProfile();
        review = new ReviewLevelsProfile();
        custom = new CustomLevelsProfile("Custom");
        editor = new CustomLevelsProfile("Editor");
        stream = new StreamLevelsProfile();
        runner = new RunnerLevelsProfile();
        currentLevelsList = preset;
        // Sets the field, since the property would overwrite the last played id that LoadData has
        // just read.
        _currentLevel = preset.levels[0];

        // Needs the filled lists: stored records are matched by id to existing ones, and those
        // without a match are skipped.
        Load();
        // Load assigns the stored coins and gems outright, so a payment made before it would be
        // lost.
        OwedRewards.PayAll();
        Log.Info($"Last played LevelId: {lastPlayedLevelId}");
    }

    /// <summary>
    /// Catches values that can change without saving themselves, such as the public price fields.
    /// </summary>
    public static void OnAppClose() => SaveData();

    /// <summary>
    /// Neither checks the current list nor changes currentLevel, so pass a campaign level: the id
    /// is later looked up in preset.
    /// </summary>
    public static void SaveLevelIdAsLastPlayed(LevelProfile level)
    {
        lastPlayedLevelId = level.id;
        SaveData();
        Preferences.Flush();
    }

    /// <summary>The skin that the current level names; a campaign level that names none has its episode's.</summary>
    public static SkinInfo GetCurrentLevelSkin()
    {
        var ownSkin = currentLevel?.info.skin;
        // A campaign level that names a skin Info cannot find gets the default skin, not its
        // episode's.
        var followsEpisode = string.IsNullOrEmpty(ownSkin) && (currentLevelsList == preset || currentLevelsList == tuning);
        return (followsEpisode ? Info.GetSkinByPresetLevelId(currentLevel?.id) : Info.GetSkin(ownSkin)) ?? Info.DefaultSkin;
    }

    public static EpisodeProfile? GetPresetEpisode(string? id) => presetEpisodes.Find(episode => episode.info.id == id);

    public static EpisodeProfile? GetReviewEpisode(string? id) => reviewEpisodes.Find(episode => episode.info.id == id);

    public static BoosterProfile? GetBooster(string? id) => boosters.Find(booster => booster.info.id == id);

    /// <summary>
    /// Searches only these four lists, in this order; a level held solely by review, stream or
    /// runner gives null.
    /// </summary>
    public static LevelsListProfile? GetLevelsListByLevel(LevelProfile level) =>
        Array.Find<LevelsListProfile?>([preset, tuning, custom, editor], list => list != null && list.levels.Contains(level));

    static void Fill<T>(List<T> records, IEnumerable<T> newRecords, Action<T> onChange) where T : ProfileRecord<T>
    {
        // Detaches the old records first, so that one still referenced elsewhere no longer causes
        // a save. Pass the same handler on each refill.
        records.ForEach(record => record.OnChange -= onChange);
        records.Clear();
        // A lazy newRecords is evaluated only here, after the clearing, so it must not draw on the
        // list being filled.
        records.AddRange(newRecords);
        records.ForEach(record => record.OnChange += onChange);
    }

    static void OnEpisodeChange(EpisodeProfile episode) => Save();

    static void OnCarChange(CarProfile car) => Save();

    static void OnBoosterChange(BoosterProfile booster)
    {
        // Saves first, so listeners run when the change is already written.
        Save();
        OnBoostersChange?.Invoke(booster);
    }
}
