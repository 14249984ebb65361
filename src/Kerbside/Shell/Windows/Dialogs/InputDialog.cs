namespace Kerbside.Shell.Windows.Dialogs;

/// <summary>Asks the player for a line of text.</summary>
public sealed class InputDialog : PartsWindow
{
    const float LiftHeight = 400;
    const float LiftDuration = 0.5f;

    public required TextField inputField;

    bool keyboardShown;

    /// <summary>The text may be empty.</summary>
    public event Action<string>? OnConfirmInput;

    protected override void OnFirstFrame() => inputField.Focus();

    // Keeps clear of a keyboard that covers the bottom of the screen.
    protected override void OnFrame()
    {
        if (keyboardShown == (Platform.HasScreenKeyboard && inputField.IsFocused))
            return;

        keyboardShown = !keyboardShown;
        container.Node.TweenLocalY(keyboardShown ? LiftHeight : 0, LiftDuration).Eased(keyboardShown ? Ease.OutCubic : Ease.InCubic);
    }

    public void OnOkButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnConfirmInput?.Invoke(inputField.Text);
        Close();
    }

    public void OnCloseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    protected override void HideWindow(bool immediate)
    {
        inputField.EndEdit();
        base.HideWindow(immediate);
    }
}
