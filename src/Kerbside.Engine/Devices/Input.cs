namespace Kerbside.Engine.Devices;

public enum Key { Escape, Enter, Backspace, Delete, Left, Right, Home, End, Backquote, LeftAlt, LeftShift, Control, A, C, V }

/// <summary>The pointer and the keyboard as they are during this frame. The pointer is the mouse with its left button.</summary>
public static class Input
{
    static InputQueue State => World.Current.Input;

    /// <summary>In screen pixels; outside the screen when the mouse is.</summary>
    public static Vector2 Pointer => State.Pointer;

    public static bool IsPointerHeld => State.IsPointerHeld;

    /// <summary>The button went down in this frame. It never goes down and up in the same one.</summary>
    public static bool PointerPressed => State.PointerChanged && State.IsPointerHeld;

    public static bool PointerReleased => State.PointerChanged && !State.IsPointerHeld;

    /// <summary>
    /// The moment of <see cref="Time.SteadyNow"/> that the pointer's news of this frame stands for. In the frame of a press, the
    /// earliest moment at which the player can have made it: a machine that takes long over a frame hands a press out well after
    /// it came. Otherwise the start of the frame.
    /// </summary>
    public static double PointerMoment => PointerPressed ? State.PointerPressedAt : Time.SteadyNow;

    /// <summary>Notches of the wheel in this frame, positive away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText => State.TypedText;

    /// <summary>The path of a file that was dropped on the window in this frame.</summary>
    public static string? DroppedFile => State.DroppedFile;

    public static bool IsHeld(Key key) => State.HeldKeys.Contains(key);

    public static bool WasPressed(Key key) => State.PressedKeys.ContainsKey(key);

    /// <summary>The earliest moment of <see cref="Time.SteadyNow"/> at which the key went down in this frame, if it did.</summary>
    public static double? KeyPressedAt(Key key) => State.PressedKeys.TryGetValue(key, out var at) ? at : null;
}

/// <summary>
/// Takes input from a window or a test at any moment, and deals it out to the frames in order. Presses carry the moment of
/// the last <see cref="Mark"/> before them: whoever reads the device marks each reading, and what the next one finds is known
/// to have come after it, however late a frame takes it.
/// </summary>
public sealed class InputQueue(Func<double> steadySeconds)
{
    // Each event says whether it is the last that its frame may take. It is given the clock of the frame that takes it.
    readonly Queue<Func<Clock, bool>> events = new();
    double? mark;

    internal Vector2 Pointer { get; private set; } = new(-1, -1);
    internal bool IsPointerHeld { get; private set; }
    internal bool PointerChanged { get; private set; }
    internal float Wheel { get; private set; }
    internal string TypedText { get; private set; } = "";
    internal string? DroppedFile { get; private set; }
    internal HashSet<Key> HeldKeys { get; } = [];
    internal double PointerPressedAt { get; private set; } = double.NegativeInfinity;

    /// <summary>With the moment at which each went down.</summary>
    internal Dictionary<Key, double> PressedKeys { get; } = [];

    /// <summary>The machine's clock, as <see cref="IPlatform.SteadySeconds"/> reads it.</summary>
    public double SteadySeconds => steadySeconds();

    /// <summary>Whatever comes from now on came after this moment of the machine's clock.</summary>
    public void Mark(double steadySeconds) => mark = steadySeconds;

    public void MarkNow() => Mark(SteadySeconds);

    public void MovePointer(Vector2 position) => Enqueue(() => Pointer = position);

    public void SetPointerHeld(bool held)
    {
        var since = mark;
        events.Enqueue(clock =>
        {
            PointerChanged = held != IsPointerHeld;
            IsPointerHeld = held;
            if (PointerChanged && held)
                PointerPressedAt = clock.SteadyAt(since);
            return PointerChanged;
        });
    }

    public void TurnWheel(float notches) => Enqueue(() => Wheel += notches);

    public void Type(string text) => Enqueue(() => TypedText += text);

    public void DropFile(string path) => Enqueue(() => DroppedFile = path);

    /// <summary>A key goes down, or repeats while it is held.</summary>
    public void PressKey(Key key)
    {
        var since = mark;
        events.Enqueue(clock =>
        {
            HeldKeys.Add(key);
            PressedKeys.TryAdd(key, clock.SteadyAt(since));
            return true;
        });
    }

    public void ReleaseKey(Key key) => Enqueue(() => HeldKeys.Remove(key));

    internal void BeginFrame(Clock clock)
    {
        (PointerChanged, Wheel, TypedText, DroppedFile) = (false, 0, "", null);
        PressedKeys.Clear();
        while (events.TryDequeue(out var next) && !next(clock)) { }
    }

    void Enqueue(Action change) => events.Enqueue(_ =>
    {
        change();
        return false;
    });
}
