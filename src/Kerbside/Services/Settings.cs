namespace Kerbside.Services;

/// <summary>
/// The settings of this build: <c>settings.json</c> beside the program, overridden key by key by the one in the player's folder.
/// While the addresses are empty, nothing leaves the machine.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    static Dictionary<string, JsonNode>? values;

    /// <summary>Where the remote configuration is fetched from, as one JSON object.</summary>
    public static string RemoteConfigAddress => Text("remoteConfigAddress");

    /// <summary>The service whose "/json" tells the player's "countryCode".</summary>
    public static string CountryAddress => Text("countryAddress");

    /// <summary>The scheme and the host of the news service.</summary>
    public static string NewsAddress => Text("newsAddress");

    public static bool ServesBanners => Get("serveBanners")?.AsBool ?? false;

    public static bool ServesInterstitials => Get("serveInterstitials")?.AsBool ?? false;

    public static bool IsDebugCode(string text) => text != "" && (text == Text("debugCode") || text == Text("secondDebugCode"));

    public static bool IsAdminCode(string text) => text != "" && (text == Text("adminCode") || text == Text("secondAdminCode"));

    internal static string Text(string key) => Get(key)?.AsText ?? "";

    static JsonNode? Get(string key) => (values ??= Load()).GetValueOrDefault(key);

    static Dictionary<string, JsonNode> Load()
    {
        Dictionary<string, JsonNode> merged = [];
        foreach (var (key, value) in Read(AppContext.BaseDirectory).Concat(Read(Platform.PlayerFolder)))
            merged[key] = value;
        return merged;
    }

    static IEnumerable<KeyValuePair<string, JsonNode>> Read(string folder)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            return File.Exists(file) ? JsonNode.Parse(File.ReadAllText(file)).Members : [];
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings in {file} cannot be read: {error.Message}");
            return [];
        }
    }
}
