namespace Kerbside.Engine.Audio;

/// <summary>One play of a clip in the mixer. It eases into every change of volume, pause and stop, so that none of them clicks.</summary>
sealed class Playback(float[] samples, float startVolume)
{
    const float GainStep = 1 / (0.02f * Mixer.SampleRate);

    public volatile float Volume = startVolume;
    public volatile bool Loop, Paused, Stopped;

    float gain = startVolume;
    int cursor;

    /// <summary>Adds the next samples to the buffer, and tells whether more will follow.</summary>
    public bool AddTo(Span<float> buffer, bool suspended)
    {
        var halting = suspended || Paused || Stopped;
        var target = halting ? 0 : Volume;
        for (var i = 0; i < buffer.Length && !(halting && gain == 0); i += Mixer.Channels)
        {
            if (cursor == samples.Length)
            {
                if (!Loop || cursor == 0)
                    return false;
                cursor = 0;
            }

            gain = Maths.MoveTowards(gain, target, GainStep);
            buffer[i] += samples[cursor++] * gain;
            buffer[i + 1] += samples[cursor++] * gain;
        }

        return !(Stopped && gain == 0);
    }
}
