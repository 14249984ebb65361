/*
 * Sends the four vibration signals to a recording device and compares the patterns it received,
 * before and after the switch is turned off and the game restarted. A rig without a device must
 * take the same calls quietly.
 */
namespace Kerbside.Tests.Shell;

public class VibrationTests
{
    static void SendEverySignal()
    {
        VibrationManager.VibrateStrong();
        VibrationManager.VibratePeek();
        VibrationManager.VibratePop();
        VibrationManager.VibrateNope();
    }

    [Fact]
    public void SignalsReachTheDeviceUntilTheSwitchIsTurnedOffWhichIsRemembered()
    {
        var device = new RecordingVibrator();
        using var rig = new Rig(new() { Platform = { Vibrator = device } });
        VibrationManager.Init();
        VibrationManager.vibrationEnabled = true;
        // Switching on what is already on by default stores nothing; the key appears only with the
        // change to off.
        Assert.False(Preferences.HasKey("Vibration"));
        SendEverySignal();

        VibrationManager.vibrationEnabled = false;
        rig.Restart();
        VibrationManager.Init();
        SendEverySignal();

        Assert.True(VibrationManager.IsVibrationSupported());
        Assert.Equal("Off", Preferences.GetString("Vibration"));
        // Two rounds were sent, so four entries mean that the round after the restart added none.
        Assert.Equal(["default", "0,10", "0,50", "200,100,100"], device.Vibrations);
    }

    [Fact]
    public void WithoutADeviceVibrationIsUnsupportedAndHarmless()
    {
        using var rig = new Rig();
        SendEverySignal();
        Assert.False(VibrationManager.IsVibrationSupported());
    }
}
