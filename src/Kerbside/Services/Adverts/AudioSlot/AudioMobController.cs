namespace Kerbside.Services.Adverts.AudioSlot;

/// <summary>Answers for the audio-advert service, of which this build has none. Its two switches are stored, and never read back.</summary>
public static class AudioMobController
{
    public static bool wasAvailableOnLastRequest = true;

    public static bool inited => false;
    public static bool isAdRequested => false;
    public static bool isResponced => false;
    public static bool isSoundVolumeEnough => false;
    public static int adBannerHeight => 0;

    public static bool showBanner { get; set => Preferences.SetFlag("AudioMob.ShowBanner", field = value); } = true;

    public static bool testEndPoint
    {
        get;
        set
        {
            if (value != field)
                Preferences.SetFlag("AudioMob.TestEndPoint", field = value);
        }
    }

    public static UnmuteDialog ShowUnmutePrompt() => (UnmuteDialog)WindowsManager.ShowDialog("UnmuteDialogAfterAd");
}
