namespace Kerbside.Services.Reporting;

/// <summary>Takes named events whose parameters are each a <see cref="long"/>, a <see cref="double"/> or a text.</summary>
public interface IEventLog
{
    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}

public enum ProgressionStatus { Start, Complete, Fail }

public enum ShownAdType { RewardedVideo, Interstitial }

/// <summary>Takes events that are sorted already: progress, spending, adverts and the rest.</summary>
public interface IGameMetrics
{
    void Initialize();

    void Progression(ProgressionStatus status, string level, int? score = null);

    void ResourceSink(string currency, int amount, string itemType, string itemId);

    void AdShown(ShownAdType type, string sdkName, string placement);

    void Design(string id, IReadOnlyDictionary<string, object> fields);
}

/// <summary>Takes named events as they are, once it has started.</summary>
public interface IAppEvents
{
    bool IsInitialized { get; }

    void Initialize(Action onComplete);

    void ActivateApp();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
