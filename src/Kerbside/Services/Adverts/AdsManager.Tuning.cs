/*
 * Tunes the pacing of interstitials, and the switches and least ages of two other kinds of advert.
 * LoadRemoteConfig reads the stored intervals, waits for the configuration, lets it overwrite the
 * fields, stores the intervals and then puts the short ones in use. The timer is measured against
 * interstitialInterval, which takes the start interval here and the regular one when an
 * interstitial is shown.
 */
namespace Kerbside.Services.Adverts;

// What the remote configuration decides. The intervals are seconds of play, and are kept from one run to the next.
public sealed partial class AdsManager
{
    const string IntervalsKey = "InterstitialIntervals";
    const int UntunedInterval = 7200;

    /// <summary>
    /// These four are not stored with the intervals, so each run begins with the values here until
    /// the configuration arrives.
    /// </summary>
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
    /// <summary>
    /// Added to the interval once a reward is earned, which also sets the timer to 0. With the
    /// untuned 7200, the next interstitial is then due after 7200 + 360 = 7560 seconds of play.
    /// </summary>
    static int interstitialDelayAfterRewarded = 360;

    public static bool configLoaded { get; private set; }

    static IEnumerable<Wait> LoadRemoteConfig()
    {
        StoredJson.Read(IntervalsKey, ReadIntervals);
        yield return Wait.Until(FirebaseRemoteConfigWrapper.IsReady);
        yield return Wait.EndOfFrame;

        var remote = FirebaseRemoteConfigWrapper.Instance!;
        // Takes two level counts that are then dropped; the pacing uses the constant
        // LevelsWithoutAds.
        var unusedLevelsCount = 0;
        remote.GetInterstitialIntervals(
            ref interstitialFirstInterval, ref interstitialStartInterval, ref interstitialRegularInterval,
            ref shortInterstitialFirstInterval, ref shortInterstitialStartInterval, ref shortInterstitialRegularInterval,
            ref unusedLevelsCount, ref unusedLevelsCount, ref interstitialDelayAfterRewarded);
        remote.GetEnableAudioMob(ref enableAudioMob);
        remote.GetEnableAdinmo(ref enableAdinmo);
        remote.GetAudioMobMinAge(ref audioAdsMinAge);
        remote.GetAdinmoMinAge(ref adinmoMinAge);
        // Stored before the short intervals replace the long ones, or the long values would be
        // lost to the next run.
        SaveIntervals();

        interstitialFirstInterval = shortInterstitialFirstInterval;
        // The timer is not reset, so seconds already played count: with 200 on it, a start
        // interval of 120 has already passed.
        interstitialInterval = interstitialStartInterval = shortInterstitialStartInterval;
        interstitialRegularInterval = shortInterstitialRegularInterval;
        // Set last, so whoever sees it true finds the tuned values in place.
        configLoaded = true;
    }

    /// <summary>Reads the intervals that the last run kept, held in the bounds of the remote keys that they came from.</summary>
    static void ReadIntervals(JsonNode json)
    {
        interstitialFirstInterval = Kept("interstitialFirstInterval", "interstitial_first_interval");
        interstitialStartInterval = Kept("interstitialStartInterval", "interstitial_start_interval");
        interstitialRegularInterval = Kept("interstitialRegularInterval", "interstitial_regular_interval");
        shortInterstitialFirstInterval = Kept("shortInterstitialFirstInterval", "interstitial_first_interval_short");
        shortInterstitialStartInterval = Kept("shortInterstitialStartInterval", "interstitial_start_interval_short");
        shortInterstitialRegularInterval = Kept("shortInterstitialRegularInterval", "interstitial_regular_interval_short");
        interstitialDelayAfterRewarded = Kept("interstitialDelayAfterRewarded", "interstitial_delay_after_rewarded");

        int Kept(string name, string remoteKey) => FirebaseRemoteConfigWrapper.BoundsOf(remoteKey).Hold(json[name].AsInt);
    }

    /// <summary>
    /// The names must match those in ReadIntervals, or the next run does not find the values.
    /// </summary>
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
