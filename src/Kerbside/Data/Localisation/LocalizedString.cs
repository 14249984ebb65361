namespace Kerbside.Data.Localisation;

/// <summary>One text in every language it has. Used as a string it gives the current language, else English, else nothing.</summary>
public sealed class LocalizedString
{
    const string Hindi = "hi";

    readonly OrderedDictionary<string, string> texts = [];

    // Shaping twice moves the vowel signs twice, so what gets saved is the text as it was given.
    string? unshapedHindi;

    /// <summary>The key in the string table; empty for texts inside catalogs and levels.</summary>
    public string key = "";

    public LocalizedString()
    {
    }

    public LocalizedString(JsonNode json)
    {
        foreach (var (name, value) in json.Members)
        {
            if (name == "key")
                key = value.AsText;
            else
                SetValue(name, value.AsText.Replace('\u00A0', ' '));
        }
        if (unshapedHindi != null)
            texts[Hindi] = HindiCorrector.Correct(unshapedHindi);
    }

    /// <summary>The texts by language code, in the order they were read.</summary>
    public IReadOnlyDictionary<string, string> values => texts;

    public static implicit operator string(LocalizedString? text) => text?.ToString() ?? "";

    public override string ToString() =>
        texts.TryGetValue(Localizing.currentLanguage, out var text) ? text : GetValue(Localizing.defaultLanguage);

    public string GetValue(string language) => texts.GetValueOrDefault(language, "");

    public void SetValue(string language, string value)
    {
        texts[language] = value;
        if (language == Hindi)
            unshapedHindi = value;
    }

    public string GetJSON()
    {
        var json = new JsonWriter().AddUnlessEmpty("key", key);
        foreach (var (language, text) in texts)
            json.Add(language, language == Hindi ? unshapedHindi : text);
        return json.ToString();
    }
}
