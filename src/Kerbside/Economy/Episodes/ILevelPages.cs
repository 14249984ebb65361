namespace Kerbside.Economy.Episodes;

/// <summary>The pages of the levels list, as <see cref="StarsProgress"/> drives them.</summary>
public interface ILevelPages
{
    event Action<int>? OnPageIndexChanged;

    int pageIndex { get; }

    /// <summary>The level's button, on whichever page it is.</summary>
    LevelButton? FindButton(LevelProfile level);

    void SetToPage(int index);

    void ScrollToPage(int index);

    /// <summary>Makes the page of an episode that has just opened look locked once more, with its message brought up to date.</summary>
    void PrepareUnlock(int index);

    /// <summary>Hides that page's lock and message, and plays its unlocking.</summary>
    void ShowUnlock(int index);
}
