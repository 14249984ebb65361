using static Kerbside.Services.Events.GameEvent;

namespace Kerbside.Services.Reporting;

/// <summary>Which game events the forwarders pass on, and under what names.</summary>
public static class Analytics
{
    public static readonly IReadOnlyDictionary<EventType, string> eventNames = new Dictionary<EventType, string>
    {
        [EventType.BuyBooster] = "buy_booster",
        [EventType.BuyCar] = "buy_car",
        [EventType.UnlockEpisode] = "unlock_episode",
        [EventType.LevelStart] = "level_start",
        [EventType.LevelRestart] = "level_restart",
        [EventType.LevelComplete] = "level_complete",
        [EventType.LevelQuit] = "level_quit",
        [EventType.UseBooster] = "use_booster",
        [EventType.ViewIntersitialAd] = "view_interstitial_ad",
        [EventType.ViewRewardedAd] = "view_rewarded_ad",
        [EventType.RateApp] = "rate_app",
        [EventType.UserAge] = "user_age",
        [EventType.LevelUndoAuto] = "level_undo_auto",
        [EventType.LevelUndoManual] = "level_undo_manual",
        [EventType.DebModEnabled] = "debug_mode_enable",
        [EventType.DebMenuOpened] = "debug_menu_open",
        [EventType.OpenDailyGems] = "open_daily_gems",
    };

    internal static void Subscribe(Action<GameEvent> forwarder)
    {
        foreach (var kind in eventNames.Keys)
            GameEventManager.instance.AddEventHandler(kind, forwarder);
    }

    /// <summary>A service that fails costs a warning, and keeps the event from none of the others.</summary>
    internal static void Guard(string service, string eventName, Action send)
    {
        try
        {
            send();
        }
        catch (Exception)
        {
            Log.Warning($"{service}: Fail to log event {eventName}");
        }
    }
}
