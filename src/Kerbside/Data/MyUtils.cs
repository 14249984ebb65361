using System.Globalization;

namespace Kerbside.Data;

/// <summary>Plural words, rounding to decimal digits, and colours as RRGGBB text.</summary>
public static class MyUtils
{
    /// <summary>The unit word for a count, in a language that has forms for one, for two to four, and for five or more.</summary>
    public static string GetUnits(int num, string one, string two, string five) => (num % 100, num % 10) switch
    {
        ( >= 11 and <= 19, _) => five,
        (_, >= 2 and <= 4) => two,
        (_, 1) => one,
        _ => five,
    };

    /// <summary>
    /// The unit word for a count by the rule of that language. Languages with a single plural take the word for five for
    /// it; French and Portuguese say "0 pièce" as they say "1 pièce".
    /// </summary>
    public static string GetUnits(int num, string one, string two, string five, string language) => language switch
    {
        "ru" => GetUnits(num, one, two, five),
        "fr" or "pt" or "hi" => num is 0 or 1 ? one : five,
        _ => num == 1 ? one : five,
    };

    /// <summary>Rounds to that many decimal digits, halves to even.</summary>
    public static float RoundTo(float val, int digits)
    {
        var scale = MathF.Pow(10, digits);
        return MathF.Round(val * scale, MidpointRounding.ToEven) / scale;
    }

    public static Vector3 RoundTo(Vector3 val, int digits) => new(RoundTo(val.X, digits), RoundTo(val.Y, digits), RoundTo(val.Z, digits));

    public static Quaternion RoundTo(Quaternion val, int digits) =>
        new(RoundTo(val.X, digits), RoundTo(val.Y, digits), RoundTo(val.Z, digits), RoundTo(val.W, digits));

    public static string ColorToHex(Color color) => ColorToHex(new Color32(Floor(color.R), Floor(color.G), Floor(color.B)));

    public static string ColorToHex(Color32 color) => $"{color.R:X2}{color.G:X2}{color.B:X2}";

    public static Color HexToColor(string hex) => HexToColor32(hex);

    public static Color32 HexToColor32(string hex) => hex.Length >= 6
        ? new Color32(HexByte(hex[..2]), HexByte(hex[2..4]), HexByte(hex[4..6]))
        : throw new FormatException($"\"{hex}\" is not a colour.");

    static byte Floor(float channel) => (byte)(Maths.Clamp01(channel) * 255);

    static byte HexByte(string digits) => byte.Parse(digits, NumberStyles.HexNumber);
}
