using System.Globalization;

namespace Kerbside.Data.LevelLists;

/// <summary>Levels that the player built or received. Their boards are stored too, each under a key of its own.</summary>
public class CustomLevelsProfile : LevelsListProfile
{
    const string LEVEL_VAR_NAME = "Level";

    readonly string prefix;

    /// <summary>The highest number given to a level so far.</summary>
    int lastIndex;

    public CustomLevelsProfile(string prefix)
    {
        this.prefix = prefix;
        StoredJson.Read(InfoKey, ReadList, StartAfresh);
    }

    string InfoKey => $"{prefix}.{INFO_VAR_NAME}";

    public override LevelProfile? AddLevel()
    {
        var info = Info.GetEditorLevel();
        info.skin = SkinInfo.DefaultId;
        info.stars = [50, 100];
        return SaveLevel(AddLevel(info).id);
    }

    /// <summary>Adds the level under a new id. Its board is not stored until <see cref="SaveLevel"/>.</summary>
    public override LevelProfile AddLevel(LevelInfo info)
    {
        info.id = TakeId();
        return AppendAndSave(info);
    }

    public override LevelProfile? LoadLevelInfo(string id) =>
        ReadBoard(id, Preferences.HasKey(BoardKey(id)) ? Preferences.GetString(BoardKey(id)) : null);

    public override LevelProfile? RemoveLevel(string id)
    {
        Preferences.DeleteKey(BoardKey(id));
        return Remove(id);
    }

    public override LevelProfile? SaveLevel(string id)
    {
        var level = GetLevelById(id);
        if (level != null)
            Preferences.SetString(BoardKey(id), level.info.GetJSON(includeSkin: true, includeStars: true));
        return level;
    }

    public override void Save() =>
        Preferences.SetString(InfoKey, new JsonWriter().Add("li", lastIndex).AddArray("lvl", RecordsJSON).ToString());

    protected LevelProfile AppendAndSave(LevelInfo info)
    {
        var level = Append(new LevelProfile(info));
        Save();
        return level;
    }

    string BoardKey(string id) => $"{prefix}.{LEVEL_VAR_NAME}{id}";

    // After a damaged list the count starts again, while the boards are still there and must not be overwritten.
    string TakeId()
    {
        string id;
        do
            id = (++lastIndex).ToString(CultureInfo.InvariantCulture);
        while (Preferences.HasKey(BoardKey(id)) || GetLevelById(id) != null);
        return id;
    }

    void ReadList(JsonNode json)
    {
        foreach (var element in json["lvl"].Items)
            Append(new LevelProfile(element["id"].AsText)).UpdateFromJSON(element);
        lastIndex = json["li"].AsInt;
    }
}
