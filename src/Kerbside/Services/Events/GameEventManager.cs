/*
 * Carries reports of play from the code that raises them to whoever subscribed. A Trigger method
 * pairs an event type with its values and passes them to a private raising helper, which builds
 * the GameEvent and gives it to RegisterEvent. That looks up the type's combined delegate in the
 * shared callbacks table and invokes it before returning, so handlers run inside the caller's own
 * call. Nothing is kept for later: a handler added after an event was raised does not see it.
 */
using static Kerbside.Services.Events.GameEvent;
using static Kerbside.Services.Events.GameEventFields;

namespace Kerbside.Services.Events;

/// <summary>The bus on which the game reports what the player does. It hands each event at once to the handlers of its type.</summary>
public sealed class GameEventManager
{
    /// <summary>
    /// One combined delegate per type. The value turns null when a type's last handler is removed
    /// while its key stays, so a reader must expect both a missing key and a null value.
    /// </summary>
    readonly Dictionary<EventType, Action<GameEvent>?> callbacks = [];

    GameEventManager()
    {
    }

    public static GameEventManager instance => field ??= new GameEventManager();

    /// <summary>
    /// A type without handlers yields null, and null plus a handler is that handler, so the first
    /// subscription needs no special case. Handlers run in the order added; one added twice runs
    /// twice and must be removed twice.
    /// </summary>
    public void AddEventHandler(EventType type, Action<GameEvent> handler) => callbacks[type] = callbacks.GetValueOrDefault(type) + handler;

    public void RemoveEventHandler(EventType type, Action<GameEvent> handler)
    {
        // Reading a missing key through the indexer throws, hence the check. Subtracting a handler
        // that is not in the list leaves the list as it was.
        if (callbacks.ContainsKey(type))
            callbacks[type] -= handler;
    }

    /// <summary>A handler that fails ends the event's round, but never troubles whoever raised it.</summary>
    public void RegisterEvent(GameEvent? gameEvent)
    {
        if (gameEvent == null)
            return;

        try
        {
            // Delegates are immutable, so a handler may add or remove handlers here: the running
            // round keeps its list and the change counts from the next event. If the second of
            // three handlers throws, the third is not called.
            callbacks.GetValueOrDefault(gameEvent.type)?.Invoke(gameEvent);
        }
        catch (Exception error)
        {
            Log.Error($"Fail to process event:{error}");
        }
    }

    public void TriggerLevelStartEvent(string levelId, string levelShown) => RaiseForLevel(EventType.LevelStart, levelId, levelShown);

    public void TriggerLevelRestartEvent(string levelId, string levelShown, int numOfTries, double timeSpent, int tilesCount) =>
        RaiseForAttempt(EventType.LevelRestart, levelId, levelShown, numOfTries, timeSpent, tilesCount);

    public void TriggerLevelCompleteEvent(string levelId, string levelShown, int numOfTries, double timeSpent, int tilesCount) =>
        RaiseForAttempt(EventType.LevelComplete, levelId, levelShown, numOfTries, timeSpent, tilesCount);

    public void TriggerLevelQuitEvent(string levelId, string levelShown, int numOfTries, double timeSpent, int tilesCount) =>
        RaiseForAttempt(EventType.LevelQuit, levelId, levelShown, numOfTries, timeSpent, tilesCount);

    public void TriggerLevelUndoAutoEvent(string levelId, string levelShown) => RaiseForLevel(EventType.LevelUndoAuto, levelId, levelShown);

    public void TriggerLevelUndoManualEvent(string levelId, string levelShown) =>
        RaiseForLevel(EventType.LevelUndoManual, levelId, levelShown);

    public void TriggerUseBoosterEvent(BoosterInfo booster, string levelId, string levelShown) =>
        Raise(EventType.UseBooster, (BoosterId, booster.id), (LevelId, levelId), (LevelShown, levelShown));

    /// <summary>
    /// The cause travels as the enum value itself, not as text, so a handler must cast it to
    /// CrashCause.
    /// </summary>
    public void TriggerCarCrashedEvent(CarDetails car, string levelId, CrashCause cause) =>
        Raise(EventType.CarCrashed, (CarId, car.id), (LevelId, levelId), (CarCrashCause, cause));

    public void TriggerCarParkedEvent(CarDetails car, string levelId) => Raise(EventType.CarParked, (CarId, car.id), (LevelId, levelId));

    public void TriggerCarAbductedByUfoEvent() => Raise(EventType.CarAbductedByUfo);

    public void TriggerNpcCrashedEvent(string levelId, CrashCause cause) =>
        Raise(EventType.NpcCrashed, (LevelId, levelId), (CarCrashCause, cause));

    // A purchase is reported with what it took, which the settings may have made another amount than the price now is.
    public void TriggerBuyCarEvent(CarProfile car, PriceInfo paid) => RaisePurchase(EventType.BuyCar, paid, (CarId, car.details.id));

    public void TriggerBuyBoosterEvent(BoosterInfo booster, PriceInfo paid) =>
        RaisePurchase(EventType.BuyBooster, paid, (BoosterId, booster.id));

    public void TriggerUnlockEpisodeEvent(EpisodeInfo episode, PriceInfo paid) =>
        RaisePurchase(EventType.UnlockEpisode, paid, (EpisodeId, episode.id));

    /// <summary>
    /// The three overloads raise the same event type. A handler tells them apart by which key is
    /// present: CurrencyType, BoosterId or Reward.
    /// </summary>
    public void TriggerViewRewardedAdEvent(PriceCurrency currency, string adProvider, string adPlacement) =>
        Raise(EventType.ViewRewardedAd, (CurrencyType, currency), (AdSdk, adProvider), (AdPlacement, adPlacement));

    public void TriggerViewRewardedAdEvent(BoosterInfo booster, string adProvider, string adPlacement) =>
        Raise(EventType.ViewRewardedAd, (BoosterId, booster.id), (AdSdk, adProvider), (AdPlacement, adPlacement));

    public void TriggerViewRewardedAdEvent(string reward, string adProvider, string adPlacement) =>
        Raise(EventType.ViewRewardedAd, (Reward, reward), (AdSdk, adProvider), (AdPlacement, adPlacement));

    public void TriggerViewIntersitialAdEvent(string adProvider, string adPlacement) =>
        Raise(EventType.ViewIntersitialAd, (AdSdk, adProvider), (AdPlacement, adPlacement));

    public void TriggerRateAppEvent(int starsCount) => Raise(EventType.RateApp, (AppRating, starsCount));

    public void TriggerUserAgeEvent(int age) => Raise(EventType.UserAge, (UserAge, age));

    public void TriggerDebModeEnableEvent() => Raise(EventType.DebModEnabled);

    public void TriggerDebMenuOpenEvent() => Raise(EventType.DebMenuOpened);

    public void TriggerOpenDailyGemsEvent() => Raise(EventType.OpenDailyGems);

    void RaiseForLevel(EventType type, string levelId, string levelShown) => Raise(type, (LevelId, levelId), (LevelShown, levelShown));

    void RaiseForAttempt(EventType type, string levelId, string levelShown, int tries, double seconds, int tiles) =>
        Raise(type, (LevelId, levelId), (LevelShown, levelShown), (TriesCount, tries), (TimeSpent, seconds), (MovedTiles, tiles));

    /// <summary>
    /// Keys within one event must differ, because ToDictionary throws on a duplicate, and it does
    /// so before RegisterEvent's try begins, so the caller would get the exception. An event
    /// without values gets an empty dictionary.
    /// </summary>
    void Raise(EventType type, params (string Key, object Value)[] context) => RegisterEvent(new GameEvent(type, context.ToDictionary()));

    /// <summary>
    /// The price goes to the event as an argument of its own; only the bought item's id is in the
    /// dictionary.
    /// </summary>
    void RaisePurchase(EventType type, PriceInfo paid, (string Key, object Value) item) =>
        RegisterEvent(new GameEvent(type, new() { [item.Key] = item.Value }, paid));
}
