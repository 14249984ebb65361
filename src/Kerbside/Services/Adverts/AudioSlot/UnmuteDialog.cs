namespace Kerbside.Services.Adverts.AudioSlot;

/// <summary>Offers to turn the sound back on after an audio advert.</summary>
public sealed class UnmuteDialog : PartsWindow
{
    public event Action? OnUnmuteClick;
    public event Action? OnCancelClick;

    public override void OnOutsideClick()
    {
        OnCancelClick?.Invoke();
        base.OnOutsideClick();
    }

    public void OnUnmuteButtonClick()
    {
        OnUnmuteClick?.Invoke();
        Close();
    }

    public void OnCancelButtonClick()
    {
        OnCancelClick?.Invoke();
        Close();
    }
}
