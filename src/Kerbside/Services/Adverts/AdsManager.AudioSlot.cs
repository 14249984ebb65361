/*
 * Answers for audio adverts with fixed values, and keeps the time of the last unmute prompt both
 * in a property and as stored text, which the first frame of a run reads back.
 */
namespace Kerbside.Services.Adverts;

// The slot for audio adverts. No service fills it, so none ever plays.
public sealed partial class AdsManager
{
    const string UnmutePromptKey = "UnmutePromt.Time";

#pragma warning disable CS0067 // Listened to, but raised only once a service fills the slot.
    public static event Action? OnAudioAdStart;
    public static event Action? OnAudioAdEnd;
#pragma warning restore CS0067

    /// <summary>
    /// IsBreakAfterLevel holds interstitials back while this is true, so the constant leaves the
    /// choice to the scene and the restart flag.
    /// </summary>
    public static bool isPlayingAudioAd => false;
    public static bool audioAdWithBanner => false;
    public static bool canPlayAudioAd => false;
    public static bool audioResponced => AudioMobController.isResponced;
    public static int audioAdBannerHeight => AudioMobController.adBannerHeight;

    /// <summary>Local time; the least date when unset.</summary>
    public static DateTime lastUnmutePromtTime { get; private set; }

    /// <summary>
    /// Text that does not parse as a date leaves the time as it was.
    /// </summary>
    public static void LoadUnmutePromptTime() =>
        lastUnmutePromtTime = StoredDate.Parse(Preferences.GetString(UnmutePromptKey)) ?? lastUnmutePromtTime;

    public static void SaveUnmutePromptTime()
    {
        lastUnmutePromtTime = Time.WallClock.DateTime;
        Preferences.SetString(UnmutePromptKey, StoredDate.Write(lastUnmutePromtTime));
    }

    public static void ResetLastUnmutePromptDate()
    {
        lastUnmutePromtTime = default;
        Preferences.DeleteKey(UnmutePromptKey);
    }
}
