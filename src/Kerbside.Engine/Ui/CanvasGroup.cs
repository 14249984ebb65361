namespace Kerbside.Engine.Ui;

/// <summary>Fades or switches off everything on and below its node. Nested groups add up.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Without it the controls inside still stop the pointer, but do not answer.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Without it the pointer passes through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Switches answering and blocking together, as a panel does when it comes and goes.</summary>
    public void SetInput(bool on) => IsInteractable = BlocksPointer = on;
}
