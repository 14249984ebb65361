namespace Kerbside.Engine.Ui;

/// <summary>
/// Fades or switches off everything on and below its node. Nested groups add up. What a press may act on also goes by what
/// the screen showed (<see cref="Canvas.Reaches"/>), so a group that fades in needs nothing more to keep its controls from
/// the presses made before the player saw them.
/// </summary>
public sealed class CanvasGroup : UiComponent
{
    double heldUntil = double.NegativeInfinity;

    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Without it the controls inside still stop the pointer, but do not answer.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Without it the pointer passes through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Switches answering and blocking together, as a panel does when it comes and goes.</summary>
    public void SetInput(bool on) => IsInteractable = BlocksPointer = on;

    /// <summary>
    /// The whole group stops the pointer and none of its controls answer, whatever it and the groups inside it are set to,
    /// for the presses made before the screen shows a picture from that many seconds of <see cref="Time.SteadyNow"/> on:
    /// what has just changed there is not yet seen. A press counts by the moment it was made (<see cref="Input.PointerMoment"/>),
    /// not by the frame that takes it. A hold already under way is never cut short.
    /// </summary>
    public void HoldPointer(double seconds) => heldUntil = Math.Max(heldUntil, Time.SteadyNow + seconds);

    /// <summary>Whether what came at that moment of <see cref="Time.SteadyNow"/> came in the hold.</summary>
    public bool IsHoldingAt(double moment) =>
        heldUntil > double.NegativeInfinity && moment < World.Current.Ui.ShownFrom(heldUntil) - Clock.Tolerance;

    internal bool IsHolding => IsHoldingAt(Input.PointerMoment);

    internal bool StopsPointer => BlocksPointer || IsHolding;

    internal bool Answers => IsInteractable && !IsHolding;
}
