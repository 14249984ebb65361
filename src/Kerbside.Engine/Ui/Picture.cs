namespace Kerbside.Engine.Ui;

/// <summary>
/// What one picture on the screen showed of the interface: where each control stood and how strongly it was drawn, whether
/// it stood just as in the picture before, and, from the front to the back, what lay over each place. A press is matched
/// against the pictures that the player had seen when they made it, not against what the frame that hands it out holds.
/// </summary>
sealed class Picture
{
    /// <summary>An alpha that no eye tells from 1.</summary>
    public const float Whole = 0.99f;

    /// <summary>What is drawn fainter than this is not seen at all.</summary>
    public const float Unseen = 1 - Whole;

    // In screen pixels: a control that moved less than this between two pictures stood still.
    const float Stillness = 0.5f;

    readonly Dictionary<Control, Sighting> controls = new(ReferenceEqualityComparer.Instance);
    readonly List<Cover> covers = [];

    /// <summary>When it reached the screen, on <see cref="Time.SteadyNow"/>.</summary>
    public double Shown { get; private set; }

    /// <param name="Strength">The product of the alphas of every group on its way, above its canvas too.</param>
    /// <param name="Alpha">Its own image's, which may be faint by design.</param>
    /// <param name="IsStill">
    /// It stood at the same place, at the same size and alpha, in the picture before, or that one did not show it: what comes
    /// whole into sight at once is seen where it stands, while a slide, a pop or a fade begins out of sight.
    /// </param>
    readonly record struct Sighting(Rect Area, float Strength, float Alpha, bool IsStill)
    {
        public bool IsAtRest => IsStill && Strength >= Whole;
    }

    /// <summary>An image that stopped the pointer or that the player saw, with the nearest control on or above it.</summary>
    readonly record struct Cover(Rect Area, Control? Owner, bool Stops);

    /// <summary>Notes what the canvases, from the front to the back, show now.</summary>
    public void Take(List<Canvas> frontToBack, Picture? before, double shown)
    {
        Shown = shown;
        controls.Clear();
        covers.Clear();
        foreach (var canvas in frontToBack)
        {
            var (alpha, stops) = (1f, true);
            for (var node = canvas.Node.Parent; node != null; node = node.Parent)
            {
                if (node.Find<CanvasGroup>() is { Enabled: true } group)
                    (alpha, stops) = (alpha * group.Alpha, stops && group.BlocksPointer);
            }
            Note(canvas, canvas.Node, new(alpha, stops, Clip: null, Owner: OwnerOf(canvas.Node.Parent)), before);
        }
    }

    /// <summary>The control was drawn whole, and where and as it stood in the picture before.</summary>
    public bool ShowedAtRest(Control control) => controls.TryGetValue(control, out var sighting) && sighting.IsAtRest;

    /// <summary>
    /// Whether anything of the interface lay at that point, or with <paramref name="stopping"/> anything that stopped the
    /// pointer there, and the nearest control of the frontmost such thing.
    /// </summary>
    public bool ShowedAnythingAt(Vector2 screenPoint, bool stopping, out Control? owner)
    {
        foreach (var cover in covers)
        {
            if ((cover.Stops || !stopping) && cover.Area.Contains(screenPoint))
            {
                owner = cover.Owner;
                return true;
            }
        }
        owner = null;
        return false;
    }

    readonly record struct Way(float Alpha, bool Stops, Rect? Clip, Control? Owner);

    // As a hit test walks the tree, so that the covers come in the order in which they take the pointer. Holds are left out:
    // they go by the clock, and stop the presses of their moment wherever they stand now.
    void Note(Canvas canvas, Node node, Way way, Picture? before)
    {
        if (!canvas.Owns(node) || node.Find<PointerHold>() != null || node.RectIfAny is not { } rect)
            return;

        if (node.Find<CanvasGroup>() is { Enabled: true } group)
        {
            way = way with { Alpha = way.Alpha * group.Alpha, Stops = way.Stops && group.BlocksPointer };
        }
        var area = rect.ScreenArea;
        if (node.Find<Mask>() is { Enabled: true })
            way = way with { Clip = way.Clip is { } clip ? clip.Intersection(area) : area };

        var graphic = node.Find<Graphic>() is { Enabled: true } found ? found : null;
        if (node.Find<Control>() is { IsRunning: true } control)
        {
            var alpha = graphic?.Alpha ?? 1;
            var isStill = before?.controls.TryGetValue(control, out var last) != true
                || (IsNear(last.Area, area) && Math.Abs(last.Alpha - alpha) <= Unseen);
            controls[control] = new(area, way.Alpha, alpha, isStill);
            way = way with { Owner = control };
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
            Note(canvas, node.Children[i], way, before);

        if (graphic is { BlocksPointer: true } && (way.Stops || (way.Alpha * graphic.Alpha >= Unseen && graphic.ShowsAnything)))
            covers.Add(new(way.Clip is { } clip ? clip.Intersection(area) : area, way.Owner, way.Stops));
    }

    static bool IsNear(Rect a, Rect b) =>
        Vector2.Distance(a.Min, b.Min) <= Stillness && Vector2.Distance(a.Max, b.Max) <= Stillness;

    static Control? OwnerOf(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.Find<Control>() is { IsRunning: true } control)
                return control;
        }
        return null;
    }
}
