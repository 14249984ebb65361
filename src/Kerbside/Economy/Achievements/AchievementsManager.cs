namespace Kerbside.Economy.Achievements;

/// <summary>Holds the player's achievements and keeps them stored.</summary>
public static class AchievementsManager
{
    const string InfoKey = "Achievements.Info";

    public static AchievementProfile[] achievements { get; private set; } = [];

    /// <summary>Call after <see cref="Profile.Init"/>.</summary>
    public static void Init()
    {
        CreateRecords();
        Load();
    }

    public static AchievementProfile? GetAchievementById(string? id) => Array.Find(achievements, achievement => achievement.info.id == id);

    /// <summary>Offers the event to every achievement.</summary>
    public static void ProcessEvent(GameEvent gameEvent)
    {
        var hasCounted = false;
        foreach (var achievement in achievements)
            hasCounted |= achievement.ProcessEvent(gameEvent);
        if (hasCounted)
            Save();
    }

    // The stored form has a bare key.
    public static void Save() =>
        Preferences.SetString(InfoKey, $"{{achs:[{string.Join(',', achievements.Select(achievement => achievement.GetJSON()))}]}}");

    public static void Load() => StoredJson.Read(InfoKey, ReadRecords, CreateRecords);

    static void CreateRecords()
    {
        achievements = Array.ConvertAll(Info.achievementInfos, info => new AchievementProfile(info));
        foreach (var achievement in achievements)
            achievement.OnReward += _ => Save();
    }

    static void ReadRecords(JsonNode json)
    {
        foreach (var element in json["achs"].Items)
            GetAchievementById(element["id"].AsText)?.UpdateFromJSON(element);
    }
}
