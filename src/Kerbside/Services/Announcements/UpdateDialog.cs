namespace Kerbside.Services.Announcements;

/// <summary>Asks for a newer version of the game, and leads to where it is to be had.</summary>
public sealed class UpdateDialog : PartsWindow
{
    public required Label message;

    /// <summary>Shown only when it has been given a text.</summary>
    public required Label whatsNew;
    public required Node whatsNewObj, updateButton, closeButton;

    /// <summary>Opened in place of the store page.</summary>
    public string? customUrl;
    public bool allowClose = true;

    string Address => customUrl ?? AppSettings.storeURL;

    protected override void OnFirstFrame()
    {
        whatsNewObj.SetActive(whatsNew.Text != "");
        updateButton.SetActive(Address != "");
        closeButton.SetActive(allowClose);
    }

    public void OnUpdateButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Platform.OpenUrl(Address);
        if (allowClose)
            Close();
    }

    public override void OnOutsideClick()
    {
        if (allowClose)
            base.OnOutsideClick();
    }
}
