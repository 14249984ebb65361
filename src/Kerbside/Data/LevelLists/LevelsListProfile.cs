namespace Kerbside.Data.LevelLists;

public enum LevelLoadingError { Unknown = -1, None, NotAvailable, NotReadable, VersionHigher }

/// <summary>
/// Levels that the player browses page by page and plays one after another. Each kind of list knows where its progress and its
/// boards are kept; what a kind cannot do does nothing and gives no level.
/// </summary>
public abstract class LevelsListProfile
{
    /// <summary>Also the number of an episode's ordinary levels; any further ones are its extra levels.</summary>
    public const int levelsPerPage = 20;
    public const int starsCountToOpenEpisode = 50;

    protected const string INFO_VAR_NAME = "Info";

    public event Action<LevelProfile?>? OnLevelInfoLoaded;
    public event Action<LevelLoadingError>? OnLevelInfoLoadError;
    public event Action<LevelsListProfile>? OnLevelsListReloaded;

    public List<LevelProfile> levels { get; private set; } = [];

    /// <summary>The page that the levels list shows.</summary>
    public virtual int pageIndex { get; set; }

    /// <summary>Whether a won level pays for its pickups, which are then gone from its board for good.</summary>
    public virtual bool KeepsPickups => false;

    /// <summary>
    /// Whether the player has had the pickup in an earlier play of the level, so that neither the board nor the preview shows it.
    /// A coin or a gem is known by its place in the level's list. A car part counts as had when the level's episode has no car to
    /// build, when that car is unlocked already, or when it holds this level's part.
    /// </summary>
    public bool IsPickupSpent(LevelProfile level, DropInfo pickup) => KeepsPickups && pickup.kind switch
    {
        DropKind.CarPart => Profile.GetCarByPresetEpisode(GetLevelPage(level)) is not { state: not CarState.Unlocked } car
            || car.ContainsPart(level.id),
        DropKind.Coin => level.ContainsCoin(level.info.drops.IndexOf(pickup)),
        DropKind.Gem => level.ContainsGem(level.info.drops.IndexOf(pickup)),
        _ => false,
    };

    protected IEnumerable<string> RecordsJSON => levels.Select(level => level.GetJSON());

    public LevelProfile? GetLevelById(string? id) => levels.Find(level => level.id == id);

    /// <summary>Adds an empty level.</summary>
    public virtual LevelProfile? AddLevel() => null;

    public virtual LevelProfile? AddLevel(LevelInfo info) => null;

    /// <summary>Reads the level's board afresh. When there is none to read, the record keeps the one it has.</summary>
    /// <exception cref="FormatException">The stored text is not a level.</exception>
    public virtual LevelProfile? LoadLevelInfo(string id) => null;

    /// <summary>As <see cref="LoadLevelInfo"/>, but a board that cannot be read is logged and gives no level.</summary>
    public LevelProfile? TryLoadLevelInfo(string id)
    {
        try
        {
            return LoadLevelInfo(id);
        }
        catch (FormatException error)
        {
            Log.Error($"The level \"{id}\" cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>Makes one of its levels the current one, and reads its board.</summary>
    public void MakeCurrent(LevelProfile level)
    {
        Profile.currentLevel = level;
        TryLoadLevelInfo(level.id);
    }

    public virtual LevelProfile? RemoveLevel(string id) => null;

    /// <summary>Stores the level's board.</summary>
    public virtual LevelProfile? SaveLevel(string id) => null;

    /// <summary>Stores the progress of all the levels.</summary>
    public virtual void Save() { }

    public virtual void Reload() { }

    public virtual int GetLevelPage(LevelProfile level) => levels.IndexOf(level) / levelsPerPage;

    /// <summary>The positions of the page's first and last level.</summary>
    public virtual (int First, int Last) GetPageRange(int page) =>
        (page * levelsPerPage, Math.Min((page + 1) * levelsPerPage, levels.Count) - 1);

    public virtual bool IsLevelInfoLoaded(string id) => false;

    public virtual void UpdateLevelsCount() { }

    public virtual int GetCompletedLevelsCount() => levels.Count(level => level.state == LevelState.Completed);

    /// <summary>Adds a record whose every change saves the list.</summary>
    protected LevelProfile Append(LevelProfile level)
    {
        level.OnChange += OnLevelChange;
        levels.Add(level);
        return level;
    }

    /// <summary>Takes a record out and saves the list.</summary>
    protected LevelProfile? Remove(string id)
    {
        if (GetLevelById(id) is not { } level)
            return null;

        level.OnChange -= OnLevelChange;
        levels.Remove(level);
        Save();
        return level;
    }

    /// <summary>Starts a new, empty list of records and leaves the old one as it was.</summary>
    protected void StartAfresh()
    {
        levels.ForEach(level => level.OnChange -= OnLevelChange);
        levels = [];
    }

    protected void ClearProgress() => levels.ForEach(level => level.Clear());

    protected void SaveRecords(string key) => Preferences.SetString(key, new JsonWriter().AddArray("lvl", RecordsJSON).ToString());

    /// <summary>Gives the record the board in the text. It keeps its id whatever the text says, as its progress is stored by it.</summary>
    protected LevelProfile? ReadBoard(string id, string? text)
    {
        var level = GetLevelById(id);
        if (level != null && text != null)
        {
            var board = new LevelInfo(id);
            board.ParseJSON(JsonNode.Parse(text));
            level.info = board;
        }
        return level;
    }

    protected static string? BoardText(string? folder, string id) => Resources.Text($"Levels/{folder}/level-{id}");

    protected void RaiseLevelInfoLoaded(LevelProfile? level) => OnLevelInfoLoaded?.Invoke(level);

    protected void RaiseLevelInfoLoadError(LevelLoadingError error) => OnLevelInfoLoadError?.Invoke(error);

    protected void RaiseLevelsListReloaded() => OnLevelsListReloaded?.Invoke(this);

    void OnLevelChange(LevelProfile level) => Save();
}
