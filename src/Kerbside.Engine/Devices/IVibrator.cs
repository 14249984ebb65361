namespace Kerbside.Engine.Devices;

/// <summary>A device that can shake in the player's hand. A desktop has none.</summary>
public interface IVibrator
{
    /// <summary>The device's own standard vibration.</summary>
    void Vibrate();

    /// <summary>Plays the pattern once: milliseconds of stillness and of vibration in turn, starting with stillness.</summary>
    void Vibrate(IReadOnlyList<int> pattern);
}
