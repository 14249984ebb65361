using System.Globalization;

namespace Kerbside.Engine.Storage;

/// <summary>Reads the JSON texts among the preferences, so that a damaged one costs the player nothing but itself.</summary>
public static class StoredJson
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// Hands the text under the key to <paramref name="read"/>, if there is one. A text that cannot be read is logged and moved
    /// aside, and <paramref name="reset"/> takes back whatever had been read of it.
    /// </summary>
    public static void Read(string key, Action<JsonNode> read, Action? reset = null)
    {
        if (!Preferences.HasKey(key))
            return;

        var text = Preferences.GetString(key);
        try
        {
            read(JsonNode.Parse(text));
        }
        catch (FormatException error)
        {
            Log.Error($"The stored \"{key}\" is damaged and was replaced by defaults: {error.Message}");
            Preferences.SetString(key + DamagedSuffix, text);
            Preferences.DeleteKey(key);
            reset?.Invoke();
        }
    }

    /// <summary>Replaces the number by the stored one. Where that is absent or unreadable, the number stays as it is.</summary>
    public static void Update<T>(JsonNode stored, ref T number) where T : struct, INumber<T>
    {
        if (T.TryParse(stored.AsText, NumberStyles.Float, CultureInfo.InvariantCulture, out var read) && T.IsFinite(read))
            number = read;
        else if (stored.AsText != "")
            Log.Warning($"The stored value \"{stored.AsText}\" cannot be read, so {number} stays.");
    }
}
