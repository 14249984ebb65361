using System.Globalization;

namespace Kerbside.Services.RemoteConfig;

public enum FetchStatus { Pending, Success, Failure }

/// <summary>
/// Values fetched as one flat JSON object, over a table of defaults. The last good reply is stored, to serve until the next
/// fetch succeeds.
/// </summary>
sealed class RemoteConfigService(string address, IReadOnlyDictionary<string, object> defaults)
{
    const string CacheKey = "RemoteConfig.Cache";

    Dictionary<string, string> active = [];
    Dictionary<string, string> fetched = [];
    string fetchedFrom = "";
    double fetchedAt;

    public FetchStatus LastFetchStatus { get; private set; }

    public string LastError { get; private set; } = "";

    static double UnixSeconds => Time.WallClock.ToUnixTimeSeconds();

    /// <summary>Takes what an earlier run fetched.</summary>
    public void LoadCache() => StoredJson.Read(CacheKey, json =>
        (fetched, fetchedFrom, fetchedAt) = (PlainValues(json["values"]), json["address"].AsText, json["time"].AsDouble));

    public void ActivateFetched() => active = fetched;

    /// <summary>What the key has, best first: the active value, then the default.</summary>
    public IEnumerable<string> Candidates(string key)
    {
        if (active.TryGetValue(key, out var text))
            yield return text;
        if (defaults.TryGetValue(key, out var value))
            yield return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>Asks the server, unless it answered within the cache time. It always ends, and always on a later frame.</summary>
    public IEnumerable<Wait> Fetch(TimeSpan cacheTime)
    {
        var age = UnixSeconds - fetchedAt;
        if (address.Length > 0 && (fetchedFrom != address || age < 0 || age >= cacheTime.TotalSeconds))
        {
            var request = WebRequest.Get(address);
            yield return request.Done;
            Finish(request.Error ?? Accept(request.Text));
            yield break;
        }

        yield return Wait.NextFrame;
        if (address.Length == 0)
            fetched = [];
        Finish(error: null);
    }

    void Finish(string? error) => (LastFetchStatus, LastError) = (error == null ? FetchStatus.Success : FetchStatus.Failure, error ?? "");

    /// <summary>Keeps the reply, or tells what is wrong with it.</summary>
    string? Accept(string reply)
    {
        try
        {
            (fetched, fetchedFrom, fetchedAt) = (PlainValues(JsonNode.Parse(reply)), address, UnixSeconds);
        }
        catch (FormatException error)
        {
            return error.Message;
        }

        var values = fetched.Aggregate(new JsonWriter(), (writer, value) => writer.Add(value.Key, value.Value));
        Preferences.SetString(
            CacheKey, new JsonWriter().Add("address", address).Add("time", fetchedAt).AddRaw("values", values.ToString()).ToString());
        return null;
    }

    static Dictionary<string, string> PlainValues(JsonNode json) =>
        json.Members.Where(member => member.Value.Text != null).ToDictionary(member => member.Key, member => member.Value.AsText);
}
