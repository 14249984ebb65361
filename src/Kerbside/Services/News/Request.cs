/*
 * Builds the query string sent to the news service: each value is appended as a name and value
 * pair, and the finished query is either returned plain or scrambled into the single parameter p.
 */
using System.Text;

namespace Kerbside.Services.News;

public static class ApiVersion
{
    public const int Version = 1;
}

public static class RequestParams
{
    public const string ApiVersion = "av", DeviceId = "mid", Platform = "pf", VersionNumber = "vern", Affiliate = "aff";
    public const string Language = "lang", FirstRun = "frun", HoursUsage = "hrs", Cookie = "cke";
}

/// <summary>What the game tells the news service about itself.</summary>
public static class Request
{
    // The name under which the service knows this client.
    const string PlatformName = "Android";

    public static string MakeRequestString(IEnumerable<string> cookies, DateTime firstRunTime, int hoursPlayed, bool encrypt)
    {
        var query = new StringBuilder();
        Add(RequestParams.ApiVersion, $"{ApiVersion.Version}");
        Add(RequestParams.DeviceId, DeviceId.Value);
        Add(RequestParams.Platform, PlatformName);
        // Build is -1 when a version has only two parts, so 1.4 is sent as 1.4.0.
        Add(RequestParams.VersionNumber, $"{App.version.Major}.{App.version.Minor}.{Math.Max(0, App.version.Build)}");
        Add(RequestParams.Affiliate, App.affiliateStr);
        Add(RequestParams.Language, Localizing.currentLanguage);
        // Takes off the clock's present offset: at +02:00, 14:00 is written as 12:00.
        Add(RequestParams.FirstRun, StoredDate.Write(firstRunTime - Time.WallClock.Offset));
        Add(RequestParams.HoursUsage, $"{hoursPlayed}");
        Add(RequestParams.Cookie, string.Join(';', cookies));
        if (!encrypt)
            return query.ToString();

        // Replaces the builder's contents in place, so it must follow the last Add.
        SimpleEncrypt.SimpleEncryptURL(query);
        return $"p={query}";

        void Add(string name, string value) => query.Append($"&{name}={value}");
    }
}
