/*
 * Holds the advert switches and the test device flag, each as a field with a stored copy.
 * LoadSwitches fills the fields on the first frame, before the consent and configuration routines
 * start; after that, a property setter changes field and store together. Setters whose change must
 * reach further return early on an equal value, then renew the banner or raise an event.
 */
namespace Kerbside.Services.Adverts;

// The stored switches of the tool windows.
public sealed partial class AdsManager
{
    const string InterstitialKey = "EnableInterstitial";
    const string BannerKey = "EnableBanner";
    const string AudioAdsKey = "EnableAudioAds";
    const string AdinmoAdsKey = "EnableAdinmoAds";
    const string TestDeviceKey = "AdMob.TestDevice";

    static bool enableIntersitial = true;
    static bool enableBanner = true;
    static bool enableAudioAds = true;
    static bool enableAdinmoAds = true;
    static bool _adModTestDevice;

    public static event Action? OnAdinmoStateChange;

    /// <summary>
    /// Loading and showing look at this switch, but the timer does not, so an advert may be due as
    /// soon as it is on again.
    /// </summary>
    public static bool EnableIntersitial
    {
        get => enableIntersitial;
        set => Preferences.SetFlag(InterstitialKey, enableIntersitial = value);
    }

    public static bool EnableAudioAds { get => enableAudioAds; set => Preferences.SetFlag(AudioAdsKey, enableAudioAds = value); }

    public static bool EnableBanner
    {
        get => enableBanner;
        set
        {
            if (value == enableBanner)
                return;

            Preferences.SetFlag(BannerKey, enableBanner = value);
            // Hidden first, because RecreateBanner marks the banner as not loaded and HideBanner
            // would then do nothing.
            HideBanner();
            RecreateBanner();
        }
    }

    public static bool EnableAdinmoAds
    {
        get => enableAdinmoAds;
        set
        {
            if (value == enableAdinmoAds)
                return;

            Preferences.SetFlag(AdinmoAdsKey, enableAdinmoAds = value);
            OnAdinmoStateChange?.Invoke();
        }
    }

    public static bool adMobTestDevice
    {
        get => _adModTestDevice;
        set
        {
            if (value == _adModTestDevice)
                return;

            Preferences.SetFlag(TestDeviceKey, _adModTestDevice = value);
            ListTestDevice(AdMobUtils.GetAdMobDeviceID(), value);
        }
    }

    static void LoadSwitches()
    {
        enableIntersitial = Preferences.GetFlag(InterstitialKey, fallback: true);
        enableBanner = Preferences.GetFlag(BannerKey, fallback: true);
        enableAudioAds = Preferences.GetFlag(AudioAdsKey, fallback: true);
        enableAdinmoAds = Preferences.GetFlag(AdinmoAdsKey, fallback: true);
        // Goes through the property, so that a stored true also puts this device on the list of
        // test devices; a stored false equals the field's first value and ends there.
        adMobTestDevice = Preferences.GetFlag(TestDeviceKey);
    }

    static void ListTestDevice(string id, bool listed)
    {
        var devices = AdMobController.testDevices;
        // True when the list is already as wanted, such as an absent id that is to be removed; the
        // banner is then left alone.
        if (devices.Contains(id) == listed)
        {
            Log.Info($"DeviceID: {id} {(listed ? "already" : "not")} persist in test devices list");
            return;
        }

        if (listed)
            devices.Add(id);
        else
            devices.Remove(id);
        RecreateBanner();
        Log.Info($"DeviceID: {id} was {(listed ? "added" : "removed")} to test devices list");
    }
}
