namespace Kerbside.Data.Localisation;

/// <summary>Keeps the label on its node showing a text of the string table, in the current language.</summary>
public sealed class LocalizedText : Behaviour
{
    public required string key;

    Label? textField;

    protected override void OnFirstFrame()
    {
        textField = Node.Get<Label>();
        OnLanguageChange();
        Localizing.OnLanguageChange += OnLanguageChange;
    }

    protected override void OnDestroy()
    {
        Localizing.OnLanguageChange -= OnLanguageChange;
        textField = null;
    }

    void OnLanguageChange()
    {
        if (key != "")
            textField?.Text = Strings.Get(key).ToString();
    }
}
