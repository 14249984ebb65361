/*
 * Renders a tone in blocks of samples. For each block it works out pitch, modulation, cut-offs and
 * the level to reach, then runs the oscillators through whichever filters the voice has, one after
 * another. Oscillators, filters, tremolo phase and level carry over between blocks, so blocks must
 * be rendered in order. A last pass scales the result to its peak.
 */
namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>One pitch held on one voice for some seconds. Equal tones sound the same, so each is rendered once for a whole score.</summary>
sealed record Tone(Voice Voice, Glide Pitch, float Semitones, float Seconds)
{
    const float SampleTime = 1f / Mixer.SampleRate;

    // Pitches and cut-offs change slowly enough to be worked out once for this many samples.
    const int BlockSize = 16;

    /// <summary>Mono samples that start and end in silence and peak at 1, so that gains compare whatever the filters took away.</summary>
    public float[] Render()
    {
        var samples = new float[(int)((Seconds + Voice.Release) * Mixer.SampleRate)];
        // Different seeds keep the noise of the two oscillators from being the same, and fixed
        // ones make each rendering repeatable.
        var (first, second) = (new Oscillator(Voice, seed: (uint)samples.Length), new Oscillator(Voice, seed: 1));
        Filter low = default, band = default, high = default;
        float tremoloPhase = 0, level = 0, peak = 0;

        for (var start = 0; start < samples.Length; start += BlockSize)
        {
            var time = start * SampleTime;
            // Passes 1 during the release, where Glide.At clamps it and so holds the last point.
            var fraction = time / Seconds;
            var hertz = HertzAt(time);
            var fm = Voice.Fm * Fall(time, Voice.FmTime);
            first.Tune(hertz, fm);
            second.Tune(hertz * Ratio(Voice.Detune), fm);
            low.Tune(Voice.LowPass, fraction, Voice.Resonance);
            band.Tune(Voice.BandPass, fraction, Voice.Resonance);
            high.Tune(Voice.HighPass, fraction, Voice.Resonance);

            // The phase is summed block by block because the rate may glide; multiplying the time
            // by the current rate would make it jump.
            tremoloPhase += Voice.TremoloRate.At(fraction) * BlockSize * SampleTime;
            var tremolo = 1 - Voice.Tremolo * (0.5f - 0.5f * float.CosPi(2 * tremoloPhase));
            // Aims at the envelope's value at the end of the block and climbs there in 16 equal
            // steps from the level already reached, so the level never jumps between blocks.
            var levelStep = (EnvelopeAt(time + BlockSize * SampleTime) * tremolo - level) / BlockSize;

            for (var i = start; i < Math.Min(start + BlockSize, samples.Length); i++, level += levelStep)
            {
                var sample = first.Next() + (Voice.Detune == 0 ? 0 : 0.6f * second.Next());
                if (Voice.LowPass != null)
                    sample = low.Next(sample).Low;
                if (Voice.BandPass != null)
                    sample = band.Next(sample).Band;
                if (Voice.HighPass != null)
                    sample = high.Next(sample).High;
                samples[i] = sample * level;
                peak = MathF.Max(peak, MathF.Abs(samples[i]));
            }
        }

        // A silent tone has no peak to divide by and is left as it is.
        for (var i = 0; peak > 0 && i < samples.Length; i++)
            samples[i] /= peak;
        return samples;
    }

    float HertzAt(float time)
    {
        // The bend starts in full and dies away: 12 semitones are about 4.4 after one BendTime.
        var bend = Voice.Bend * Fall(time, Voice.BendTime);
        var vibrato = Voice.Vibrato * float.SinPi(2 * Voice.VibratoRate * time);
        return Pitch.At(time / Seconds) * Ratio(Semitones + Voice.Transpose + bend + vibrato);
    }

    float EnvelopeAt(float time)
    {
        var rise = Maths.Clamp01(time / Voice.Attack);
        // Falls from 1 towards the sustain level once the attack is over. With a decay of 0, Fall
        // stays at 1 and the sustain level has no effect.
        var body = float.Lerp(Voice.Sustain, 1, Fall(MathF.Max(0, time - Voice.Attack), Voice.Decay));
        // Squaring makes the release drop quickly at first: halfway through, a quarter of the
        // level is left.
        var left = 1 - Maths.Clamp01((time - Seconds) / Voice.Release);
        return rise * body * left * left;
    }

    static float Ratio(float semitones) => float.Exp2(semitones / 12);

    static float Fall(float time, float seconds) => seconds > 0 ? MathF.Exp(-time / seconds) : 1;
}
