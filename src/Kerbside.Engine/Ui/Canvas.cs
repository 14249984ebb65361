namespace Kerbside.Engine.Ui;

/// <summary>
/// The root of a tree of rectangles that covers the screen, 1080 × 1920 units at 9:16. All canvases stand on the world's
/// origin at one scale, before a camera of their own, so a world position means the same on each; models and particles
/// below a canvas are drawn in their place in its order. A canvas inside another keeps its rectangle and its groups, and
/// only gives its part of the tree another sorting order.
/// </summary>
public sealed class Canvas : Overlay
{
    /// <summary>World units to one canvas unit: the screen is 10 world units high.</summary>
    public const float UnitScale = 10f / 1920;

    // What a group fades below this is not drawn at all.
    const float Invisible = 0.002f;

    // A node that grows out of nothing is rasterised as if it had this scale already.
    const float SmallestScale = 0.25f;

    public static Vector2 ReferenceSize => new(1080, 1920);

    /// <summary>0 scales the canvases to the screen's width, 1 to its height. Unset, whichever shows the whole reference size.</summary>
    public static float? Match
    {
        get => World.Current.Ui.Match;
        set => World.Current.Ui.Match = value;
    }

    /// <summary>Screen pixels to one canvas unit.</summary>
    public static float PixelsPerUnit
    {
        get
        {
            var fit = Screen.Size / ReferenceSize;
            return Match is { } match ? Maths.Lerp(fit.X, fit.Y, match) : Math.Min(fit.X, fit.Y);
        }
    }

    /// <summary>The screen, in canvas units.</summary>
    public static Vector2 Size => Screen.Size / PixelsPerUnit;

    protected internal override Camera Viewer => World.Current.Ui.Camera;

    bool IsRoot => Node.Parent?.FindInParents<Canvas>() == null;

    public static Vector2 WorldToScreen(Vector3 point) => point.AsVector2() * (PixelsPerUnit / UnitScale) + Screen.Size / 2;

    public static Vector3 ScreenToWorld(Vector2 point) => new((point - Screen.Size / 2) * (UnitScale / PixelsPerUnit), 0);

    /// <summary>The frontmost node that stops the pointer at a screen point, or null where the scene shows through.</summary>
    public static Node? NodeAt(Vector2 screenPoint) => World.Current.Ui.NodeAt(screenPoint, null);

    /// <summary>Every node that would stop the pointer at a screen point, from the front to the back.</summary>
    public static List<Node> NodesAt(Vector2 screenPoint)
    {
        List<Node> nodes = [];
        World.Current.Ui.NodeAt(screenPoint, nodes);
        return nodes;
    }

    /// <summary>
    /// Whether the pointer at that point is on the interface: something there stops it now, or did in the last picture shown
    /// when the press was made, or a control did a moment before that (<see cref="PointerHold.Seconds"/>). What lies behind
    /// the interface, the board or a model, takes a press only where none of these holds.
    /// </summary>
    public static bool IsOnInterface(Vector2 screenPoint) =>
        NodeAt(screenPoint) != null || World.Current.Ui.TookPointerAt(screenPoint, Input.PointerMoment);

    /// <summary>
    /// Whether a press at that point, made just after the last picture reached the screen, would reach the control: that
    /// picture showed it whole, at rest and frontmost there, and nothing else stood there a moment before. The pointer
    /// hands out presses by this rule; tools that click as a player does wait for it.
    /// </summary>
    public static bool Reaches(Control control, Vector2 screenPoint) =>
        World.Current.Ui.Reaches(control, screenPoint, World.Current.Ui.LastShown, within: false);

    /// <summary>
    /// Whether the last picture shown by that moment of <see cref="Time.SteadyNow"/> drew every control inside the node that
    /// answers now whole and at rest: the player had it in full sight, as a key that acts on it asks.
    /// </summary>
    public static bool ShowedAtRest(Node node, double moment) => World.Current.Ui.ShowedAtRest(node, moment);

    /// <summary>Runs the layouts that are due, for code that needs their result before the end of the frame.</summary>
    public static void LayOutNow() => World.Current.Ui.LayOut();

    protected internal override void Draw(Painter painter)
    {
        for (var node = Node.Parent; node != null; node = node.Parent)
            painter.Alpha *= node.Find<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        Draw(painter, Node, PixelsPerUnit);
    }

    internal void LayOut()
    {
        if (!IsRoot)
            return;

        CoverScreen();
        Node.Rect.LayOut();
    }

    /// <summary>The frontmost hit. When there is a list, the search goes on and puts every hit in it.</summary>
    internal Node? Hit(Vector2 screenPoint, List<Node>? all)
    {
        for (var node = Node.Parent; node != null; node = node.Parent)
        {
            if (node.Find<CanvasGroup>() is { Enabled: true, StopsPointer: false })
                return null;
        }
        return Hit(Node, screenPoint, all, isHeld: false);
    }

    private protected override void RunningChanged()
    {
        World.Current.Ui.Enlist(this, IsRunning);
        if (IsRunning && IsRoot)
            CoverScreen();
    }

    void CoverScreen() => Node.Sized(Size.X, Size.Y).Scaled(UnitScale);

    internal bool Owns(Node node) => node.IsActive && (node == Node || node.Find<Canvas>() is not { Enabled: true });

    /// <summary>Inside a group that holds the pointer, every group stops it.</summary>
    Node? Hit(Node node, Vector2 point, List<Node>? all, bool isHeld)
    {
        if (node.Find<PointerHold>() is { } hold)
            return Owns(node) && hold.Stops(point) ? Add(node, all) : null;
        if (node.RectIfAny is not { } rect || !Owns(node))
            return null;
        if (node.Find<CanvasGroup>() is { Enabled: true } group)
        {
            if (!group.StopsPointer && !isHeld)
                return null;
            isHeld |= group.IsHolding;
        }
        if (node.Find<Mask>() is { Enabled: true } && !rect.Contains(point))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Hit(node.Children[i], point, all, isHeld) is { } hit && all == null)
                return hit;
        }

        if (node.Find<Graphic>() is not { Enabled: true, BlocksPointer: true } || !rect.Contains(point))
            return null;
        return Add(node, all);
    }

    static Node Add(Node node, List<Node>? all)
    {
        all?.Add(node);
        return node;
    }

    void Draw(Painter painter, Node node, float pixelsPerUnit)
    {
        if (!Owns(node))
            return;

        var (alpha, clip) = (painter.Alpha, painter.Clip);
        if (node.Find<CanvasGroup>() is { Enabled: true } group)
            painter.Alpha *= group.Alpha;
        if (node.Find<Mask>() is { Enabled: true } mask)
        {
            var window = painter.ViewportRect(node.WorldMatrix, mask.Rect.Area);
            painter.Clip = clip?.Intersection(window) ?? window;
        }

        if (painter.Alpha > Invisible && painter.Clip is not ({ Width: <= 0 } or { Height: <= 0 }))
        {
            DrawComponents(painter, node, pixelsPerUnit);
            for (var i = 0; i < node.Children.Count; i++)
                Draw(painter, node.Children[i], pixelsPerUnit);
        }
        (painter.Alpha, painter.Clip) = (alpha, clip);
    }

    static void DrawComponents(Painter painter, Node node, float pixelsPerUnit)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer renderer)
                painter.Model(renderer);
            else if (node.Components[i] is Graphic { Enabled: true, Alpha: > Invisible } graphic && IsInView(graphic.Rect, painter.Clip))
                graphic.Draw(painter, pixelsPerUnit * Math.Max(SmallestScale, ScaleOf(node)));
        }
    }

    static float ScaleOf(Node node) => Math.Max(node.WorldMatrix.X.Length(), node.WorldMatrix.Y.Length()) / UnitScale;

    // Generous, since shadows and outlines reach beyond their rectangles.
    static bool IsInView(UiRect rect, Rect? clip)
    {
        Insets reach = 96 * PixelsPerUnit;
        var view = clip is { } part ? Rect.Between(part.Min * Screen.Size, part.Max * Screen.Size) : Screen.SafeArea;
        return reach.Grow(rect.ScreenArea).Intersection(view) is { Width: > 0, Height: > 0 };
    }
}
