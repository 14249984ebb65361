namespace Kerbside.Engine.Audio;

/// <summary>Adds up what the sources play. The game's thread steers the playbacks; the device's thread calls for samples.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Sums above this are bent smoothly towards full scale instead of clipping.
    const float Knee = 0.8f;

    readonly Lock gate = new();
    readonly List<Playback> playbacks = [];

    /// <summary>Holds every playback where it is, for as long as the world's clock stands.</summary>
    internal volatile bool Suspended;

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            for (var i = playbacks.Count - 1; i >= 0; i--)
            {
                if (!playbacks[i].AddTo(buffer, Suspended))
                    playbacks.RemoveAt(i);
            }
        }

        foreach (ref var sample in buffer)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal void Add(Playback playback)
    {
        lock (gate)
            playbacks.Add(playback);
    }
}
