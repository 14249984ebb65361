using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Kerbside.Engine.Json;

/// <summary>
/// One value of a JSON text: an object, an array, or plain text (numbers, <c>true</c> and <c>null</c> are all text).
/// A key that is not there gives an absent node, which reads as no text, 0, false and empty.
/// Treating a value as an object or array that it is not is a <see cref="FormatException"/>.
/// </summary>
public sealed partial class JsonNode
{
    static readonly JsonNode Absent = new();

    readonly OrderedDictionary<string, JsonNode>? members;
    readonly List<JsonNode>? items;

    JsonNode()
    {
    }

    internal JsonNode(string text) => Text = text;

    internal JsonNode(List<JsonNode> items) => this.items = items;

    internal JsonNode(OrderedDictionary<string, JsonNode> members) => this.members = members;

    /// <summary>Reads an object or an array. Bare keys, bare words and trailing commas are accepted.</summary>
    /// <exception cref="FormatException">The text is anything else.</exception>
    public static JsonNode Parse(string text) => new JsonParser(text).ReadDocument();

    public bool Exists => this != Absent;

    public bool IsObject => members != null;

    public bool IsArray => items != null;

    /// <summary>The text of a plain value; null for an object, an array or an absent node.</summary>
    public string? Text { get; }

    public int Count => items?.Count ?? members?.Count ?? 0;

    public IReadOnlyList<JsonNode> Items => items ?? (Exists ? throw Expected("an array") : []);

    /// <summary>The members of an object, in the order of the text.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonNode>> Members =>
        members ?? (Exists ? throw Expected("an object") : (IReadOnlyList<KeyValuePair<string, JsonNode>>)[]);

    public JsonNode this[string key] => members?.GetValueOrDefault(key, Absent) ?? (Exists ? throw Expected("an object") : Absent);

    public JsonNode this[int index] => index >= 0 && index < Items.Count ? Items[index] : Absent;

    /// <summary>The text, or "" when there is none.</summary>
    public string AsText => Text ?? "";

    /// <summary>The text, or null when it is empty.</summary>
    public string? AsTextOrNull => AsText.Length > 0 ? Text : null;

    /// <summary>The whole number that the text spells; 0 for any other text, a fraction included.</summary>
    public int AsInt => int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// The whole number that the text spells in any notation: "10", "1e1" and "10.0" alike, with any white space or invisible
    /// characters around it. Unlike <see cref="AsInt"/> it never reads a number as 0 that is not 0: a fraction,
    /// a number too large or too small for an int, or one written in other digits than 0 to 9 is an error. An absent or empty
    /// value, or a text that is no number at all, still reads as 0.
    /// </summary>
    /// <exception cref="FormatException">
    /// The text spells a fraction, a number beyond the range of an int, or a number in other digits than 0 to 9.
    /// </exception>
    public int AsExactInt
    {
        get
        {
            if (int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                return value;

            var text = TrimUnseen(AsText);
            if (DecimalNumber().Match(text) is { Success: true } number)
                return WholeOf(number) ?? throw new FormatException($"{Shortened(text)} is not a whole number.");
            if (NumberInAnyDigits().IsMatch(text))
                throw new FormatException($"{Shortened(text)} is not written in the digits 0 to 9.");

            // What a double reads besides digits is an infinity or not a number.
            return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var other) && double.IsInfinity(other)
                ? throw new FormatException($"{Shortened(text)} does not fit in an int.")
                : 0;
        }
    }

    // Spaces and the characters that show nothing (a zero-width space, a byte order mark) come with a number copied from
    // elsewhere; a fraction among them is still a fraction.
    static string TrimUnseen(string text)
    {
        static bool IsUnseen(char c) => char.IsWhiteSpace(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format;

        var (start, end) = (0, text.Length);
        while (start < end && IsUnseen(text[start]))
            start++;
        while (end > start && IsUnseen(text[end - 1]))
            end--;
        return text[start..end];
    }

    // A number in decimal notation: a sign, digits with a point among them or after them, and an exponent. Without a digit
    // it is no number, and reads as 0 like any other text.
    [GeneratedRegex(@"^(?<sign>[+-]?)(?<whole>[0-9]*)(?:\.(?<fraction>[0-9]*))?(?:[eE](?<exponent>[+-]?[0-9]+))?$")]
    private static partial Regex DecimalNumber();

    // The same shape in the digits of any script, as a number typed on another keyboard may be: ten is "١٠" in Arabic.
    [GeneratedRegex(@"^[+-]?\d*(?:\.\d*)?(?:[eE][+-]?\d+)?$")]
    private static partial Regex NumberInAnyDigits();

    /// <summary>
    /// The whole number that the digits of a decimal number make, or null for a fraction. It goes by the digits themselves,
    /// not by a double, which would take a fraction too small or too finely written for it as a whole number.
    /// </summary>
    static int? WholeOf(Match number)
    {
        var (whole, fraction) = (number.Groups["whole"].Value, number.Groups["fraction"].Value);
        var digits = (whole + fraction).TrimEnd('0');
        if (whole.Length + fraction.Length == 0)
            return 0;

        // Where the point stands among the digits, once the exponent has moved it; leading zeros move it back.
        var exponent = number.Groups["exponent"].Success ? BigInteger.Parse(number.Groups["exponent"].Value, CultureInfo.InvariantCulture) : 0;
        var point = whole.Length + exponent - (digits.Length - digits.TrimStart('0').Length);
        digits = digits.TrimStart('0');
        if (digits.Length == 0)
            return 0;
        if (point > int.MaxValue.ToString(CultureInfo.InvariantCulture).Length)
            throw new FormatException($"{Shortened(number.Value)} does not fit in an int.");

        var integral = point <= 0 ? 0 : BigInteger.Parse(digits[..Math.Min((int)point, digits.Length)], CultureInfo.InvariantCulture)
            * BigInteger.Pow(10, Math.Max(0, (int)point - digits.Length));
        if (number.Groups["sign"].Value == "-")
            integral = -integral;
        if (integral < int.MinValue || integral > int.MaxValue)
            throw new FormatException($"{Shortened(number.Value)} does not fit in an int.");
        return point >= digits.Length ? (int)integral : null;
    }

    public double AsDouble =>
        double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : 0;

    public float AsFloat => (float)Math.Clamp(AsDouble, float.MinValue, float.MaxValue);

    /// <summary>True for the word "true" in any letter case.</summary>
    public bool AsBool => bool.TryParse(Text, out var value) && value;

    /// <summary>True for exactly the number 1.</summary>
    public bool AsFlag => AsInt == 1;

    /// <summary>As <see cref="AsFlag"/>, for the number 1 in any notation.</summary>
    /// <exception cref="FormatException">The text spells a fraction, or a number beyond the range of an int.</exception>
    public bool AsExactFlag => AsExactInt == 1;

    /// <summary>The value of that exact name or decimal number, or the fallback when the text is empty or absent.</summary>
    /// <exception cref="FormatException">The text is neither.</exception>
    public T AsEnum<T>(T fallback = default) where T : struct, Enum
    {
        if (AsText.Length == 0)
            return fallback;
        return TryEnum(out T value) ? value : throw new FormatException($"\"{Text}\" is not a {typeof(T).Name}.");
    }

    // The library would also take a list of names and blend them into some other value.
    public bool TryEnum<T>(out T value) where T : struct, Enum => Enum.TryParse(AsText.Contains(',') ? "" : Text, out value);

    /// <summary>One record for each element of an array.</summary>
    public T[] ToArray<T>(Func<JsonNode, T> read) => [.. Items.Select(read)];

    static string Shortened(string text) => text.Length <= 24 ? text : $"{text[..24]}…";

    FormatException Expected(string shape) =>
        new($"Expected {shape} in the JSON text, found {(IsObject ? "an object" : IsArray ? "an array" : "a plain value")}.");
}
