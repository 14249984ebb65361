namespace Kerbside.Engine.Devices;

/// <summary>The live picture of one of the machine's cameras.</summary>
public interface IWebcam : IDisposable
{
    /// <summary>The degrees by which its pictures must be turned clockwise to stand upright.</summary>
    int RotationAngle => 0;

    bool IsVerticallyMirrored => false;

    void Play();

    void Stop();

    /// <summary>The newest picture, if one has come since the last call. Nothing changes it afterwards.</summary>
    Texture? TakeFrame();
}
