namespace Kerbside.Tools.Driving;

/// <summary>A camera that sees whatever is held before it.</summary>
public sealed class FakeWebcam : IWebcam
{
    public Texture? View { get; set; }
    public int RotationAngle { get; init; }
    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    public Texture? TakeFrame() => IsPlaying ? View : null;

    public void Dispose() => Stop();
}
