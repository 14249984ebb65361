/*
 * Opens the settings window when its button is tapped, after the tap sound.
 */
namespace Kerbside.Shell.Windows.Options;

public static class SettingsButton
{
    public static void OnButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        WindowsManager.ShowWindow<SettingsWindow>();
    }
}
