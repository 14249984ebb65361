namespace Kerbside.Shell.Touches;

/// <summary>
/// Gathers each frame's touches, and recognises taps, drags and pinches among those that began outside the interface.
/// The mouse is one finger. Left Alt before a press adds a second, mirrored one, and left Shift then moves the mirror.
/// </summary>
public sealed class TouchManager : Behaviour
{
    const float TapRadiusInScreenHeights = 1f / 50;

    readonly List<Touch> allTouches = [];
    readonly Dictionary<int, TapGesture> taps = [];
    List<Touch> currentSceneTouches = [], lastSceneTouches = [];
    bool touched;
    bool multitouch;
    Vector2 firstTouch;
    Vector2 touchesCenter;

    TouchManager() { }

    public static event Action<TapGesture>? OnTap;
    public static event Action<DragGesture>? OnDrag;
    public static event Action<ZoomGesture>? OnZoom;

    /// <summary>Created on first use.</summary>
    public static TouchManager instance => field = field.OrNull() ?? Node.Of("TouchManager").Spawn().Add(new TouchManager());

    /// <summary>The pointer is a real finger, to which the keys add no second one.</summary>
    public static bool touchDevice { get; set; }

    public static IReadOnlyList<Touch> touches => instance.allTouches;

    /// <summary>The touches that began outside the interface, wherever they are now.</summary>
    public static IReadOnlyList<Touch> sceneTouches => instance.currentSceneTouches;

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnFrame()
    {
        allTouches.Clear();
        if (!touchDevice)
            PlaceMirror();
        ReadPointer();

        KeepSceneTouches();
        foreach (var touch in currentSceneTouches)
            FollowTap(touch);

        if (currentSceneTouches is [var only])
            OnDrag?.Invoke(new(only, Movement(only)));
        else if (currentSceneTouches is [var first, var second])
            OnZoom?.Invoke(Pinch(first, second));
    }

    public static bool IsPointerOverUIObject() => IsPointerOverUIObject(Input.Pointer);

    /// <summary>
    /// The point is on the interface, or on what the screen showed there when the press was made or a moment before: a panel
    /// on its way out, or a window that has just gone.
    /// </summary>
    public static bool IsPointerOverUIObject(Vector2 screenPoint) => Canvas.IsOnInterface(screenPoint);

    public static List<Node> GetUIObjectUnderPointer() => GetUIObjectUnderPointer(Input.Pointer);

    public static List<Node> GetUIObjectUnderPointer(Vector2 screenPoint) => Canvas.NodesAt(screenPoint);

    void AddTouch(int fingerId, Vector2 position, TouchPhase phase) => allTouches.Add(new(fingerId, position, phase));

    Vector2 GetSecondTouch(Vector2 first) => touchesCenter - (first - touchesCenter);

    void PlaceMirror()
    {
        if (touched)
        {
            if (multitouch && Input.IsHeld(Key.LeftShift))
                touchesCenter += Input.Pointer - firstTouch;
        }
        else if (!Input.IsHeld(Key.LeftAlt))
            multitouch = false;
        else if (Input.WasPressed(Key.LeftAlt))
            (multitouch, touchesCenter) = (true, Input.Pointer);
    }

    void ReadPointer()
    {
        if (!Input.IsPointerHeld && !Input.PointerReleased)
            return;

        var phase = Input.PointerPressed ? TouchPhase.Began : Input.PointerReleased ? TouchPhase.Ended : TouchPhase.Moved;
        touched = Input.IsPointerHeld;
        multitouch &= touched;
        firstTouch = Input.Pointer;
        AddTouch(0, firstTouch, phase);
        if (multitouch)
            AddTouch(1, GetSecondTouch(firstTouch), phase);
    }

    void KeepSceneTouches()
    {
        (lastSceneTouches, currentSceneTouches) = (currentSceneTouches, lastSceneTouches);
        currentSceneTouches.Clear();
        foreach (var touch in allTouches)
        {
            if (touch.phase == TouchPhase.Began ? !IsPointerOverUIObject(touch.position) : LastPosition(touch) != null)
                currentSceneTouches.Add(touch);
        }
    }

    void FollowTap(Touch touch)
    {
        if (touch.phase == TouchPhase.Began)
            taps[touch.fingerId] = new(touch, touch.position);
        if (!taps.TryGetValue(touch.fingerId, out var tap))
            return;

        var hasStrayed = Vector2.Distance(touch.position, tap.downPos) >= Screen.Height * TapRadiusInScreenHeights;
        if (hasStrayed || touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            taps.Remove(touch.fingerId);
        if (!hasStrayed && touch.phase == TouchPhase.Ended)
            OnTap?.Invoke(tap);
    }

    ZoomGesture Pinch(Touch first, Touch second)
    {
        var (firstMove, secondMove) = (Movement(first), Movement(second));
        var span = first.position - second.position;
        var zoom = span.Length() - (span - firstMove + secondMove).Length();
        return new([first, second], [firstMove, secondMove], (first.position + second.position) / 2, (firstMove + secondMove) / 2, zoom);
    }

    // A press in the frame after a release has the same finger id, and has not come from anywhere.
    Vector2 Movement(Touch touch) =>
        touch.phase != TouchPhase.Began && LastPosition(touch) is { } last ? touch.position - last : Vector2.Zero;

    Vector2? LastPosition(Touch touch)
    {
        foreach (var last in lastSceneTouches)
        {
            if (last.fingerId == touch.fingerId)
                return last.position;
        }
        return null;
    }
}
