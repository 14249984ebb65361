using System.Globalization;
using System.Text;

namespace Kerbside.Engine.Json;

/// <summary>
/// Writes one JSON object without blanks, member by member: <c>new JsonWriter().Add("id", id).AddFlag("on", on).ToString()</c>.
/// </summary>
public sealed class JsonWriter
{
    readonly StringBuilder members = new();

    public JsonWriter Add(string key, string? text) => AddRaw(key, Quote(text));

    public JsonWriter Add(string key, int number) => AddRaw(key, number.ToString(CultureInfo.InvariantCulture));

    public JsonWriter Add(string key, double number) => AddRaw(key, number.ToString(CultureInfo.InvariantCulture));

    public JsonWriter Add(string key, float number) => AddRaw(key, number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes the value's name.</summary>
    public JsonWriter Add(string key, Enum value) => Add(key, value.ToString());

    /// <summary>Writes 1 or 0.</summary>
    public JsonWriter AddFlag(string key, bool flag) => Add(key, flag ? 1 : 0);

    public JsonWriter AddIf(bool condition, string key, string? text) => condition ? Add(key, text) : this;

    public JsonWriter AddIf(bool condition, string key, Enum value) => condition ? Add(key, value) : this;

    public JsonWriter AddUnlessEmpty(string key, string? text) => AddIf(!string.IsNullOrEmpty(text), key, text);

    /// <summary>Writes an array of elements that are JSON already.</summary>
    public JsonWriter AddArray(string key, IEnumerable<string> elements) => AddRaw(key, $"[{string.Join(',', elements)}]");

    /// <summary>Writes a value that is JSON already.</summary>
    public JsonWriter AddRaw(string key, string json)
    {
        members.Append(members.Length > 0 ? "," : "").Append(Quote(key)).Append(':').Append(json);
        return this;
    }

    public override string ToString() => $"{{{members}}}";

    /// <summary>The text between double quotes, escaped only where JSON demands it. No text is written as an empty one.</summary>
    public static string Quote(string? text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in text ?? "")
        {
            if (Escape(c) is { } escape)
                quoted.Append(escape);
            else
                quoted.Append(c);
        }
        return quoted.Append('"').ToString();
    }

    static string? Escape(char c) => c switch
    {
        '"' => "\\\"",
        '\\' => @"\\",
        '\b' => @"\b",
        '\f' => @"\f",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        < ' ' => $@"\u{(int)c:x4}",
        _ => null,
    };
}
