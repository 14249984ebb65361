namespace Kerbside.Shell.Windows.Dialogs;

/// <summary>Covers a wait that the player cannot cancel.</summary>
public sealed class WaitingWindow : PartsWindow
{
    public required Label message;

    public override void OnOutsideClick()
    {
        // Only the code that opened it closes it.
    }
}
