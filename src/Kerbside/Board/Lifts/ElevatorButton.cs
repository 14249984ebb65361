namespace Kerbside.Board.Lifts;

/// <summary>The panel that a driver presses to work an elevator. Its arrows light up to show which way the jack is going.</summary>
public sealed class ElevatorButton : Behaviour
{
    public const string Press = "Press";

    public required Animator animator;
    public required Renderer upButton, downButton;
    public required Material normal, highlight;

    public event Action? OnPressAction;
    public event Action? OnPressComplete;

    public void HighlightUpButton() => upButton.Material = highlight;

    public void HighlightDownButton() => downButton.Material = highlight;

    public void ResetButtons() => (upButton.Material, downButton.Material) = (normal, normal);

    public void PressButton() => animator.SetTrigger(Press);

    /// <summary>The moment of contact.</summary>
    public void PressAction() => OnPressAction?.Invoke();

    public void PressComplete()
    {
        animator.ResetTrigger(Press);
        OnPressComplete?.Invoke();
    }
}
