namespace Kerbside.Engine.Ui;

/// <summary>What the canvases of a world share: their camera, the pointer and the keyboard.</summary>
sealed class UiSystem
{
    const float CameraDistance = 20;

    static readonly Comparison<Canvas> FrontToBack = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? b.SortingOrder.CompareTo(a.SortingOrder) : CompareInTree(b.Node, a.Node);

    // Long enough for any hold, short enough to stay small.
    const double PresentsKept = 10;

    readonly List<Canvas> canvases = [];
    readonly List<CanvasGroup> watched = [];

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

    public void Watch(CanvasGroup group, bool isWatched)
    {
        if (isWatched)
            watched.Add(group);
        else
            watched.Remove(group);
    }

    /// <summary>The picture of the frame begun at <paramref name="drawn"/> has reached the screen at <paramref name="shown"/>.</summary>
    public void Presented(double drawn, double shown)
    {
        presents.Add((drawn, shown));
        presents.RemoveAll(present => present.Shown < shown - PresentsKept);
        foreach (var group in watched)
            group.NoteSight(shown);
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
