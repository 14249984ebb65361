namespace Kerbside.Engine.Ui;

/// <summary>What the canvases of a world share: their camera, the pointer and the keyboard.</summary>
sealed class UiSystem
{
    const float CameraDistance = 20;

    static readonly Comparison<Canvas> FrontToBack = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? b.SortingOrder.CompareTo(a.SortingOrder) : CompareInTree(b.Node, a.Node);

    // Long enough for any hold, short enough to stay small.
    const double PresentsKept = 10;

    // Long enough for the slowest machine's press to find the picture that it was made in sight of.
    const double PicturesKept = 2;

    readonly List<Canvas> canvases = [];

    // Oldest first, and those that have been let go of, to be taken again.
    readonly List<Picture> pictures = [];
    readonly Stack<Picture> spare = [];

    // The pictures on the screen, oldest first: when the frame that drew each began, and when it was presented.
    readonly List<(double Drawn, double Shown)> presents = [];

    /// <summary>It stands outside the scenes, so that none can destroy it or take it for its main camera.</summary>
    readonly Camera camera = Node.Of("Canvas camera").At(0, 0, -CameraDistance)
        .Add(new Camera { Depth = int.MaxValue, Far = 2 * CameraDistance, Layers = [], Background = Color.Hex(0x3b3355) });

    public PointerRouter Pointer { get; } = new();
    public TextField? Focused { get; set; }
    public float? Match { get; set; }

    public Camera Camera
    {
        get
        {
            camera.OrthographicSize = Canvas.Size.Y * Canvas.UnitScale / 2;
            camera.ClearsBackground = Camera.Main == null;
            return camera;
        }
    }

    public void Enlist(Canvas canvas, bool isRunning)
    {
        if (isRunning)
            canvases.Add(canvas);
        else
            canvases.Remove(canvas);
    }

    /// <summary>
    /// The picture of the frame begun at <paramref name="drawn"/> has reached the screen at <paramref name="shown"/>. It is
    /// called just after the frame is drawn, so what the canvases hold now is what the picture showed.
    /// </summary>
    public void Presented(double drawn, double shown)
    {
        presents.Add((drawn, shown));
        presents.RemoveAll(present => present.Shown < shown - PresentsKept);

        canvases.Sort(FrontToBack);
        var picture = spare.TryPop(out var free) ? free : new Picture();
        picture.Take(canvases, pictures.Count > 0 ? pictures[^1] : null, shown);
        pictures.Add(picture);
        while (pictures.Count > 2 && pictures[0].Shown < shown - PicturesKept)
        {
            spare.Push(pictures[0]);
            pictures.RemoveAt(0);
        }
    }

    /// <summary>
    /// Whether a press at that point, made at that moment of <see cref="Time.SteadyNow"/>, reaches the control: the last
    /// picture that the screen showed by then drew it whole and at rest, in front of everything that the player could see
    /// there; and no other control took the pointer there in the pictures of the moment just before
    /// (<see cref="PointerHold.Seconds"/>), since a press so soon after was aimed at that one. With <paramref name="within"/>,
    /// what was in front may be inside the control too.
    /// </summary>
    public bool Reaches(Control control, Vector2 screenPoint, double moment, bool within)
    {
        var isLast = true;
        foreach (var picture in Glimpsed(moment))
        {
            if (isLast && !picture.ShowedAtRest(control))
                return false;
            var showed = picture.ShowedAnythingAt(screenPoint, stopping: !isLast, out var owner);
            var isOther = owner == null || !(within ? owner.Node.IsWithin(control.Node) : owner == control);
            if (isLast ? isOther : showed && owner != null && isOther)
                return false;
            isLast = false;
        }
        return !isLast;
    }

    /// <summary>
    /// Whether the last picture shown by that moment drew every control inside the node that answers now whole and at rest.
    /// The content of a scroll view, which moves by the player's hand, counts through the view alone.
    /// </summary>
    public bool ShowedAtRest(Node node, double moment)
    {
        foreach (var picture in Glimpsed(moment))
            return AllAtRest(picture, node);
        return false;
    }

    /// <summary>
    /// Whether the last picture shown by that moment showed anything that took the pointer at that point, or one just before
    /// it a control that took it there. A veil that lifts as a replay ends stands for nothing to be pressed, and leaves the
    /// board to the player at once.
    /// </summary>
    public bool TookPointerAt(Vector2 screenPoint, double moment)
    {
        var isLast = true;
        foreach (var picture in Glimpsed(moment))
        {
            if (picture.ShowedAnythingAt(screenPoint, stopping: true, out var owner) && (isLast || owner != null))
                return true;
            isLast = false;
        }
        return false;
    }

    /// <summary>The moment at which the last picture reached the screen.</summary>
    public double LastShown => pictures.Count > 0 ? pictures[^1].Shown : double.NegativeInfinity;

    /// <summary>The last picture shown by the moment, then those shown in the hold's span before it, newest first.</summary>
    IEnumerable<Picture> Glimpsed(double moment)
    {
        var found = false;
        for (var i = pictures.Count - 1; i >= 0; i--)
        {
            var shown = pictures[i].Shown;
            if (shown > moment + Clock.Tolerance)
                continue;
            if (found && shown <= moment - PointerHold.Seconds)
                yield break;
            found = true;
            yield return pictures[i];
        }
    }

    static bool AllAtRest(Picture picture, Node node)
    {
        if (!node.IsActive)
            return true;
        if (node.Find<Control>() is { IsRunning: true } control && control.IsInteractable && !picture.ShowedAtRest(control))
            return false;
        if (node.Find<ScrollView>() is { IsRunning: true })
            return true;
        foreach (var child in node.Children)
        {
            if (!AllAtRest(picture, child))
                return false;
        }
        return true;
    }

    /// <summary>
    /// When the screen first showed a picture of that moment or later: the moment of the picture's present, and never
    /// sooner than the given moment. Infinity while none has been presented.
    /// </summary>
    public double ShownFrom(double moment)
    {
        foreach (var (drawn, shown) in presents)
        {
            if (drawn >= moment - Clock.Tolerance)
                return Math.Max(moment, shown);
        }
        return double.PositiveInfinity;
    }

    public void LayOut()
    {
        foreach (var canvas in canvases)
            Log.Guard(canvas, static self => self.LayOut());
    }

    public Node? NodeAt(Vector2 screenPoint, List<Node>? all)
    {
        if (!Screen.SafeArea.Contains(screenPoint))
            return null;

        canvases.Sort(FrontToBack);
        foreach (var canvas in canvases)
        {
            if (canvas.Hit(screenPoint, all) is { } hit && all == null)
                return hit;
        }
        return null;
    }

    /// <summary>Negative when a walk through the tree comes to the first node first.</summary>
    static int CompareInTree(Node a, Node b)
    {
        if (a.IsWithin(b) || b.IsWithin(a))
            return a == b ? 0 : a.IsWithin(b) ? 1 : -1;

        while (a.Parent != null && !b.IsWithin(a.Parent))
            a = a.Parent;
        while (b.Parent != a.Parent)
            b = b.Parent!;
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }
}
