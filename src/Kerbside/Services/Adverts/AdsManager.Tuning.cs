namespace Kerbside.Services.Adverts;

// What the remote configuration decides. The intervals are seconds of play, and are kept from one run to the next.
public sealed partial class AdsManager
{
    const string IntervalsKey = "InterstitialIntervals";
    const int UntunedInterval = 7200;

    public static bool enableAdinmo = true;
    public static bool enableAudioMob = true;
    public static int adinmoMinAge = 13;
    public static int audioAdsMinAge = 13;

    static int interstitialFirstInterval = UntunedInterval;
    static int interstitialStartInterval = UntunedInterval;
    static int interstitialRegularInterval = UntunedInterval;
    static int shortInterstitialFirstInterval = UntunedInterval;
    static int shortInterstitialStartInterval = UntunedInterval;
    static int shortInterstitialRegularInterval = UntunedInterval;
    static int interstitialDelayAfterRewarded = 360;

    public static bool configLoaded { get; private set; }

    static IEnumerable<Wait> LoadRemoteConfig()
    {
        StoredJson.Read(IntervalsKey, ReadIntervals);
        yield return Wait.Until(FirebaseRemoteConfigWrapper.IsReady);
        yield return Wait.EndOfFrame;

        var remote = FirebaseRemoteConfigWrapper.Instance!;
        var unusedLevelsCount = 0;
        remote.GetInterstitialIntervals(
            ref interstitialFirstInterval, ref interstitialStartInterval, ref interstitialRegularInterval,
            ref shortInterstitialFirstInterval, ref shortInterstitialStartInterval, ref shortInterstitialRegularInterval,
            ref unusedLevelsCount, ref unusedLevelsCount, ref interstitialDelayAfterRewarded);
        remote.GetEnableAudioMob(ref enableAudioMob);
        remote.GetEnableAdinmo(ref enableAdinmo);
        remote.GetAudioMobMinAge(ref audioAdsMinAge);
        remote.GetAdinmoMinAge(ref adinmoMinAge);
        SaveIntervals();

        interstitialFirstInterval = shortInterstitialFirstInterval;
        interstitialInterval = interstitialStartInterval = shortInterstitialStartInterval;
        interstitialRegularInterval = shortInterstitialRegularInterval;
        configLoaded = true;
    }

    static void ReadIntervals(JsonNode json)
    {
        interstitialFirstInterval = json["interstitialFirstInterval"].AsInt;
        interstitialStartInterval = json["interstitialStartInterval"].AsInt;
        interstitialRegularInterval = json["interstitialRegularInterval"].AsInt;
        shortInterstitialFirstInterval = json["shortInterstitialFirstInterval"].AsInt;
        shortInterstitialStartInterval = json["shortInterstitialStartInterval"].AsInt;
        shortInterstitialRegularInterval = json["shortInterstitialRegularInterval"].AsInt;
        interstitialDelayAfterRewarded = json["interstitialDelayAfterRewarded"].AsInt;
    }

    static void SaveIntervals() => Preferences.SetString(IntervalsKey, new JsonWriter()
        .Add("interstitialFirstInterval", interstitialFirstInterval)
        .Add("interstitialStartInterval", interstitialStartInterval)
        .Add("interstitialRegularInterval", interstitialRegularInterval)
        .Add("shortInterstitialFirstInterval", shortInterstitialFirstInterval)
        .Add("shortInterstitialStartInterval", shortInterstitialStartInterval)
        .Add("shortInterstitialRegularInterval", shortInterstitialRegularInterval)
        .Add("interstitialDelayAfterRewarded", interstitialDelayAfterRewarded)
        .ToString());
}
