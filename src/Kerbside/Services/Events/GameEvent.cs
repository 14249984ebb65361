namespace Kerbside.Services.Events;

/// <summary>
/// Something the player did, with the values that describe it under the names of <see cref="GameEventFields"/>. A purchase
/// also carries what it took, for the services that book what is spent; the others never see it.
/// </summary>
public sealed class GameEvent(GameEvent.EventType type, Dictionary<string, object> context, PriceInfo? payment = null)
{
    public enum EventType
    {
        Unknown = -1,
        LevelStart,
        LevelRestart,
        LevelComplete,
        LevelQuit,
        BuyCar,
        BuyBooster,
        UseBooster,
        UnlockEpisode = 8,
        ViewRewardedAd,
        ViewIntersitialAd,
        RateApp,
        UserAge,
        LevelUndoAuto,
        LevelUndoManual,
        AudioMobVolumeTooLow,
        AudioMobNoFill,
        AudioMobAdStarted,
        AudioMobAdCancelled,
        AudioMobError,
        AudioMobAdCompleted,
        AudioMobForceStop,
        AudioMobNoResponce,
        AudioMobVolumeEnough,
        AudioMobAgeTooLow,
        CarCrashed,
        CarParked,
        CarAbductedByUfo,
        NpcCrashed,
        DebModEnabled,
        DebMenuOpened,
        OpenDailyGems,
    }

    public readonly EventType type = type;
    public readonly Dictionary<string, object> context = context;

    /// <summary>What a purchase took from the player, or null for any other event.</summary>
    public readonly PriceInfo? payment = payment;

    public Dictionary<string, object> CloneContext() =>
        context.ToDictionary(entry => entry.Key, entry => (entry.Value as ICloneable)?.Clone() ?? entry.Value);

    public override string ToString() =>
        $"Event - {type}:\n{string.Concat(context.Select(entry => FormattableString.Invariant($"\t{entry.Key}  :  {entry.Value}\n")))}";
}
