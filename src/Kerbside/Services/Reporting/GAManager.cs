using static Kerbside.Services.Events.GameEvent;
using static Kerbside.Services.Events.GameEventFields;

namespace Kerbside.Services.Reporting;

/// <summary>Sorts game events for an <see cref="IGameMetrics"/> service. One that lacks what its sort needs is left out.</summary>
public sealed class GAManager : Behaviour
{
    static GAManager? instance;

    public IGameMetrics service { get; set; } = new AnalyticsFile();

    protected override void OnCreate() => instance = this.KeepOnlyOne(instance.OrNull());

    protected override void OnFirstFrame()
    {
        Log.Info("Init GA Manager");
        Guard("start", service.Initialize);
        SubscribeOnEvents();
    }

    void SubscribeOnEvents() => Analytics.Subscribe(OnGameEvent);

    void OnGameEvent(GameEvent gameEvent) => Guard(Analytics.eventNames[gameEvent.type], () => Forward(gameEvent));

    void Forward(GameEvent gameEvent)
    {
        var (kind, context) = (gameEvent.type, gameEvent.context);

        // A purchase is booked at what it took; one raised without that, by hand, at the price as it stands.
        switch (kind)
        {
            case EventType.LevelStart:
                Progress(ProgressionStatus.Start);
                break;
            case EventType.LevelRestart or EventType.LevelQuit:
                Progress(ProgressionStatus.Fail);
                break;
            case EventType.LevelComplete:
                Progress(ProgressionStatus.Complete, context.GetValueOrDefault(MovedTiles) as int? ?? 0);
                break;
            case EventType.BuyCar:
                if (Info.GetCarDetailsById(Text(CarId)) is { } car)
                    Spend(gameEvent.payment ?? car.price, "car", car.id);
                break;
            case EventType.BuyBooster:
                if (Info.GetBoosterById(Text(BoosterId)) is { } booster)
                    Spend(gameEvent.payment ?? new BoosterProfile(booster).price, "booster", booster.id);
                break;
            case EventType.UnlockEpisode:
                if (Info.GetPresetEpisodeById(Text(EpisodeId)) is { } episode)
                    Spend(gameEvent.payment ?? new(PriceCurrency.Gems, Profile.episodeUnlockPrice), "episode", episode.id);
                break;
            case EventType.ViewRewardedAd or EventType.ViewIntersitialAd:
                var type = kind == EventType.ViewRewardedAd ? ShownAdType.RewardedVideo : ShownAdType.Interstitial;
                if (Text(AdSdk) is { } sdk && Text(AdPlacement) is { } placement)
                    service.AdShown(type, sdk, placement);
                break;
            default:
                service.Design(Analytics.eventNames[kind], context);
                break;
        }

        string? Text(string field) => context.GetValueOrDefault(field)?.ToString();

        void Progress(ProgressionStatus status, int? score = null)
        {
            if (Text(LevelId) is { } level)
                service.Progression(status, level, score);
        }
    }

    void Spend(PriceInfo price, string itemType, string itemId) =>
        service.ResourceSink(price.currency == PriceCurrency.Coins ? "coins" : "gems", price.value, itemType, itemId);

    static void Guard(string eventName, Action send) => Analytics.Guard(nameof(GAManager), eventName, send);
}
