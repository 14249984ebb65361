namespace Kerbside.Services.Reporting;

/// <summary>Forwards game events, unchanged, to an <see cref="IAppEvents"/> service.</summary>
public sealed class FacebookAnalyticsWrapper
{
    public static FacebookAnalyticsWrapper Instance => field ??= new();

    public IAppEvents service { get; set; } = new AnalyticsFile();

    public void SubscribeOnEvents() => Analytics.Subscribe(OnGameEvent);

    public void SendCustomEvent(string eventName, Dictionary<string, object> context)
    {
        if (service.IsInitialized)
            Guard(eventName, () => service.LogAppEvent(eventName, context));
    }

    internal static void Guard(string eventName, Action send) => Analytics.Guard("FacebookAnalytics", eventName, send);

    void OnGameEvent(GameEvent gameEvent) => SendCustomEvent(Analytics.eventNames[gameEvent.type], gameEvent.context);
}
