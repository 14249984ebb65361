using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>Passes the window's mouse and keyboard on to the game.</summary>
public sealed class WindowInput(Display display, InputQueue queue)
{
    const uint TouchUp = 14, TouchDown = 15;

    static readonly Dictionary<KeyboardKey, Key> Keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.Grave] = Key.Backquote,
        [KeyboardKey.LeftAlt] = Key.LeftAlt,
        [KeyboardKey.LeftShift] = Key.LeftShift,
        [KeyboardKey.LeftControl] = Key.Control,
        [KeyboardKey.RightControl] = Key.Control,
        [KeyboardKey.LeftSuper] = Key.Control,
        [KeyboardKey.RightSuper] = Key.Control,
        [KeyboardKey.A] = Key.A,
        [KeyboardKey.C] = Key.C,
        [KeyboardKey.V] = Key.V,
    };

    readonly HashSet<KeyboardKey> heldKeys = [];
    Vector2 pointer;
    bool isHeld;
    bool wasAltDown;

    public bool WantsToClose { get; private set; }

    public void Poll()
    {
        // raylib keeps only the button's last state, so a tap that begins and ends between two polls would leave no trace.
        // It also mirrors the button in a touch: we put that touch down first, and a release is what takes it away.
        var polledAt = queue.SteadySeconds;
        SetTouch(TouchDown);
        Raylib.PollInputEvents();
        bool isReleased = !Raylib.IsMouseButtonDown(MouseButton.Left);
        SetTouch(TouchUp);

        WantsToClose |= Raylib.WindowShouldClose();
        PollMouse(wasTapped: isReleased && !isHeld);
        PollKeys();
        if (Raylib.IsFileDropped() && Raylib.GetDroppedFiles() is [var file, ..])
            queue.DropFile(file);

        // What the next poll finds came after this one began. The game loop polls every few milliseconds between frames, and
        // again just after each picture is presented, so that is close to when the player did it. A press made while a frame
        // runs is taken for as early as the poll before it, and so for one made before that frame's picture: it is answered
        // by what the screen showed until then, and a press once the picture is up by what it shows.
        queue.Mark(polledAt);
    }

    void PollMouse(bool wasTapped)
    {
        if (display.Pointer != pointer)
            queue.MovePointer(pointer = display.Pointer);
        if (wasTapped)
            queue.SetPointerHeld(isHeld = true);
        if (Raylib.IsMouseButtonDown(MouseButton.Left) != isHeld)
            queue.SetPointerHeld(isHeld = !isHeld);
        if (Raylib.GetMouseWheelMoveV().Y is var notches and not 0)
            queue.TurnWheel(notches);
    }

    void PollKeys()
    {
        var isAltDown = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (pressed, switches) in ReadPresses(Pressed(), wasAltDown, isAltDown))
        {
            if (switches)
                display.ToggleFullScreen();
            else if (Keys.TryGetValue(pressed, out var key))
            {
                heldKeys.Add(pressed);
                queue.PressKey(key);
            }
        }
        wasAltDown = isAltDown;

        while (Raylib.GetCharPressed() is var character and not 0)
            queue.Type(char.ConvertFromUtf32(character));

        foreach (var held in heldKeys)
        {
            if (Raylib.IsKeyUp(held) && heldKeys.Remove(held))
                queue.ReleaseKey(Keys[held]);
            else if (Raylib.IsKeyPressedRepeat(held) && Repeats(Keys[held]))
                queue.PressKey(Keys[held]);
        }
    }

    /// <summary>
    /// Tells, of the keys that went down in one poll, in order, which switch to the whole screen and back: F11, and Enter with
    /// Alt, as on most desktops. That Enter is not the game's. Alt counts as held for an Enter when it was down at the end of the
    /// last poll, went down in this one or is down now: a quick Alt+Enter on a busy machine often has its Alt go down in one poll
    /// and come up in the next, together with its Enter.
    /// </summary>
    public static IEnumerable<(KeyboardKey Key, bool Switches)> ReadPresses(IEnumerable<KeyboardKey> pressed, bool wasAltDown, bool isAltDown)
    {
        var isAltHeld = wasAltDown || isAltDown;
        foreach (var key in pressed)
        {
            isAltHeld |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            yield return (key, key is KeyboardKey.F11 || (key is KeyboardKey.Enter or KeyboardKey.KpEnter && isAltHeld));
        }
    }

    static IEnumerable<KeyboardKey> Pressed()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
            yield return pressed;
    }

    static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;

    static void SetTouch(uint state) => Raylib.PlayAutomationEvent(new AutomationEvent { Type = state });
}
