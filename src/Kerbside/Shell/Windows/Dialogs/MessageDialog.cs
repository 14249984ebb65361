namespace Kerbside.Shell.Windows.Dialogs;

/// <summary>Tells the player something, with one button.</summary>
public sealed class MessageDialog : NoticeDialog
{
    public enum Kind { Error, GDPR, Info, Question, Warning, Store }

    public bool closeOnOk = true;

    /// <summary>Raised when the dialog is closing already.</summary>
    public event Action? OnOk;

    public void OnOkButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        if (closeOnOk)
            Close();
        OnOk?.Invoke();
    }
}
