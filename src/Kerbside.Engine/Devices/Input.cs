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

    /// <summary>Notches of the wheel in this frame, positive away from the player.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText => State.TypedText;

    /// <summary>The path of a file that was dropped on the window in this frame.</summary>
    public static string? DroppedFile => State.DroppedFile;

    public static bool IsHeld(Key key) => State.HeldKeys.Contains(key);

    public static bool WasPressed(Key key) => State.PressedKeys.Contains(key);
}

/// <summary>Takes input from a window or a test at any moment, and deals it out to the frames in order.</summary>
public sealed class InputQueue
{
    // Each event says whether it is the last that its frame may take.
    readonly Queue<Func<bool>> events = new();

    internal Vector2 Pointer { get; private set; } = new(-1, -1);
    internal bool IsPointerHeld { get; private set; }
    internal bool PointerChanged { get; private set; }
    internal float Wheel { get; private set; }
    internal string TypedText { get; private set; } = "";
    internal string? DroppedFile { get; private set; }
    internal HashSet<Key> HeldKeys { get; } = [];
    internal HashSet<Key> PressedKeys { get; } = [];

    public void MovePointer(Vector2 position) => Enqueue(() => Pointer = position);

    public void SetPointerHeld(bool held) => events.Enqueue(() =>
    {
        PointerChanged = held != IsPointerHeld;
        IsPointerHeld = held;
        return PointerChanged;
    });

    public void TurnWheel(float notches) => Enqueue(() => Wheel += notches);

    public void Type(string text) => Enqueue(() => TypedText += text);

    public void DropFile(string path) => Enqueue(() => DroppedFile = path);

    /// <summary>A key goes down, or repeats while it is held.</summary>
    public void PressKey(Key key) => events.Enqueue(() =>
    {
        HeldKeys.Add(key);
        PressedKeys.Add(key);
        return true;
    });

    public void ReleaseKey(Key key) => Enqueue(() => HeldKeys.Remove(key));

    internal void BeginFrame()
    {
        (PointerChanged, Wheel, TypedText, DroppedFile) = (false, 0, "", null);
        PressedKeys.Clear();
        while (events.TryDequeue(out var next) && !next()) { }
    }

    void Enqueue(Action change) => events.Enqueue(() =>
    {
        change();
        return false;
    });
}
