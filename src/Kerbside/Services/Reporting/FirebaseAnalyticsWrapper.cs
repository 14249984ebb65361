using System.Globalization;
using static Kerbside.Services.Events.GameEvent;

namespace Kerbside.Services.Reporting;

/// <summary>Forwards game events to an <see cref="IEventLog"/>, with typed parameters.</summary>
public sealed class FirebaseAnalyticsWrapper
{
    static readonly string[] levelEvents =
    [
        Analytics.eventNames[EventType.LevelStart], Analytics.eventNames[EventType.LevelRestart],
        Analytics.eventNames[EventType.LevelComplete], Analytics.eventNames[EventType.LevelQuit],
    ];

    public static FirebaseAnalyticsWrapper Instance => field ??= new();

    public IEventLog service { get; set; } = new AnalyticsFile();

    public void Init()
    {
        Guard("affiliate", () => service.SetUserProperty("affiliate", App.affiliateStr));
        SubscribeOnEvents();
    }

    public static void SubscribeOnEvents() => Analytics.Subscribe(Instance.OnGameEvent);

    public void SendCustomEvent(string eventName, Dictionary<string, object>? context)
    {
        if (!FirebaseSimpleInit.IsSuccesInited)
            return;

        var parameters = (context ?? []).Select(entry => MakeParameter(entry.Key, entry.Value));
        if (context is { Count: > 0 } && !CheckEventContext(context, eventName))
            Log.Error($"FirebaseAnalytics: event({eventName}) has invalid params");
        else
            Guard(eventName, () => service.LogEvent(eventName, [.. parameters]));
    }

    /// <summary>An event of a level must name the level.</summary>
    public static bool CheckEventContext(Dictionary<string, object> context, string eventName) =>
        !levelEvents.Contains(eventName) || context.GetValueOrDefault(GameEventFields.LevelId)?.ToString() is { Length: > 0 };

    /// <summary>The value of an enumeration travels as its number.</summary>
    public static KeyValuePair<string, object> MakeParameter(string name, object? value) => new(name, Convert.GetTypeCode(value) switch
    {
        >= TypeCode.SByte and <= TypeCode.Int64 => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        TypeCode.Single or TypeCode.Double or TypeCode.Decimal => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    });

    void OnGameEvent(GameEvent gameEvent) => SendCustomEvent(Analytics.eventNames[gameEvent.type], gameEvent.context);

    static void Guard(string eventName, Action send) => Analytics.Guard("FirebaseAnalytics", eventName, send);
}
