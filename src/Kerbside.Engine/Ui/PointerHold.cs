namespace Kerbside.Engine.Ui;

/// <summary>
/// Stands where something has just gone from the screen, and stops the pointer over the places that it took up, for the
/// presses made before the screen shows a picture from its end on: a press there was aimed at what the player saw a moment
/// ago. It keeps its place among its siblings, so that what comes in front of it later takes the pointer as ever, and goes
/// away of itself once its time is over.
/// </summary>
public sealed class PointerHold : UiComponent
{
    /// <summary>
    /// What the player presses this soon after something went from under the pointer, by the pictures that they saw, was aimed
    /// at what was there: the click that closed it, or the second of a double click.
    /// </summary>
    public const double Seconds = 0.2;

    const float LingerSeconds = 0.1f;

    readonly List<Rect> areas = [];
    double until;

    /// <summary>
    /// Puts one in front of the node, over the screen areas of what stops the pointer in it now. In front of a canvas of its
    /// own, it stands on a canvas of the same order.
    /// </summary>
    public static void Over(Node node, double seconds = Seconds)
    {
        if (!node.IsActive || (node.Parent == null && node.Find<Canvas>() is not { IsRunning: true }))
            return;

        var hold = new PointerHold { until = Time.SteadyNow + seconds };
        hold.Gather(node);
        if (hold.areas.Count == 0)
            return;

        var stand = Node.Of("Held " + node.Name);
        if (node.Parent is { } parent)
        {
            stand.Spawn(parent);
            stand.SiblingIndex = node.SiblingIndex + 1;
        }
        else
            stand.With(new Canvas { SortingOrder = node.Get<Canvas>().SortingOrder }).Spawn();
        stand.Add(hold);
        hold.GoWhenOver();
    }

    internal bool Stops(Vector2 screenPoint) => IsHoldingAt(Input.PointerMoment) && areas.Exists(area => area.Contains(screenPoint));

    bool IsHoldingAt(double moment) => moment < World.Current.Ui.ShownFrom(until) - Clock.Tolerance;

    // It goes a little after the hold is over, which a tween on the machine's clock may count short, or a long frame late.
    void GoWhenOver() => Tween.After(this, LingerSeconds, () =>
    {
        if (Time.SteadyNow < World.Current.Ui.ShownFrom(until) + LingerSeconds)
            GoWhenOver();
        else
            Node.Destroy();
    }).InSteadyTime();

    void Gather(Node node)
    {
        if (!node.IsActive || node.Find<CanvasGroup>() is { Enabled: true, StopsPointer: false })
            return;
        if (node.RectIfAny is { } rect && node.Find<Graphic>() is { Enabled: true, BlocksPointer: true })
            areas.Add(rect.ScreenArea);
        foreach (var child in node.Children)
            Gather(child);
    }
}
