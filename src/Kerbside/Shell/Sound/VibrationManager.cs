/*
 * Sends short vibration patterns to the platform's vibrator while the player's stored switch is
 * on. Init loads that switch, and the property saves and announces each change. The signals go
 * through Device, which is null when the switch is off or the platform has no vibrator, so they
 * then do nothing.
 */
namespace Kerbside.Shell.Sound;

/// <summary>The game's four haptic signals, and the player's switch for them.</summary>
public static class VibrationManager
{
    const string VIBRATION_VAR_NAME = "Vibration";

    // In milliseconds.
    const int vibrationPeekDuration = 10;
    const int vibrationPopDuration = 50;
    static readonly int[] vibrationNopePattern = [200, 100, 100];

    static bool enabled = true;

    public static event Action? OnVibrationEnabledChange;

    public static bool vibrationEnabled
    {
        get => enabled;
        set
        {
            // Setting the same value again neither writes the preference nor raises the event.
            if (value == enabled)
                return;

            enabled = value;
            Preferences.SetString(VIBRATION_VAR_NAME, value ? "On" : "Off");
            OnVibrationEnabledChange?.Invoke();
        }
    }

    static IVibrator? Device => enabled ? Platform.Vibrator : null;

    public static void Init()
    {
        // With no stored key the switch stays on. Any stored text other than "On" turns it off.
        if (Preferences.HasKey(VIBRATION_VAR_NAME))
            enabled = Preferences.GetString(VIBRATION_VAR_NAME) == "On";
    }

    public static bool IsVibrationSupported() => Platform.Vibrator != null;

    public static void VibrateStrong() => Device?.Vibrate();

    public static void VibratePeek() => Device?.Vibrate([0, vibrationPeekDuration]);

    public static void VibratePop() => Device?.Vibrate([0, vibrationPopDuration]);

    public static void VibrateNope() => Device?.Vibrate(vibrationNopePattern);
}
