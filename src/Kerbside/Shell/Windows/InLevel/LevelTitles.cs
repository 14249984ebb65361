namespace Kerbside.Shell.Windows.InLevel;

/// <summary>What a window calls the current level and its page. Each window has its own keys, which begin with its name.</summary>
public static class LevelTitles
{
    /// <summary>The stream is listed newest first, and numbered from its oldest level.</summary>
    public static int Number => Profile.currentLevelsList == Profile.stream ? Profile.stream.levels.Count - Position : Position + 1;

    /// <summary>The level's episode in the campaign, and its page on any other list.</summary>
    public static int Page => Game.IsCampaign ? Profile.preset.GetLevelPage(Level.Record) : Position / LevelsListProfile.levelsPerPage;

    static int Position => Profile.currentLevelsList.levels.IndexOf(Level.Record);

    public static string OfLevel(string window) => string.Format(Strings.Get($"{window}_LevelTitle"), Number);

    public static string OfPage(string window, int episodeIndex)
    {
        var list = Profile.currentLevelsList;
        var kind = list == Profile.preset || list == Profile.tuning ? "Episode"
            : list == Profile.review ? "ReviewPage"
            : list == Profile.editor ? "EditorPage"
            : "Page";
        return string.Format(Strings.Get($"{window}_{kind}Title"), episodeIndex + 1);
    }
}
