namespace Kerbside.Tools.Driving;

/// <summary>Notes each vibration: "default", or the pattern's milliseconds with commas between them.</summary>
public sealed class RecordingVibrator : IVibrator
{
    public List<string> Vibrations { get; } = [];

    public void Vibrate() => Vibrations.Add("default");

    public void Vibrate(IReadOnlyList<int> pattern) => Vibrations.Add(string.Join(',', pattern));
}
