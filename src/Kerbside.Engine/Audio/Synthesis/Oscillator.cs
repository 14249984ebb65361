namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>The raw wave of a voice. Its noise comes from a generator of its own, so a score always sounds the same.</summary>
sealed class Oscillator(Voice voice, uint seed)
{
    uint noise = seed;
    float phase, modulatorPhase, step, fm;

    public void Tune(float hertz, float fmDepth) => (step, fm) = (MathF.Min(hertz / Mixer.SampleRate, 0.45f), fmDepth);

    public float Next()
    {
        phase = Wrap(phase + step);
        modulatorPhase = Wrap(modulatorPhase + step * voice.FmRatio);
        var wave = voice.Waveform switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * phase + (fm == 0 ? 0 : fm * MathF.Sin(MathF.Tau * modulatorPhase))),
            Waveform.Triangle => 4 * MathF.Abs(Wrap(phase + 0.75f) - 0.5f) - 1,
            Waveform.Square => Saw(phase) - Saw(Wrap(phase + 0.5f)),
            Waveform.Saw => Saw(phase),
            Waveform.Noise => Noise(),
            _ => MathF.Abs(Noise()) < step ? Noise() : 0,
        };
        return voice.Breath == 0 ? wave : wave + voice.Breath * Noise();
    }

    // The jump is rounded over the two samples beside it; a bare one would alias into a whine.
    float Saw(float at)
    {
        var after = MathF.Max(0, 1 - at / step);
        var before = MathF.Max(0, 1 - (1 - at) / step);
        return 2 * at - 1 + after * after - before * before;
    }

    float Noise()
    {
        noise = noise * 1664525 + 1013904223;
        return (int)noise / (float)int.MaxValue;
    }

    static float Wrap(float turns) => turns - MathF.Floor(turns);
}
