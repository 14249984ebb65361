using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kerbside.Tests.Desktop;

/// <summary>A process's window on the X display, handled from outside as a player and a window manager would.</summary>
sealed class XWindow : IDisposable
{
    const string X11 = "libX11.so.6";

    // Xlib ends the process at an error unless it has a handler, and a picture of a window that reaches past the screen is one.
    static readonly ErrorHandler IgnoreErrors = (_, _) => 0;

    readonly nint display = XOpenDisplay(0);
    readonly nint id;

    // Tests that run side by side each hold a connection of their own, and Xlib shares state between connections unless told
    // first that threads will call it.
    static XWindow()
    {
        XInitThreads();
        XSetErrorHandler(IgnoreErrors);
    }

    // How long a click may take to show what it did, on the busiest machine; a click that shows nothing by then was not taken.
    static readonly TimeSpan AfterAClick = TimeSpan.FromSeconds(5);

    public XWindow(int processId)
    {
        var found = "";
        Poll.Until(() => (found = Xdotool($"search --onlyvisible --pid {processId}")) != "", "a window opens");
        id = nint.Parse(found);
    }

    public static bool IsPossible => OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") != null;

    public (int Width, int Height) Size =>
        XGetGeometry(display, id, out _, out _, out _, out var width, out var height, out _, out _) != 0 ? (width, height) : default;

    /// <summary>The top left of the window's inside, on the screen.</summary>
    public (int X, int Y) Position =>
        XGetGeometry(display, id, out var root, out _, out _, out _, out _, out _, out _) != 0
        && XTranslateCoordinates(display, id, root, 0, 0, out var x, out var y, out _) ? (x, y) : default;

    /// <summary>The sizes of the pictures that the window offers the title bar and the task bar as its icon.</summary>
    public (int Width, int Height)[] IconSizes
    {
        get
        {
            const int AnyType = 0, AsMuchAsThereIs = int.MaxValue / 4;

            var atom = XInternAtom(display, "_NET_WM_ICON", false);
            if (XGetWindowProperty(display, id, atom, 0, AsMuchAsThereIs, false, AnyType, out _, out _, out var count, out _, out var data) != 0)
                return [];

            // Each picture is its width, its height and then its pixels, one C long apiece.
            var longs = new nint[count];
            Marshal.Copy(data, longs, 0, longs.Length);
            XFree(data);
            List<(int, int)> sizes = [];
            for (long at = 0; at + 1 < longs.Length; at += 2 + longs[at] * longs[at + 1])
                sizes.Add(((int)longs[at], (int)longs[at + 1]));
            return [.. sizes];
        }
    }

    /// <summary>As <see cref="Poll.Until(Func{bool}, string)"/>.</summary>
    public static void WaitUntil(Func<bool> condition, string what) => Poll.Until(condition, what);

    /// <summary>Waits until the window shows a picture that the program has drawn, not the blank of a window just mapped.</summary>
    public void WaitUntilDrawn() => Poll.Until(() => Row(Size.Height / 2).Distinct().Count() > 3, "the window shows a picture");

    /// <summary>
    /// Waits until the window has shown that many new pictures, told apart by their pixels, or until a click would have shown
    /// what it did: after an input, a second new picture was drawn by a frame that had read it. False where the picture stayed.
    /// </summary>
    public bool ShowsNewPictures(int count)
    {
        int[] Picture() => [.. Enumerable.Range(1, 7).SelectMany(band => Row(Size.Height * band / 8))];
        var (last, seen) = (Picture(), 0);
        return Poll.For(() =>
        {
            var now = Picture();
            if (!now.SequenceEqual(last))
                (last, seen) = (now, seen + 1);
            return seen >= count;
        }, AfterAClick);
    }

    /// <summary>A click that takes no time at all, at a point measured from the top left.</summary>
    public void Click(int x, int y) => Xdotool($"mousemove --window {id} {x} {y} click --delay 0 1");

    /// <summary>
    /// Clicks there until the state that the click should bring about has come. The game rightly lets a click through only to
    /// what the screen has shown at rest, and a busy machine may show it a moment later than the test saw it: a click of which
    /// nothing came is made again, until a generous deadline.
    /// </summary>
    public void ClickUntil(int x, int y, Func<bool> reached, string what) => Poll.Until(() =>
    {
        if (reached())
            return true;
        Click(x, y);
        return Poll.For(reached, AfterAClick);
    }, what);

    public void Resize(int width, int height, int x = 0, int y = 0) =>
        Xdotool($"windowmove {id} {x} {y} windowsize --sync {id} {width} {height}");

    /// <summary>Gives the window the keyboard and presses keys on it, as xdotool names them: "F11", "alt+Return".</summary>
    public void Press(string keys) => Xdotool($"windowfocus --sync {id} key --delay 0 {keys}");

    /// <summary>Holds Alt over a few frames, then presses Enter and lets Alt go at once, as a quick hand on a busy machine does.</summary>
    public void PressAltEnterAcrossFrames() => Xdotool($"windowfocus --sync {id} keydown alt sleep 0.12 key --delay 0 Return keyup alt");

    /// <summary>The colours of a row of pixels, as 0xRRGGBB.</summary>
    public int[] Row(int y)
    {
        const int AllPlanes = -1, WholePixels = 2;

        var width = Size.Width;
        var image = XGetImage(display, id, 0, y, width, 1, AllPlanes, WholePixels);
        if (image == 0)
            return [];

        int[] row = [.. Enumerable.Range(0, width).Select(x => (int)XGetPixel(image, x, 0) & 0xffffff)];
        XDestroyImage(image);
        return row;
    }

    /// <summary>Sends what the close button of a title bar sends.</summary>
    public void Close()
    {
        const int ClientMessage = 33, LongsInEvent = 24;

        var message = new nint[LongsInEvent];
        (message[0], message[4], message[5]) = (ClientMessage, id, XInternAtom(display, "WM_PROTOCOLS", false));
        (message[6], message[7]) = (32, XInternAtom(display, "WM_DELETE_WINDOW", false));
        XSendEvent(display, id, false, 0, message);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    static string Xdotool(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    delegate int ErrorHandler(nint display, nint error);

    [DllImport(X11)] static extern int XInitThreads();
    [DllImport(X11)] static extern nint XSetErrorHandler(ErrorHandler handler);
    [DllImport(X11)] static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] static extern void XCloseDisplay(nint display);
    [DllImport(X11)] static extern void XFlush(nint display);
    [DllImport(X11)] static extern nint XInternAtom(nint display, string name, bool onlyIfKnown);
    [DllImport(X11)] static extern void XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);
    [DllImport(X11)] static extern nint XGetImage(nint display, nint window, int x, int y, int width, int height, nint planes, int format);
    [DllImport(X11)] static extern nint XGetPixel(nint image, int x, int y);
    [DllImport(X11)] static extern void XDestroyImage(nint image);
    [DllImport(X11)] static extern void XFree(nint data);

    [DllImport(X11)]
    static extern bool XTranslateCoordinates(nint display, nint from, nint to, int x, int y, out int toX, out int toY, out nint child);

    [DllImport(X11)]
    static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, bool delete, nint type,
        out nint actualType, out int actualFormat, out nint count, out nint bytesAfter, out nint data);

    [DllImport(X11)]
    static extern int XGetGeometry(
        nint display, nint window, out nint root, out int x, out int y, out int width, out int height, out int border, out int depth);
}
