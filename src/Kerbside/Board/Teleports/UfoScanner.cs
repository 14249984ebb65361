/*
 * Swings its node between -12 and 12 degrees about Z, one full cycle taking about 3.14 seconds (2π
 * / 2), with a looped sound for as long as it is enabled.
 */
namespace Kerbside.Board.Teleports;

/// <summary>The beam that swings under a UFO while it waits.</summary>
public sealed class UfoScanner : Behaviour
{
    const float SwingDegrees = 12, RadiansPerSecond = 2;

    float angle;

    protected override void OnEnable() => SoundManager.PlayLoopedSoundFX(SoundFX.Game_TeleportScanner);

    protected override void OnDisable() => SoundManager.StopSoundFX(SoundFX.Game_TeleportScanner);

    protected override void OnFrame()
    {
        angle += RadiansPerSecond * Time.Delta;
        Node.LocalEuler = Node.LocalEuler.WithZ(SwingDegrees * MathF.Sin(angle));
    }
}
