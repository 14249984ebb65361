/*
 * Ties checkboxes to static advert settings and shows the time to the next interstitial and the
 * date of the last unmute prompt. Bind copies a setting into its checkbox once and from then on
 * writes each change back, so a setting changed elsewhere does not show until the window is set up
 * again. The timer is read every frame, while the date is refreshed only at the start and after a
 * reset.
 */
using System.Globalization;

namespace Kerbside.Services.Adverts;

/// <summary>The testers' window onto the advert switches and the interstitial timer.</summary>
public sealed class AdSettingsWindow : PartsWindow
{
    public required UICheckbox interstitialModeCheckbox;
    public required UICheckbox bannerModeCheckbox;
    public required UICheckbox audioAdsModeCheckbox;
    public required UICheckbox audioMobBannerCheckbox;
    public required UICheckbox audioMobTestEndpointCheckbox;
    public required UICheckbox adinmoAdsCheckbox;
    public required UICheckbox adinmoCyclingCheckbox;
    public required Label interstitialTimerLabel;
    public required Label unmutePromptDateLabel;

    /// <summary>
    /// Starts at -1 so that a first reading of 0 seconds still counts as a change and gets written.
    /// </summary>
    int shownSeconds = -1;

    protected override void OnFirstFrame()
    {
        Bind(interstitialModeCheckbox, AdsManager.EnableIntersitial, on => AdsManager.EnableIntersitial = on);
        Bind(bannerModeCheckbox, AdsManager.EnableBanner, on => AdsManager.EnableBanner = on);
        Bind(audioAdsModeCheckbox, AdsManager.EnableAudioAds, on => AdsManager.EnableAudioAds = on);
        Bind(audioMobBannerCheckbox, AudioMobController.showBanner, on => AudioMobController.showBanner = on);
        Bind(audioMobTestEndpointCheckbox, AudioMobController.testEndPoint, on => AudioMobController.testEndPoint = on);
        Bind(adinmoAdsCheckbox, AdsManager.EnableAdinmoAds, on => AdsManager.EnableAdinmoAds = on);
        Bind(adinmoCyclingCheckbox, AdinmoController.enableCycling, on => AdinmoController.enableCycling = on);
        ShowUnmuteDate();
    }

    protected override void OnFrame()
    {
        // The cast drops fractions, so the label is rewritten once a second at most while counting
        // down; 3661.8 shows as 00:01:01:01.
        var seconds = (int)AdsManager.TimerTimeToNextInterstitial();
        if (seconds != shownSeconds)
            interstitialTimerLabel.Text = TimeSpan.FromSeconds(shownSeconds = seconds).ToString(@"dd\:hh\:mm\:ss");
    }

    public static void OnShowInterstititialSoonClick() => AdsManager.SetTimerTimeSoonForInterstitial();

    public void OnResetLastUnmuteDateClick()
    {
        AdsManager.ResetLastUnmutePromptDate();
        ShowUnmuteDate();
    }

    static void Bind(UICheckbox checkbox, bool isOn, Action<bool> set)
    {
        // The state is set silently and before the handler is attached, so opening the window
        // writes nothing back.
        checkbox.SetState(isOn, immediate: true, withEvent: false);
        checkbox.OnStateChange += () => set(checkbox.isOn);
    }

    /// <summary>
    /// The invariant culture keeps the slashes and the colon, which other cultures may replace with
    /// their own separators.
    /// </summary>
    void ShowUnmuteDate() =>
        unmutePromptDateLabel.Text = AdsManager.lastUnmutePromtTime.ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);
}
