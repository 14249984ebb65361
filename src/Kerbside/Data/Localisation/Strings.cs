namespace Kerbside.Data.Localisation;

/// <summary>The string table: every text that the player reads, by key.</summary>
public static class Strings
{
    static Dictionary<string, LocalizedString>? strings;

    public static void Init()
    {
        var (languages, entries) = ReadTable("strings");
        Localizing.availableLanguages.AddRange(languages);
        strings = [];
        foreach (var entry in entries.Concat(ReadTable("strings-gdpr").entries))
        {
            if (entry.key.Length > 0 && !strings.TryAdd(entry.key, entry))
                throw new InvalidDataException($"The string table has the key \"{entry.key}\" twice.");
        }
    }

    /// <summary>The text under the key, or an empty one when the table has none.</summary>
    public static LocalizedString Get(string key) => strings == null
        ? throw new InvalidOperationException("The string table is not loaded yet.")
        : strings.GetValueOrDefault(key) ?? new LocalizedString();

    static (string[] languages, LocalizedString[] entries) ReadTable(string path) => Catalog.Read(path, root =>
        (root["languages"].ToArray(language => language.AsText), root["strings"].ToArray(entry => new LocalizedString(entry))));
}
