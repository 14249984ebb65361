namespace Kerbside.Engine.Ui;

/// <summary>
/// Stands where something has just gone from the screen, and stops the pointer over the places that it took up, for the
/// presses made before its end on <see cref="Time.SteadyNow"/>: a press there was aimed at what the player saw a moment ago.
/// It keeps its place among its siblings, so that what comes in front of it later takes the pointer as ever, and goes away
/// of itself once its time is over.
/// </summary>
public sealed class PointerHold : UiComponent
{
    const float LingerSeconds = 0.1f;

    readonly List<Rect> areas = [];
    double until;

    /// <summary>Puts one in front of the node, over the screen areas of what stops the pointer in it now.</summary>
    public static void Over(Node node, double seconds)
    {
        if (node.Parent is not { } parent || !node.IsActive)
            return;

        var hold = new PointerHold { until = Time.SteadyNow + seconds };
        hold.Gather(node);
        if (hold.areas.Count == 0)
            return;

        var stand = Node.Of("Held " + node.Name).Spawn(parent);
        stand.Add(hold);
        stand.SiblingIndex = node.SiblingIndex + 1;
        // A tween on the machine's clock may count its first frame short: it goes a little after the hold is over.
        Tween.After(hold, (float)seconds + LingerSeconds, stand.Destroy).InSteadyTime();
    }

    internal bool Stops(Vector2 screenPoint) =>
        Input.PointerMoment < until - Clock.Tolerance && areas.Exists(area => area.Contains(screenPoint));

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
