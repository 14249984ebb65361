/*
 * Keeps daily levels that arrive piecemeal from outside. LevelsScheduleLoaded starts the list
 * afresh, so it has to come before the AddLevel calls that fill it; LevelInfoLoaded or
 * OnLevelInfoLoadingFailed then reports on a board. Listeners learn of the list and the boards
 * through the events that the base class raises.
 */
using System.Globalization;

namespace Kerbside.Data.LevelLists;

/// <summary>The daily levels. The list fetches nothing itself: a source adds the levels and then delivers their boards.</summary>
public sealed class StreamLevelsProfile : LevelsListProfile
{
    const string PREFIX = "Stream";
    const string COUNT_VAR_NAME = "Count";
    const string InfoKey = $"{PREFIX}.{INFO_VAR_NAME}";
    const string CountKey = $"{PREFIX}.{COUNT_VAR_NAME}";

    public override bool KeepsPickups => true;

    public bool loaded { get; private set; }

    /// <summary>The highest number among the levels' ids.</summary>
    public int LastLevelIndex { get; private set; }

    /// <summary>How many levels there were when the player last saw the list.</summary>
    public int LastLevelsCount { get; private set; } = Preferences.GetInt(CountKey);

    public override LevelProfile AddLevel(LevelInfo info)
    {
        // An id that is no whole number leaves the highest as it was; from 7, the id 12 raises it
        // to 12 and 5 changes nothing.
        if (int.TryParse(info.id, CultureInfo.InvariantCulture, out var number))
            LastLevelIndex = Math.Max(LastLevelIndex, number);
        return Append(new LevelProfile(info));
    }

    public override LevelProfile? RemoveLevel(string id) => Remove(id);

    public override LevelProfile? LoadLevelInfo(string id) => GetLevelById(id);

    public void LevelInfoLoaded(LevelInfo info)
    {
        // Without a level of this id the board is dropped, yet the event is still raised, with
        // null.
        var level = GetLevelById(info.id);
        level?.info = info;
        RaiseLevelInfoLoaded(level);
    }

    public void OnLevelInfoLoadingFailed(LevelLoadingError error) => RaiseLevelInfoLoadError(error);

    public override void Reload()
    {
        // Once loaded, the records stay and are only announced again.
        if (loaded)
            RaiseLevelsListReloaded();
        else
            LevelsScheduleLoaded();
    }

    public void LevelsScheduleLoaded()
    {
        StartAfresh();
        loaded = true;
        RaiseLevelsListReloaded();
    }

    public override void UpdateLevelsCount()
    {
        if (levels.Count == LastLevelsCount)
            return;

        LastLevelsCount = levels.Count;
        Preferences.SetInt(CountKey, LastLevelsCount);
    }

    public override void Save() => SaveRecords(InfoKey);
}
