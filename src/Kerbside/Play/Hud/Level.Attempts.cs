namespace Kerbside.Play.Hud;

// The ways out of a level, and what is reported of each attempt. The counts are static so that they outlive a reload.
public partial class Level
{
    /// <summary>The level that is set up next is a further attempt at this one.</summary>
    public static bool levelRestart { get; private set; }

    public static bool wasRestarted { get; private set; }
    public static int numOfAttempts { get; private set; } = 1;

    /// <summary>The game seconds of this attempt.</summary>
    public static float timeSpent { get; private set; }

    /// <summary>The level is being tried out, so leaving it leads back to the editor.</summary>
    public static bool IsTestPlay => Profile.currentLevelsList == Profile.editor || Profile.currentLevelsList == Profile.tuning;

    public static bool IsEndless => Profile.currentLevelsList == Profile.runner;

    /// <summary>Only campaign levels are reported.</summary>
    static GameEventManager? Statistics => Game.IsCampaign ? GameEventManager.instance : null;

    /// <summary>A drive that a booster helped says nothing about the level.</summary>
    static int ReportedTiles => instance is { isBoosterUsed: false } level ? level.game.GetTotalMovedTilesCount() : 0;

    /// <summary>The level's place in its list, counted from 1; "0" when it is not in the list.</summary>
    public static string GetLevelShown() => $"{Profile.currentLevelsList.levels.IndexOf(Record) + 1}";

    /// <summary>Counts the attempt as given up for another. The caller reloads the scene.</summary>
    public static void Restart()
    {
        levelRestart = true;
        Statistics?.TriggerLevelRestartEvent(Record.id, GetLevelShown(), numOfAttempts, timeSpent, ReportedTiles);
    }

    /// <summary>Counts the level as abandoned. The caller changes the scene.</summary>
    public static void Quit()
    {
        Statistics?.TriggerLevelQuitEvent(Record.id, GetLevelShown(), numOfAttempts, timeSpent, ReportedTiles);
        OnLevelEnd?.Invoke();
    }

    /// <summary>Plays the level again from its start; in the endless mode, pays out the run and begins a new one.</summary>
    public static void Replay()
    {
        if (IsEndless)
        {
            BankPickups();
            Profile.currentLevel = Profile.runner.LoadLevelInfo(Profile.runner.levels[0].id);
            ScenesManager.LoadScene(SceneNames.LevelInfinite);
        }
        else
        {
            Restart();
            ScenesManager.LoadScene(SceneNames.Level);
        }
    }

    /// <summary>Leaves an unfinished level for the screen that its list belongs to.</summary>
    public static void Leave()
    {
        if (IsTestPlay)
        {
            ScenesManager.LoadScene(SceneNames.LevelEditor);
        }
        else if (IsEndless)
        {
            BankPickups();
            ScenesManager.LoadScene(SceneNames.Lobby);
        }
        else
        {
            Quit();
            ScenesManager.LoadScene(SceneNames.LevelsList);
        }
    }

    public static void ReportBoosterUsage(BoosterProfile booster) =>
        Statistics?.TriggerUseBoosterEvent(booster.info, Record.id, GetLevelShown());

    /// <summary>Undoes the newest step because the player asked for it.</summary>
    public static void UndoByHand()
    {
        Statistics?.TriggerLevelUndoManualEvent(Record.id, GetLevelShown());
        HistoryManager.Rewind();
    }

    static void BeginAttempt()
    {
        (wasRestarted, levelRestart, timeSpent) = (levelRestart, false, 0);
        numOfAttempts = wasRestarted ? numOfAttempts + 1 : 1;
        if (!wasRestarted)
            Statistics?.TriggerLevelStartEvent(Record.id, GetLevelShown());
    }
}
