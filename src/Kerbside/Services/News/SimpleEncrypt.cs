using System.Text;

namespace Kerbside.Services.News;

/// <summary>
/// Turns a text into letters that travel in an address without escaping, and back. It hides the exchange with the news service
/// from a casual look and protects nothing: the key travels with the text. The service uses the same constants.
/// </summary>
public static class SimpleEncrypt
{
    const string KeyLetters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const int KeyLength = 3;
    const char HighBase = 'd', LowBase = 'G';
    const int FillerModulus = 7;
    const int LettersPerUnit = 4;

    /// <summary>Scrambles the text in place, with a key drawn from the clock.</summary>
    public static void SimpleEncryptURL(StringBuilder sb)
    {
        var now = Time.WallClock;
        SimpleEncryptURL(
            sb, Letter(now.Millisecond + now.Minute), Letter(now.Second + now.DayOfYear), Letter(now.Millisecond / 19 + now.Second));

        static char Letter(int value) => KeyLetters[value % KeyLetters.Length];
    }

    public static void SimpleEncryptURL(StringBuilder sb, char keyA, char keyB, char keyC)
    {
        var text = sb.ToString();
        sb.Clear();
        if (text != "")
            Scramble(sb, text[^1] + text + text[0], KeyOf(keyA, keyB, keyC));
        sb.Append(keyA).Append(keyB).Append(keyC);
    }

    /// <summary>The text that was scrambled; null when this is no scrambled text.</summary>
    public static string? SimpleDecryptURL_UseVerification(string? str)
    {
        if (str is not { Length: >= KeyLength })
            return null;

        // The text was wrapped in its own last and first characters.
        return SimpleDecryptURL(str[..^KeyLength], KeyOf(str[^3], str[^2], str[^1])) switch
        {
            "" => "",
            [var last, .. { Length: > 0 } inner, var first] when inner[0] == first && inner[^1] == last => inner,
            _ => null,
        };
    }

    static int KeyOf(char keyA, char keyB, char keyC) => 7 * keyA + 13 * keyB + 29 * keyC;

    static void Scramble(StringBuilder result, string text, int nKey)
    {
        if ((nKey + text.Length + text[0]) % FillerModulus is > 0 and var check)
            result.Append(KeyLetters[check]);

        var running = (byte)(nKey + text.Length);
        foreach (var unit in text)
        {
            Append((byte)(unit + running));
            Append((byte)((unit >> 8) + running));
            running += (byte)nKey;
        }

        void Append(byte value) => result.Append((char)(HighBase + (value >> 4))).Append((char)(LowBase + (value & 15)));
    }

    static string? SimpleDecryptURL(string str, int nKey)
    {
        var letters = str[(str.Length % 2)..];
        if (letters.Length % LettersPerUnit != 0)
            return null;

        var units = new char[letters.Length / LettersPerUnit];
        var running = (byte)(nKey + units.Length);
        for (var i = 0; i < units.Length; i++, running += (byte)nKey)
            units[i] = (char)(ByteAt(LettersPerUnit * i) | ByteAt(LettersPerUnit * i + 2) << 8);
        return new(units);

        byte ByteAt(int at) => (byte)(16 * (letters[at] - HighBase) + letters[at + 1] - LowBase - running);
    }
}
