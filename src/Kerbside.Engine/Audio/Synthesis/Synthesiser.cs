/*
 * Renders each distinct tone once, adds it to a stereo mix at every note that uses it, then
 * applies the room, the ending and the level. The room comes before the ending so that its echoes
 * are folded or faded with the rest. Levelling comes last because it measures the finished sound.
 */
namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>Turns a score into interleaved stereo samples, levelled like every other sound and silent at both ends.</summary>
static class Synthesiser
{
    const float StandardLoudness = 0.14f;
    const float Ceiling = 0.89f;
    const float LoudnessSeconds = 0.15f;
    const float FadeOutSeconds = 0.06f;

    // The ear and small speakers make little of anything below this, so it does not count as loudness.
    static readonly Glide HeardAbove = new(160);

    public static float[] Render(Score score)
    {
        var length = Samples(score.Seconds);
        // Appending the score's own length gives Max a value even when there are no notes.
        var end = score.Notes.Select(note => note.Start + note.Tone.Seconds + note.Tone.Voice.Release).Append(score.Seconds).Max();
        // A loop needs space for releases and echoes past its end, which Fold brings round; any
        // other score is cut at its length.
        var mix = new float[score.Loops ? Samples(end + Room.TailSeconds) : length];

        var rendered = new Dictionary<Tone, float[]>();
        foreach (var (start, gain, tone) in score.Notes)
        {
            if (!rendered.TryGetValue(tone, out var samples))
                rendered[tone] = samples = tone.Render();
            Add(mix, Samples(start), samples, gain * tone.Voice.Gain, tone.Voice.Pan);
        }

        Room.Add(mix, score.Room);
        if (score.Loops)
            mix = Fold(mix, length);
        else
            FadeOut(mix);
        Level(mix, float.Exp10(score.Level / 20));
        return mix;
    }

    /// <summary>
    /// Rounding whole frames before doubling keeps the result even, so a start always falls on a
    /// left sample: 0.5 s gives 44100.
    /// </summary>
    static int Samples(float seconds) => 2 * Maths.Round(seconds * Mixer.SampleRate);

    static void Add(float[] mix, int start, float[] mono, float gain, float pan)
    {
        // Pan -1 gives angle 0, all left; pan 0 gives an eighth of a turn, about 0.71 on each
        // side, so the power stays equal across the range.
        var (right, left) = float.SinCosPi((pan + 1) / 4);
        for (int i = 0, at = start; i < mono.Length && at < mix.Length; i++, at += 2)
        {
            mix[at] += mono[i] * gain * left;
            mix[at + 1] += mono[i] * gain * right;
        }
    }

    static float[] Fold(float[] mix, int length)
    {
        // The remainder lets a tail longer than the loop wrap round more than once.
        for (var i = length; i < mix.Length; i++)
            mix[i % length] += mix[i];
        return mix[..length];
    }

    static void FadeOut(float[] mix)
    {
        var count = Math.Min(mix.Length, Samples(FadeOutSeconds));
        // Counts back from the end, so the very last sample is multiplied by 0.
        for (var i = 0; i < count; i++)
            mix[^(i + 1)] *= (float)i / count;
    }

    /// <summary>Brings the loudest moment to the standard loudness times the trim, or as near as the peaks allow.</summary>
    static void Level(float[] mix, float trim)
    {
        Filter ear = default;
        ear.Tune(HeardAbove, 0, 0.7f);
        float peak = 0, power = 0, mostPower = 0;
        for (var i = 0; i < mix.Length; i += 2)
        {
            var heard = ear.Next((mix[i] + mix[i + 1]) / 2).High;
            // A running mean of the power over about 6615 frames, so a brief click counts for
            // little.
            power += (heard * heard - power) / (LoudnessSeconds * Mixer.SampleRate);
            mostPower = MathF.Max(mostPower, power);
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(mix[i]), MathF.Abs(mix[i + 1])));
        }

        if (peak == 0)
            return;

        // With trim 1, a mean power of 0.01 and a peak of 0.5, loudness asks for 1.4 and the peak
        // allows 1.78, so 1.4 wins. If nothing is heard the first term is infinite and the peak
        // decides.
        var gain = MathF.Min(trim * StandardLoudness / MathF.Sqrt(mostPower), MathF.Min(trim, 1) * Ceiling / peak);
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= gain;
    }
}
