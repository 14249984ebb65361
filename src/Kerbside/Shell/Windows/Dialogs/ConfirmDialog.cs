namespace Kerbside.Shell.Windows.Dialogs;

/// <summary>Asks the player yes or no. The answer is raised while the dialog is still open; dismissing it is neither.</summary>
public sealed class ConfirmDialog : NoticeDialog
{
    public bool closeOnYes = true;
    public bool closeOnNo = true;

    /// <summary>The caller sets <see cref="Title"/> itself.</summary>
    public bool customTitle;

    /// <summary>Only an answer closes it: the back key and a click beside it do nothing.</summary>
    public bool mustAnswer;

    public event Action? OnYes;
    public event Action? OnNo;

    public string Title
    {
        get => title.Text;
        set => title.Text = value;
    }

    protected override bool KeepsTitle => customTitle;

    public override void OnOutsideClick()
    {
        if (!mustAnswer)
            base.OnOutsideClick();
    }

    public void OnYesButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnYes?.Invoke();
        if (closeOnYes)
            Close();
    }

    public void OnNoButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnNo?.Invoke();
        if (closeOnNo)
            Close();
    }
}
