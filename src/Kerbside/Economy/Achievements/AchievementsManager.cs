/*
 * Builds one record for each catalog entry, lays the stored progress over it, and passes game
 * events to the records. Progress is written back when an event counts or a reward is taken.
 * Announcements are separate: TryShowCompletePopup takes one record from the queue, and the hiding
 * of its pop-up calls for the next.
 */
namespace Kerbside.Economy.Achievements;

/// <summary>Holds the player's achievements and keeps them stored.</summary>
public static class AchievementsManager
{
    const string InfoKey = "Achievements.Info";

    public static AchievementProfile[] achievements { get; private set; } = [];

    /// <summary>The achievements that wait to be announced, one at a time.</summary>
    public static Queue<AchievementProfile> showingQueue { get; } = new();

    public static AchievementPopUp? completePopUp { get; private set; }

    /// <summary>Call after <see cref="Profile.Init"/>.</summary>
    public static void Init()
    {
        // Must come before Load, which only updates records that already exist.
        CreateRecords();
        Load();
    }

    public static AchievementProfile? GetAchievementById(string? id) => Array.Find(achievements, achievement => achievement.info.id == id);

    /// <summary>Offers the event to every achievement.</summary>
    public static void ProcessEvent(GameEvent gameEvent)
    {
        // The compound |= does not short-circuit, so every achievement sees the event even after
        // one has counted it, and a single save covers them all.
        var hasCounted = false;
        foreach (var achievement in achievements)
            hasCounted |= achievement.ProcessEvent(gameEvent);
        if (hasCounted)
            Save();
    }

    public static void TryShowCompletePopup()
    {
        // While a pop-up exists the queue is left untouched; its hide handler comes back here for
        // the next one.
        if (completePopUp.Exists() || !showingQueue.TryDequeue(out var achievement))
            return;

        completePopUp = WindowsManager.ShowWindow<AchievementPopUp>(WindowLayer.Dialog);
        completePopUp.profile = achievement;
        completePopUp.OnHideComplete += OnPopUpHideComplete;
    }

    // The stored form has a bare key.
    public static void Save() =>
        Preferences.SetString(InfoKey, $"{{achs:[{string.Join(',', achievements.Select(achievement => achievement.GetJSON()))}]}}");

    public static void Load() => StoredJson.Read(InfoKey, ReadRecords, CreateRecords);

    static void OnPopUpHideComplete(Window window)
    {
        window.OnHideComplete -= OnPopUpHideComplete;
        // Cleared before the next call, so that the pop-up now closing cannot block its successor.
        completePopUp = null;
        TryShowCompletePopup();
    }

    /// <summary>
    /// Replaces the whole array with records that have no stored progress, each wired to save when
    /// its reward is taken.
    /// </summary>
    static void CreateRecords()
    {
        achievements = Array.ConvertAll(Info.achievementInfos, info => new AchievementProfile(info));
        foreach (var achievement in achievements)
            achievement.OnReward += _ => Save();
    }

    /// <summary>
    /// Matches by id rather than position, so the catalog can be reordered. Stored ids that it no
    /// longer has are skipped, and achievements absent from the store keep their fresh state.
    /// </summary>
    static void ReadRecords(JsonNode json)
    {
        foreach (var element in json["achs"].Items)
            GetAchievementById(element["id"].AsText)?.UpdateFromJSON(element);
    }
}
