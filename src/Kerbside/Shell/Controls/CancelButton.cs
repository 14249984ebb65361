namespace Kerbside.Shell.Controls;

/// <summary>Passes a click on to whoever has something to cancel.</summary>
public sealed class CancelButton : Behaviour
{
    public event Action? OnCancel;

    public void CancelClick() => OnCancel?.Invoke();
}
