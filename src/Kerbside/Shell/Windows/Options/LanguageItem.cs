namespace Kerbside.Shell.Windows.Options;

/// <summary>One language, under its own name.</summary>
public sealed class LanguageItem : Behaviour
{
    public required WindowPartAnimator partAnimator;
    public required Label label;

    /// <summary>Shown on the language that the game speaks now.</summary>
    public Node? currentMark;

    public string language = "";

    public event Action<LanguageItem>? OnSelect;

    protected override void OnFirstFrame()
    {
        label.Text = Strings.Get("LanguageName").GetValue(language);
        currentMark?.SetActive(language == Localizing.currentLanguage);
    }

    public void OnButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnSelect?.Invoke(this);
    }
}
