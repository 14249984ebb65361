/*
 * Turns the steps of a play statement into notes of the score. Play sorts the settings, checks and
 * drops the bar lines, spreads each chord over a figure if there is one, and adds a Tone for each
 * note of a chord. Expand has written out phrases and repeats before that. Times are in beats
 * until beatSeconds, the tempo in force at that statement, turns them into seconds.
 */
namespace Kerbside.Engine.Audio.Synthesis;

sealed partial class ScoreReader
{
    const string Rest = ".";
    const string Hold = "-";
    const string BarLine = "|";
    const float SoftHit = 0.45f;
    const float ConcertPitch = 440;

    // Equal spellings share one object, which is what makes repeated notes equal tones.
    readonly Dictionary<string, Glide> glides = [];

    void Play(Voice voice, string[] settings, List<string> steps)
    {
        float at = 0, step = 1, gate = 1, swing = 0;
        string? figure = null;
        foreach (var setting in settings)
        {
            switch (setting.Split('='))
            {
                // A negative start would place the note before the first sample of the mix.
                case ["at", var value]: at = MathF.Max(0, Number(value)); break;
                case ["step", var value]: step = Positive(value); break;
                case ["gate", var value]: gate = Positive(value); break;
                case ["swing", var value]: swing = Maths.Clamp01(Number(value)); break;
                // An empty figure falls through to WithSetting, which rejects it; its length is a
                // divisor below.
                case ["figure", { Length: > 0 } value]: figure = value; break;
                default: voice = WithSetting(voice, setting); break;
            }
        }

        // Bars are checked before a figure shortens the step: at step 1, a figure of four signs
        // turns each chord into four steps of 0.25.
        steps = WithoutBarLines(steps, step);
        if (figure != null)
            (steps, step) = ([.. steps.SelectMany(chord => figure.Select(sign => Pick(chord, sign)))], step / figure.Length);

        for (var i = 0; i < steps.Count; i++)
        {
            if (steps[i] is Rest or Hold)
                continue;

            // Holds lengthen the step they follow, so "C4 - -" counts 3. Holds after a rest stay
            // silent.
            var count = 1 + steps.Skip(i + 1).TakeWhile(next => next == Hold).Count();
            // Only odd steps come late: with swing 0.5 and step 1, index 1 starts at beat 1.5 but
            // index 2 at beat 2.
            var start = (at + (i + i % 2 * swing) * step) * beatSeconds;
            var gain = steps[i] == "o" ? SoftHit : 1;
            foreach (var note in steps[i].Split('+'))
            {
                var pitch = note.TrimEnd('\'');
                var tone = new Tone(voice, GlideOf(pitch), 12 * (note.Length - pitch.Length), count * step * gate * beatSeconds);
                score.Notes.Add((start, gain, tone));
            }
        }
    }

    /// <summary>Writes out phrases and repeats.</summary>
    List<string> Expand(string[] words) =>
    [
        .. words.SelectMany(IEnumerable<string> (word) => word.Split('*') switch
        {
            [var what, var times] => Enumerable.Repeat(Expand([what]), (int)Positive(times)).SelectMany(steps => steps),
            [['@', .. var name]] => phrases.GetValueOrDefault(name) ?? throw new FormatException($"there is no phrase \"{name}\""),
            _ => [word],
        }),
    ];

    List<string> WithoutBarLines(List<string> words, float step)
    {
        List<string> steps = [];
        foreach (var word in words)
        {
            // At step 0.5 and four beats a bar, 8 steps make 1 bar, while 7 make 0.875 and fail as
            // bar 1. The tolerance absorbs rounding.
            var bars = steps.Count * step / barBeats;
            if (word != BarLine)
                steps.Add(word);
            else if (MathF.Abs(bars - MathF.Round(bars)) > 0.001f)
                throw new FormatException($"bar {MathF.Max(1, MathF.Round(bars))} does not add up");
        }

        return steps;
    }

    /// <summary>What one sign of a figure takes from a chord. Counting past the chord's top goes on an octave higher.</summary>
    static string Pick(string chord, char sign)
    {
        // Signs count from 1 and wrap: on C4+E4+G4, sign 5 is offset 4, so 4 % 3 picks E4 and 4 /
        // 3 adds one apostrophe, which Play reads as an octave.
        var notes = chord.Split('+');
        return (chord, sign) switch
        {
            (Rest or Hold, _) => chord,
            (_, '.' or '-') => sign.ToString(),
            (_, 'c') => chord,
            (_, >= '1' and <= '9') => notes[(sign - '1') % notes.Length] + new string('\'', (sign - '1') / notes.Length),
            _ => throw new FormatException($"a figure has no sign '{sign}'"),
        };
    }

    Glide GlideOf(string word) =>
        glides.TryGetValue(word, out var glide) ? glide : glides[word] = new Glide([.. word.Split('>').Select(Hertz)]);

    static float Hertz(string word) => word switch
    {
        "x" or "o" => ConcertPitch,
        [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'] => ConcertPitch * float.Exp2(SemitonesFromA4(word) / 12f),
        _ => Positive(word),
    };

    static int SemitonesFromA4(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Each place in the string is a semitone, with C at 0 and A at 9, so Bb3 gives 11 - 9 - 1
        // - 12 = -11.
        return "C D EF G A B".IndexOf(note[0]) - 9 + accidental + 12 * (note[^1] - '4');
    }
}
