/*
 * Holds the settings of one synthesized sound as an immutable record. Only the waveform must be
 * given; the rest start from defaults and are set in an initializer or a with expression, so a
 * variant leaves the voice it came from unchanged. No range is checked here.
 */
namespace Kerbside.Engine.Audio.Synthesis;

enum Waveform { Sine, Triangle, Square, Saw, Noise, Crackle }

/// <summary>An instrument: an oscillator, what bends and colours it, filters and an envelope. Times are in seconds.</summary>
sealed record Voice(Waveform Waveform)
{
    public float Gain { get; init; } = 1;
    public float Pan { get; init; }

    public float Attack { get; init; } = 0.004f;
    public float Decay { get; init; }
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.04f;

    public float Transpose { get; init; }
    public float Detune { get; init; }
    public float Bend { get; init; }
    public float BendTime { get; init; } = 0.03f;
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 5.5f;
    public float Tremolo { get; init; }
    public Glide TremoloRate { get; init; } = new(8);

    public float Fm { get; init; }
    public float FmRatio { get; init; } = 1;
    public float FmTime { get; init; }
    public float Breath { get; init; }

    /// <summary>
    /// Null unless given, independently of one another, whereas Resonance is one value beside all
    /// three.
    /// </summary>
    public Glide? LowPass { get; init; }
    public Glide? BandPass { get; init; }
    public Glide? HighPass { get; init; }
    public float Resonance { get; init; } = 0.7f;
}
