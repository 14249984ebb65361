/*
 * Adds one item per available language to the window's parts, so that they pop in with the rest;
 * choosing one sets the language and closes the window.
 */
namespace Kerbside.Shell.Windows.Options;

/// <summary>Lists the languages on offer, and switches to the one chosen.</summary>
public sealed class LanguageWindow : PartsWindow
{
    public required Template<LanguageItem> sourceLanguageItem;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Appended after base.OnCreate has worked out showPartsDelay, so the languages do not
        // shorten the delay between parts.
        partAnimators = [.. partAnimators, .. Localizing.availableLanguages.Select(language => AddLanguageItem(language).partAnimator)];
    }

    LanguageItem AddLanguageItem(string language)
    {
        var item = sourceLanguageItem.Copy();
        (item.Node.Name, item.language) = ($"LanguageItem ({language})", language);
        item.OnSelect += OnItemSelect;
        return item;
    }

    void OnItemSelect(LanguageItem item)
    {
        Localizing.currentLanguage = item.language;
        Close();
    }
}
