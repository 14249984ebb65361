/*
 * Copies the current settings into the controls in OnFirstFrame, and the control handlers write
 * each change straight back to its manager or to Profile. Music and language can also change from
 * elsewhere, so the window listens to both until OnDestroy. The version line is on view only while
 * the window is fully shown: ShowWindowComplete brings it up through UpdateVersion, and HideWindow
 * takes it away.
 */
namespace Kerbside.Shell.Windows.Options;

/// <summary>The player's settings. It keeps none of them itself: each change is handed on at once.</summary>
public sealed partial class SettingsWindow : PartsWindow
{
    /// <summary>
    /// Converts between volumes and slider values: a volume of 0.7 is 7 on the slider, and 7 is
    /// divided back to 0.7.
    /// </summary>
    public const int VolumeSteps = 10;

    public required UICheckbox soundFXCheckbox, musicCheckbox, vibrationCheckbox, debugModeCheckbox, adminModeCheckbox;
    public required UISlider soundFXSlider, musicSlider;
    public required Label languageLabel, versionLabel;
    public required Node privacyButton, termsButton, gdprButton, adsCtrlObj;
    public required Node vibrationObj, debugModeObj, adminModeObj, versionContainer;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Has to follow base.OnCreate, which computes a delay of its own from the number of parts
        // and would overwrite this one.
        showPartsDelay = 0.02f;
        versionContainer.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        soundFXCheckbox.SetState(SoundManager.soundEnabled, immediate: true, withEvent: true);
        musicCheckbox.SetState(SoundManager.musicEnabled, immediate: true, withEvent: true);
        vibrationCheckbox.SetState(VibrationManager.vibrationEnabled, immediate: true, withEvent: true);
        debugModeCheckbox.SetState(Profile.isDebugMode, immediate: true, withEvent: true);
        adminModeCheckbox.SetState(Profile.isAdminMode, immediate: true, withEvent: true);
        soundFXSlider.SetSilently(SoundManager.soundVolume * VolumeSteps);
        musicSlider.SetSilently(SoundManager.musicVolume * VolumeSteps);

        UpdateAdsControl();
        // A link without an address gets no button.
        privacyButton.SetActive(AppSettings.privacyURL != "");
        termsButton.SetActive(AppSettings.tosURL != "");
        vibrationObj.SetActive(VibrationManager.IsVibrationSupported());
        debugModeObj.SetActive(Profile.isDebugMode);
        adminModeObj.SetActive(Profile.isAdminMode);

        SoundManager.OnMusicEnabledChange += OnMusicEnabledChange;
        Localizing.OnLanguageChange += OnLanguageChange;
        // Called by hand to fill the label, since the event comes only with a later change.
        OnLanguageChange();
    }

    protected override void OnDestroy()
    {
        // These events are static and would go on calling a destroyed window if it stayed
        // subscribed.
        SoundManager.OnMusicEnabledChange -= OnMusicEnabledChange;
        Localizing.OnLanguageChange -= OnLanguageChange;
        // The input dialog is a window of its own and may still be open, so its handlers are taken
        // off too.
        ForgetInputDialog();
    }

    public void OnSoundFXCheckboxStateChange() => SoundManager.soundEnabled = soundFXCheckbox.isOn;

    public void OnMusicCheckboxStateChange() => SoundManager.musicEnabled = musicCheckbox.isOn;

    public void OnVibrationCheckboxStateChange() => VibrationManager.vibrationEnabled = vibrationCheckbox.isOn;

    public static void OnSoundFXSliderValueChange(float value) => SoundManager.soundVolume = value / VolumeSteps;

    public static void OnMusicSliderValueChange(float value) => SoundManager.musicVolume = value / VolumeSteps;

    public void OnCloseButtonClick() => Tapped(Close);

    public static void OnLanguageButtonClick() => Tapped(() => WindowsManager.ShowWindow<LanguageWindow>());

    public static void OnPrivacyButtonClick() => Tapped(() => Platform.OpenUrl(AppSettings.privacyURL));

    public static void OnTermsButtonClick() => Tapped(() => Platform.OpenUrl(AppSettings.tosURL));

    public static void OnGDPRButtonClick() => Tapped(() => AdsManager.ChangeGDPR(true));

    public static void OnStoreButtonClick() => Tapped(Wallet.OpenStore);

    protected override void ShowWindowComplete()
    {
        base.ShowWindowComplete();
        UpdateVersion();
    }

    protected override void HideWindow(bool immediate)
    {
        base.HideWindow(immediate);
        versionContainer.SetActive(false);
    }

    static void Tapped(Action action)
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        action();
    }

    // The slider turns the music off at its left end, and on again when it leaves it.
    void OnMusicEnabledChange()
    {
        // The comparison skips a checkbox that already agrees, as after the player's own tap.
        // Leaving out the event keeps this update from being written back to SoundManager.
        if (musicCheckbox.isOn != SoundManager.musicEnabled)
            musicCheckbox.SetState(SoundManager.musicEnabled, immediate: false, withEvent: false);
    }

    void OnLanguageChange() => languageLabel.Text = Strings.Get("LanguageName");

    void UpdateAdsControl()
    {
        gdprButton.SetActive(AdsManager.euCountry);
        adsCtrlObj.SetActive(true);
    }

    void UpdateVersion()
    {
        // A missing or blank version text becomes an empty string, which keeps the container
        // hidden below.
        var version = Resources.Text("versionDisplayed")?.Trim() ?? "";
        versionLabel.Text = Profile.isDebugMode ? $"{version} [{App.affiliateStr}]" : version;
        // The debug checkbox calls this as well, possibly while the window is still opening;
        // showComplete keeps the line hidden until ShowWindowComplete.
        versionContainer.SetActive(showComplete && version != "");
    }
}
