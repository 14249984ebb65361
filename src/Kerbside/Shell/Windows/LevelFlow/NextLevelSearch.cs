namespace Kerbside.Shell.Windows.LevelFlow;

/// <summary>Chooses the campaign level that follows a won one: an unplayed level if one is in reach, else one that lacks stars.</summary>
public static class NextLevelSearch
{
    const int None = -1;

    static List<LevelProfile> Levels => Profile.preset.levels;

    /// <summary>Where a closed episode bars the way and nothing is left to improve before it, that is the won level again.</summary>
    public static int FindNextLevelIndex(LevelProfile won)
    {
        var (current, episode) = (Levels.IndexOf(won), Profile.preset.GetLevelPage(won));
        var (first, last) = Profile.preset.GetPageRange(episode);
        if (IsNextEpisodeLocked(episode))
            return GetNextIndexInRange(first, last, current) is not None and var next ? next : current;

        return Find(current + 1, last, IsUnplayed)
            ?? WalkEpisodes(episode + 1)
            ?? Find(current + 1, Levels.Count - 1, LacksStars)
            ?? Find(0, current - 1, LacksStars)
            ?? 0;
    }

    /// <summary>Looks after the current level first and then before it, and never takes that one. Gives -1 for none.</summary>
    public static int GetNextIndexInRange(int firstIndex, int lastIndex, int currIndex)
    {
        currIndex = Math.Max(currIndex, firstIndex - 1);
        return Around(IsUnplayed) ?? Around(LacksStars) ?? None;

        int? Around(Predicate<LevelProfile> wanted) => Find(currIndex + 1, lastIndex, wanted) ?? Find(firstIndex, currIndex - 1, wanted);
    }

    static int? WalkEpisodes(int start)
    {
        var count = Profile.presetEpisodes.Count;
        foreach (var episode in Enumerable.Range(start, count).Select(step => step % count))
        {
            var (first, last) = Profile.preset.GetPageRange(episode);
            if (Find(first, last, IsUnplayed) is { } unplayed)
                return unplayed;
            if (IsNextEpisodeLocked(episode) && GetNextIndexInRange(first, last, None) is not None and var toImprove)
                return toImprove;
        }
        return null;
    }

    static int? Find(int from, int to, Predicate<LevelProfile> wanted)
    {
        for (var i = from; i <= to; i++)
        {
            if (!Levels[i].isLocked && wanted(Levels[i]))
                return i;
        }
        return null;
    }

    static bool IsNextEpisodeLocked(int episode) =>
        episode + 1 < Profile.presetEpisodes.Count && Profile.IsPresetEpisodeLocked(episode + 1);

    static bool IsUnplayed(LevelProfile level) => level.state == LevelState.Uncompleted;

    static bool LacksStars(LevelProfile level) => level.starsCount < LevelProfile.MaxStars;
}
