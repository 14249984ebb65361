namespace Kerbside.Engine.Ui;

/// <summary>Fades or switches off everything on and below its node. Nested groups add up.</summary>
public sealed class CanvasGroup : UiComponent
{
    // The alpha of a group drawn whole. Fades end on exactly 1; this only forgives rounding, not the last steps of a fade.
    const float Whole = 1 - 1e-6f;

    double heldUntil = double.NegativeInfinity;
    bool waitsToBeSeen;

    // The present of the first picture in a row of them that showed the group whole, or none when the last did not.
    double? wholeSince;

    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>Without it the controls inside still stop the pointer, but do not answer.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Without it the pointer passes through to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>
    /// Its controls answer only a press that the player made in sight of it (<see cref="IsInSightAt"/>): what they saw
    /// there was the group itself, and not what stood in front of it or what it was fading in over.
    /// </summary>
    public bool WaitsToBeSeen
    {
        get => waitsToBeSeen;
        set
        {
            if (value == waitsToBeSeen)
                return;

            waitsToBeSeen = value;
            if (IsRunning)
                Watch(value);
        }
    }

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

    /// <summary>
    /// Whether the group was in the player's sight at that moment of <see cref="Time.SteadyNow"/>: the last picture presented
    /// by then showed it whole, at full strength through every group above it. Only a group that <see cref="WaitsToBeSeen"/>
    /// keeps count.
    /// </summary>
    public bool IsInSightAt(double moment) => wholeSince is { } since && since <= moment + Clock.Tolerance;

    internal bool IsHolding => IsHoldingAt(Input.PointerMoment);

    internal bool StopsPointer => BlocksPointer || IsHolding;

    internal bool Answers => IsInteractable && !IsHolding && (!waitsToBeSeen || IsInSightAt(Input.PointerMoment));

    /// <summary>A picture has just been presented, at that moment.</summary>
    internal void NoteSight(double shown)
    {
        if (!IsDrawnWhole)
            wholeSince = null;
        else
            wholeSince ??= shown;
    }

    private protected override void RunningChanged()
    {
        base.RunningChanged();
        if (waitsToBeSeen)
            Watch(IsRunning);
    }

    bool IsDrawnWhole
    {
        get
        {
            if (!IsRunning)
                return false;
            for (var node = Node; node != null; node = node.Parent)
            {
                if (node.Find<CanvasGroup>() is { Enabled: true, Alpha: < Whole })
                    return false;
            }
            return Node.FindInParents<Canvas>() is { IsRunning: true };
        }
    }

    void Watch(bool isWatched)
    {
        wholeSince = null;
        World.Current.Ui.Watch(this, isWatched);
    }
}
