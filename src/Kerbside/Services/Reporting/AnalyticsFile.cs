using System.Globalization;

namespace Kerbside.Services.Reporting;

/// <summary>Stands in for all three analytics services. Each event becomes a line of JSON in the player's folder.</summary>
public sealed class AnalyticsFile : IEventLog, IGameMetrics, IAppEvents
{
    public const string FileName = "analytics.jsonl";

    const int SizeLimit = 512 * 1024;
    const string Events = "events", Metrics = "metrics", AppEvents = "app";

    public bool IsInitialized { get; private set; }

    public void SetUserProperty(string name, string value) => Write(Events, "user_property", (name, value));

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Write(Events, name, parameters);

    public void Initialize() => Write(Metrics, "session_start");

    public void Progression(ProgressionStatus status, string level, int? score = null) =>
        Write(Metrics, "progression", ("status", status), ("level", level), ("score", score));

    public void ResourceSink(string currency, int amount, string itemType, string itemId) => Write(
        Metrics, "resource", ("flow", "Sink"), ("currency", currency), ("amount", amount), ("itemType", itemType), ("itemId", itemId));

    public void AdShown(ShownAdType type, string sdkName, string placement) =>
        Write(Metrics, "ad", ("action", "Show"), ("type", type), ("sdkName", sdkName), ("placement", placement));

    public void Design(string id, IReadOnlyDictionary<string, object> fields) => Write(Metrics, id, fields);

    public void Initialize(Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => Write(AppEvents, "activate_app");

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) => Write(AppEvents, name, parameters);

    static void Write(string service, string name, params (string Key, object? Value)[] values) =>
        Write(service, name, values.Where(value => value.Value != null).Select(value => KeyValuePair.Create(value.Key, value.Value!)));

    static void Write(string service, string name, IEnumerable<KeyValuePair<string, object>> values)
    {
        var parameters = values.Aggregate(new JsonWriter(), (json, value) => json.AddRaw(value.Key, ToJson(value.Value)));
        var line = new JsonWriter().Add("time", $"{Time.WallClock:u}").Add("service", service).Add("event", name)
            .AddRaw("parameters", parameters.ToString());
        new BoundedFile(Path.Combine(Platform.PlayerFolder, FileName), SizeLimit).Append(line.ToString());
    }

    static string ToJson(object? value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return value is int or long or float or double ? text : JsonWriter.Quote(text);
    }
}
