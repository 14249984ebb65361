/*
 * Holds the game's content tables in static arrays and finds rows in them by kind or id. Init
 * fills the arrays from JSON resources through Catalog.Read and must run before the lookups are of
 * use; the daily rewards arrive separately, through ParseDailyRewards. The campaign episodes and
 * their level count are replaced together by FillPresetEpisodes, which serves both start-up and a
 * later switch of campaign. Lookups scan an array from the start, so the first match wins, and
 * give null when nothing matches.
 */
namespace Kerbside.Data.Catalogs;

/// <summary>Every catalog of fixed content, read once at start-up. Only the campaign is ever swapped afterwards.</summary>
public static class Info
{
    /// <summary>
    /// Empty rather than null until loaded, so an early lookup finds nothing instead of failing.
    /// </summary>
    public static CarDetails[] carsDetails = [];
    public static WallDetails[] wallsDetails = [];
    public static DropDetails[] dropsDetails = [];
    public static DecorDetails[] decorsDetails = [];
    public static BoosterInfo[] boostersInfos = [];
    public static TileDetails[] tilesDetails = [];
    public static SkinInfo[] skins = [];
    public static EpisodeInfo[] presetEpisodes = [];
    public static EpisodeInfo[] reviewEpisodes = [];
    public static AchievementInfo[] achievementInfos = [];
    public static DailyRewardInfo[] daiyRewardsInfos = [];
    public static EditorCategoryInfo[] editorCategories = [];

    /// <summary>
    /// The total over all campaign episodes, valid for the set loaded last.
    /// </summary>
    public static int presetLevelsCount { get; set; }

    public static int reviewLevelsCount { get; set; }

    /// <summary>
    /// Also throws when asked before Init, as the skins are still empty then.
    /// </summary>
    public static SkinInfo DefaultSkin =>
        GetSkin(SkinInfo.DefaultId) ?? throw new InvalidOperationException("The catalogs hold no default skin.");

    /// <summary>
    /// A missing or unreadable resource throws and ends the loading there, leaving the catalogs
    /// further down unfilled.
    /// </summary>
    public static void Init()
    {
        carsDetails = Catalog.Read("Level/cars", "cars", json => new CarDetails(json));
        wallsDetails = Catalog.Read("Level/walls", "walls", json => new WallDetails(json));
        dropsDetails = Catalog.Read("Level/drops", "drops", json => new DropDetails(json));
        decorsDetails = Catalog.Read("Level/decors", "decors", json => new DecorDetails(json));
        boostersInfos = Catalog.Read("Level/boosters", "boosters", json => new BoosterInfo(json));
        skins = Catalog.Read("Level/skins", "skins", json => new SkinInfo(json));
        LoadOriginalPresetEpisodes();
        reviewEpisodes = ReadEpisodes("Levels/review");
        reviewLevelsCount = CountLevels(reviewEpisodes);
        achievementInfos = Catalog.Read("Achievements/achievements", "achievements", json => new AchievementInfo(json));
        tilesDetails = Catalog.Read("Level/tiles", "tiles", json => new TileDetails(json));
        editorCategories = Catalog.Read("LevelEditor/editor", "categories", json => new EditorCategoryInfo(json));
    }

    /// <summary>
    /// If the read throws, nothing has been assigned yet, so the earlier episodes and their count
    /// both stay. After a successful switch, an EpisodeInfo fetched before it no longer belongs to
    /// the current campaign.
    /// </summary>
    public static void FillPresetEpisodes(string path)
    {
        presetEpisodes = ReadEpisodes(path);
        presetLevelsCount = CountLevels(presetEpisodes);
    }

    public static void LoadOriginalPresetEpisodes() => FillPresetEpisodes("Levels/preset");

    /// <summary>
    /// Level and episode lookups for the campaign answer from this set until
    /// LoadOriginalPresetEpisodes puts the other back.
    /// </summary>
    public static void LoadAlternativePresetEpisodes() => FillPresetEpisodes("Levels/presetAlt");

    public static TileDetails? GetTileDetails(TileKind kind) => Array.Find(tilesDetails, row => row.kind == kind);

    public static WallDetails? GetWallDetails(WallKind kind) => Array.Find(wallsDetails, row => row.kind == kind);

    public static DropDetails? GetDropDetails(DropKind kind) => Array.Find(dropsDetails, row => row.kind == kind);

    public static DecorDetails? GetDecorDetails(DecorKind kind) => Array.Find(decorsDetails, row => row.kind == kind);

    public static SkinInfo? GetSkin(string? id) => Array.Find(skins, skin => skin.id == id);

    public static EpisodeInfo? GetPresetEpisodeById(string? id) => Array.Find(presetEpisodes, episode => episode.id == id);

    public static EpisodeInfo? GetReviewEpisodeById(string? id) => Array.Find(reviewEpisodes, episode => episode.id == id);

    /// <summary>
    /// Searches the levels of each episode in turn; if two episodes list the same level id, the
    /// earlier one is returned.
    /// </summary>
    public static EpisodeInfo? GetPresetEpisodeByLevelId(string? id) => Array.Find(presetEpisodes, episode => episode.GetLevel(id) != null);

    public static EpisodeInfo? GetReviewEpisodeByLevelId(string? id) => Array.Find(reviewEpisodes, episode => episode.GetLevel(id) != null);

    /// <summary>
    /// An unknown episode and an episode that names no skin both pass null on to GetSkin and so
    /// give null. The caller has to choose a fallback, such as DefaultSkin.
    /// </summary>
    public static SkinInfo? GetSkinByPresetEpisodeId(string? episodeId) => GetSkin(GetPresetEpisodeById(episodeId)?.skin);

    /// <summary>
    /// Gives the skin of the level's episode only; a skin that the level names itself is not
    /// considered here.
    /// </summary>
    public static SkinInfo? GetSkinByPresetLevelId(string? levelId) => GetSkin(GetPresetEpisodeByLevelId(levelId)?.skin);

    public static BoosterInfo? GetBoosterById(string? id) => Array.Find(boostersInfos, booster => booster.id == id);

    public static CarDetails? GetCarDetailsById(string? id) => Array.Find(carsDetails, car => car.id == id);

    public static AchievementInfo? GetAchievementById(string? id) => Array.Find(achievementInfos, achievement => achievement.id == id);

    /// <summary>The empty level that the editor starts from.</summary>
    public static LevelInfo GetEditorLevel() => GetEditorLevel("""{"id":"","tls":[]}""");

    /// <exception cref="FormatException">The text is not a level.</exception>
    public static LevelInfo GetEditorLevel(string json) => new(JsonNode.Parse(json));

    /// <summary>
    /// Replaces the whole list, so positions from GetIndexOfDailyReward hold only until the next
    /// call.
    /// </summary>
    public static void ParseDailyRewards(JsonNode days) => daiyRewardsInfos = days.ToArray(day => new DailyRewardInfo(day));

    /// <summary>
    /// Counts from 0, and gives -1 for a reward that is not in the current list.
    /// </summary>
    public static int GetIndexOfDailyReward(DailyRewardInfo reward) => Array.IndexOf(daiyRewardsInfos, reward);

    static EpisodeInfo[] ReadEpisodes(string path) => Catalog.Read(path, "episodes", json => new EpisodeInfo(json));

    /// <summary>
    /// Episodes of 20 and 25 levels give 45; no episodes give 0.
    /// </summary>
    static int CountLevels(EpisodeInfo[] episodes) => episodes.Sum(episode => episode.levels.Length);
}
