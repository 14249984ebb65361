using System.Globalization;

namespace Kerbside.Services.RemoteConfig;

/// <summary>
/// Prices, rewards and pacing that can be tuned without a new release. Readers wait for <see cref="IsReady"/>; a getter leaves
/// its variable alone when the key is unknown, takes the default in place of a value of the wrong type, and holds a number
/// within its key's bounds.
/// </summary>
public sealed partial class FirebaseRemoteConfigWrapper : Behaviour
{
    static readonly TimeSpan CacheTime = TimeSpan.FromHours(2);

    RemoteConfigService? service;
    bool synced;

    public static FirebaseRemoteConfigWrapper? Instance { get => field.OrNull(); private set; }

    protected override void OnCreate()
    {
        if (Instance == null)
            Instance = this;
        else
            Destroy();
    }

    /// <summary>Whether this run's fetch has ended, well or not.</summary>
    public static bool IsReady() => Instance is { synced: true };

    public void Init()
    {
        Log.Info("Start initializtion of Firebase RemoteConfig");
        service = new RemoteConfigService(Settings.RemoteConfigAddress, defaults);
        service.LoadCache();
        service.ActivateFetched();
        StartRoutine(Sync(service));
    }

    public void GetInteger(string name, ref int value) => value = Find(name, Integer) is { } number ? BoundsOf(name).Hold(number) : value;

    public void GetFlag(string name, ref bool value) => value = Find(name, Flag) ?? value;

    public void GetString(string name, ref string value) => value = service?.Candidates(name).FirstOrDefault() ?? value;

    /// <summary>Gives a whole number: the fraction is cut off.</summary>
    public void GetDouble(string name, ref double value) =>
        value = Find(name, Number) is { } number ? BoundsOf(name).Hold(Math.Truncate(number)) : value;

    public void GetFloat(string name, ref float value) => value = Find(name, Number) is { } number ? (float)BoundsOf(name).Hold(number) : value;

    public void GetInterstitialIntervals(
        ref int first, ref int start, ref int regular, ref int shortFirst, ref int shortStart, ref int shortRegular,
        ref int levelsCountLong, ref int levelsCountShort, ref int delayAfterRewarded)
    {
        GetInteger("interstitial_first_interval", ref first);
        GetInteger("interstitial_start_interval", ref start);
        GetInteger("interstitial_regular_interval", ref regular);
        GetInteger("interstitial_first_interval_short", ref shortFirst);
        GetInteger("interstitial_start_interval_short", ref shortStart);
        GetInteger("interstitial_regular_interval_short", ref shortRegular);
        GetInteger("interstitial_levels_count_long", ref levelsCountLong);
        GetInteger("interstitial_levels_count_short", ref levelsCountShort);
        GetInteger("interstitial_delay_after_rewarded", ref delayAfterRewarded);
    }

    IEnumerable<Wait> Sync(RemoteConfigService remote)
    {
        yield return Wait.For(remote.Fetch(CacheTime));
        if (remote.LastFetchStatus == FetchStatus.Success)
        {
            Log.Info("Firebase Remote Config sync task completed");
            remote.ActivateFetched();
            Log.Info($"Firebase Info.LastFetchStatus={remote.LastFetchStatus}");
        }
        else
        {
            Log.Error("Firebase Remote Config sync task faulted");
            Log.Error($"Error cause: {remote.LastError}");
        }
        synced = true;
    }

    T? Find<T>(string name, Func<string, T?> convert) where T : struct =>
        service?.Candidates(name).Select(convert).FirstOrDefault(value => value != null);

    /// <summary>A whole number too long for any field stands for the end that its sign points to.</summary>
    static long? Integer(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number
        : double.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var vast) && !double.IsNaN(vast)
            ? (vast < 0 ? long.MinValue : long.MaxValue)
        : null;

    /// <summary>An infinity is a number out of bounds, to be held; NaN is none.</summary>
    static double? Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && !double.IsNaN(number) ? number : null;

    static bool? Flag(string text) => text.ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => null,
    };
}
