/*
 * Builds one Score by obeying its statements from top to bottom. Read starts at the main path, Use
 * splits a text into lines, and Obey changes the reader's state or hands a play statement to Play.
 * Tempo, bar, voices and phrases act only on statements that come after them, so the order of
 * lines matters. A used score runs in the same state, and what it defines stays in force for the
 * lines after it. The state is not reset, so a reader serves one Read.
 */
using System.Globalization;

namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>Reads the text of a score, a statement a line. A mistake is a <see cref="FormatException"/> that names its line.</summary>
sealed partial class ScoreReader(Func<string, string?> textAt)
{
    readonly Score score = new();
    readonly HashSet<string> used = [];
    readonly Dictionary<string, string[]> phrases = [];
    /// <summary>
    /// Each waveform's lower-case name is a voice from the start, so that other voices have
    /// something to build on.
    /// </summary>
    readonly Dictionary<string, Voice> voices =
        Enum.GetValues<Waveform>().ToDictionary(wave => wave.ToString().ToLowerInvariant(), wave => new Voice(wave));

    float beatSeconds = 1;
    float barBeats = 4;

    public Score Read(string path)
    {
        Use(path);
        // Rendering a loop folds it by the remainder of its length, so a score that never states
        // one is refused here.
        return score.Seconds > 0 ? score : throw new FormatException($"{path} has no length");
    }

    void Use(string path)
    {
        // The path is noted before its lines are read, so scores that use each other do not
        // recurse for ever, and a second use does nothing.
        if (!used.Add(path))
            return;

        var lines = (textAt(path) ?? throw new FormatException($"there is no score {path}")).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            try
            {
                // A null separator splits at any white space, which also drops the carriage return
                // of a Windows line end.
                var words = lines[i].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                // Only a # at the start of a word begins a remark, so C#4 remains a note.
                Obey([.. words.TakeWhile(word => word[0] != '#')]);
            }
            catch (FormatException mistake)
            {
                // A mistake in a used score passes through here once for each level, so the
                // message lists the using line first and the faulty line last.
                throw new FormatException($"{path}, line {i + 1}: {mistake.Message}");
            }
        }
    }

    void Obey(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["use", var path]:
                Use(path);
                break;
            case ["tempo", var beatsPerMinute]:
                beatSeconds = 60 / Positive(beatsPerMinute);
                break;
            case ["bar", var beats]:
                barBeats = Positive(beats);
                break;
            case ["length", var beats]:
                // The length is fixed with the tempo so far: at tempo 120 a beat is 0.5 s, so 16
                // beats give 8 s, and a later tempo does not alter it.
                score.Seconds = Positive(beats) * beatSeconds;
                break;
            case ["loop"]:
                score.Loops = true;
                break;
            case ["room", var amount]:
                score.Room = Number(amount);
                break;
            case ["level", var decibels]:
                score.Level = Number(decibels);
                break;
            case ["voice", var name, var basis, .. var settings]:
                // Settings apply from left to right, so the last of two equal ones wins. The basis
                // is looked up before the name is stored, so a voice can be redefined from itself.
                voices[name] = settings.Aggregate(VoiceNamed(basis), WithSetting);
                break;
            case ["phrase", var name, .. var steps]:
                // A repeated name appends, which lets a long phrase run over several lines. Its
                // steps are expanded now, so later additions to a phrase it quotes do not reach
                // it.
                phrases[name] = [.. phrases.GetValueOrDefault(name, []), .. Expand(steps)];
                break;
            // The first lone colon parts settings from steps; without one the statement is
            // rejected below.
            case ["play", var voice, .. var rest] when Array.IndexOf(rest, ":") is >= 0 and var colon:
                Play(VoiceNamed(voice), rest[..colon], Expand(rest[(colon + 1)..]));
                break;
            default:
                throw new FormatException($"cannot make sense of \"{string.Join(' ', words)}\"");
        }
    }

    Voice VoiceNamed(string name) => voices.GetValueOrDefault(name) ?? throw new FormatException($"there is no voice \"{name}\"");

    /// <summary>
    /// Serves both voice and play statements. Attack, release and resonance must be above 0 because
    /// they are divisors in the rendering, while a decay of 0 is allowed and means no fall.
    /// </summary>
    Voice WithSetting(Voice voice, string setting) => setting.Split('=') switch
    {
        ["gain", var value] => voice with { Gain = Number(value) },
        ["pan", var value] => voice with { Pan = Number(value) },
        ["attack", var value] => voice with { Attack = Positive(value) },
        ["decay", var value] => voice with { Decay = Number(value) },
        ["sustain", var value] => voice with { Sustain = Number(value) },
        ["release", var value] => voice with { Release = Positive(value) },
        ["transpose", var value] => voice with { Transpose = Number(value) },
        ["detune", var value] => voice with { Detune = Number(value) },
        ["bend", var value] => voice with { Bend = Number(value) },
        ["bendtime", var value] => voice with { BendTime = Positive(value) },
        ["vibrato", var value] => voice with { Vibrato = Number(value) },
        ["vibratorate", var value] => voice with { VibratoRate = Positive(value) },
        ["tremolo", var value] => voice with { Tremolo = Number(value) },
        ["tremolorate", var value] => voice with { TremoloRate = GlideOf(value) },
        ["fm", var value] => voice with { Fm = Number(value) },
        ["fmratio", var value] => voice with { FmRatio = Positive(value) },
        ["fmtime", var value] => voice with { FmTime = Number(value) },
        ["breath", var value] => voice with { Breath = Number(value) },
        ["lowpass", var value] => voice with { LowPass = GlideOf(value) },
        ["bandpass", var value] => voice with { BandPass = GlideOf(value) },
        ["highpass", var value] => voice with { HighPass = GlideOf(value) },
        ["resonance", var value] => voice with { Resonance = Positive(value) },
        _ => throw new FormatException($"there is no setting \"{setting}\""),
    };

    /// <summary>
    /// The invariant culture keeps the point as the decimal sign on every machine. The finite check
    /// turns away NaN and infinity, which parse as floats.
    /// </summary>
    static float Number(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
        ? number
        : throw new FormatException($"\"{word}\" is not a number");

    static float Positive(string word) => Number(word) is > 0 and var number ? number : throw new FormatException($"{word} is not above 0");
}
