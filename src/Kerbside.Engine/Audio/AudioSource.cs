namespace Kerbside.Engine.Audio;

/// <summary>
/// Plays one clip at a time. It keeps its place by the world's real time and not by the device, so the game behaves the same with
/// and without one.
/// </summary>
public sealed class AudioSource : Component
{
    enum State { Stopped, Playing, Paused }

    State state;
    double placeAtMark;
    double markTime;
    Playback? playback;

    /// <summary>Setting it stops whatever was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            playback?.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            Mark();
            field = value;
            playback?.Loop = value && state != State.Stopped;
        }
    }

    /// <summary>True from the call that plays it until it ends, stops or is paused.</summary>
    public bool IsPlaying => state == State.Playing && (Loop || Elapsed < Clip!.Length - Clock.Tolerance);

    /// <summary>Seconds into the clip.</summary>
    public float Position => IsPlaying || state == State.Paused ? (float)(Elapsed % Clip!.Length) : 0;

    double Elapsed => placeAtMark + (state == State.Playing ? World.Current.Clock.Real - markTime : 0);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null || !IsRunning)
            return;

        (state, placeAtMark, markTime) = (State.Playing, 0, World.Current.Clock.Real);
        if (World.Current.Setup.Mixer is { } mixer)
            mixer.Add(playback = new Playback(Clip.Samples, Volume) { Loop = Loop });
    }

    public void Stop()
    {
        state = State.Stopped;
        playback?.Stopped = true;
        playback = null;
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        Mark();
        state = State.Paused;
        playback?.Paused = true;
    }

    /// <summary>Goes on from where it was paused.</summary>
    public void Resume()
    {
        if (state != State.Paused)
            return;

        Mark();
        state = State.Playing;
        playback?.Paused = false;
    }

    /// <summary>Fills the bins, a power of two of them, with the strength of each frequency that is sounding now.</summary>
    public void GetSpectrum(Span<float> bins, int channel = 0)
    {
        if (IsPlaying)
            Spectrum.Measure(Clip!.Samples, (int)(Position * Mixer.SampleRate), channel, Volume, bins);
        else
            bins.Clear();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Notes the present place and time, before a change in how the place moves.</summary>
    void Mark()
    {
        if (state == State.Playing && !IsPlaying)
            state = State.Stopped;
        if (state != State.Stopped)
            (placeAtMark, markTime) = (Position, World.Current.Clock.Real);
    }
}
