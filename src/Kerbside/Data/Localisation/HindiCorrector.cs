namespace Kerbside.Data.Localisation;

/// <summary>Rewrites Devanagari into a font's private-use presentation forms, for drawing without script shaping.</summary>
public static class HindiCorrector
{
    const char VowelSignI = '\u093F';

    // The order matters: each row sees what the rows above it made. A font for Hindi brings the remaining rows of each group.
    static readonly GSUB[] gsub =
    [
        // Doubled consonants
        new("\u091F\u094D\u091F", "\uF5A2\uF61F"),
        new("\u0926\u094D\u0926", "\uF45A"),

        // A consonant joined to RA
        new("\u0915\u094D\u0930", "\uF3D1"),
        new("\u091F\u094D\u0930", "\u091F\uF1B0"),

        // RA joined to a consonant, drawn as a mark after it
        new("\u0930\u094D\u0915", "\u0915\uF005"),
        new("\u0930\u094D\u092B\u093C", "\u095E\uF306"),

        // Other conjuncts
        new("\u0915\u094D\u0937", "\uF337"),
        new("\u091C\u094D\u091E", "\uF339"),

        // Half forms
        new("\u0915\u094D", "\uF33A"),
        new("\u0939\u094D", "\uF35C"),

        // Signs that change shape after certain consonants
        new("\u0915\u0941", "\u0915\uF018"),
        new("\u0939\u0942", "\uF565"),
        new("\u0922\u093C", "\u095D"),

        // The vowel sign I, in the width of what it stands before
        new("\uF33A\u0932\u093F", "\uF31E\uF33A\u0932"),
        new("\u0915\u093F", "\uF311\u0915"),
        new("\u0939\u093F", "\uF311\u0939"),

        // The vowel sign II
        new("\u0940\u0901", "\u0940\uF300"),
        new("\u0915\u0940", "\u0915\uF32A"),
    ];

    public static string Correct(string text)
    {
        foreach (var (source, dest) in gsub)
            text = text.Replace(source, dest, StringComparison.Ordinal);
        return string.Join(' ', text.Split(' ').Select(MoveVowelSignsForward));
    }

    /// <summary>The sign I is typed after its consonant and drawn before it.</summary>
    static string MoveVowelSignsForward(string word)
    {
        var letters = word.ToCharArray();
        for (var i = 1; i < letters.Length; i++)
        {
            if (letters[i] == VowelSignI)
                (letters[i - 1], letters[i]) = (letters[i], letters[i - 1]);
        }
        return new string(letters);
    }

    /// <summary>One glyph substitution.</summary>
    readonly record struct GSUB(string source, string dest);
}
