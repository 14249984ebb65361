using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>A window with OpenGL in it. It opens hidden.</summary>
public sealed unsafe class Display : IDisposable
{
    const float ScreenAspect = 9f / 16;
    const float ShareOfMonitor = 0.85f;

    const int GlRenderer = 0x1F01;

    static readonly Raylib_cs.Color BackdropTop = new(0x4a, 0x42, 0x6e), BackdropBottom = new(0x2a, 0x24, 0x40);

    /// <summary>There is no display, no OpenGL, too old an OpenGL, or no pixel format for it.</summary>
    static readonly string[] FatalWarnings =
        ["GLFW: Failed to initialize", "GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545"];

    /// <summary>Without a display or OpenGL this says so and ends the process.</summary>
    public Display(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Trace);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, "Kerbside");
        if (!Raylib.IsWindowReady())
            GiveUp();

        Raylib.SetExitKey(KeyboardKey.Null);
        Renderer = new();
    }

    Rect lastSeen;
    Rect windowed;

    public FrameRenderer Renderer { get; }
    public Smoothing Smoothing { get; } = new();

    /// <summary>Where the game's screen is in the window, in pixels.</summary>
    public Rect ScreenArea => ScreenWithin(Size);

    /// <summary>What draws the pictures, as OpenGL names it: "llvmpipe" and the like without a graphics card.</summary>
    public string RendererName => OperatingSystem.IsLinux() ? Marshal.PtrToStringUTF8(GetString(GlRenderer)) ?? "" : "";

    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool HasFocus => Raylib.IsWindowFocused();

    /// <summary>The mouse, in pixels from the bottom left of the game's screen.</summary>
    public Vector2 Pointer
    {
        get
        {
            var fromTop = Raylib.GetMousePosition() * Size / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return new Vector2(fromTop.X, Size.Y - fromTop.Y) - ScreenArea.Min;
        }
    }

    static Vector2 Size => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The largest upright rectangle of the game's shape in the middle of a window, on whole pixels.</summary>
    public static Rect ScreenWithin(Vector2 window)
    {
        var size = Vector2.Round(new Vector2(ScreenAspect, 1) * Math.Min(window.Y, window.X / ScreenAspect));
        size = Vector2.Max(size, Vector2.One);
        var corner = Vector2.Truncate((window - size) / 2);
        return Rect.Between(corner, corner + size);
    }

    /// <summary>
    /// Gives the window its icon and shows it where the player left it, if that monitor is still there and the window fits
    /// on it; else at its first size, in the middle of the monitor.
    /// </summary>
    public void Show()
    {
        WindowIcon.Set();
        if (!ReturnToKeptPlace())
            PlaceInTheMiddle();
        Raylib.SetWindowMinSize((int)WindowPlace.LeastSize.X, (int)WindowPlace.LeastSize.Y);
        Raylib.SetWindowState(ConfigFlags.VSyncHint);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        lastSeen = WindowArea;
    }

    /// <summary>Draws the world and the backdrop around it, and puts them on show.</summary>
    public void Present()
    {
        var screen = ScreenArea;
        var start = Stopwatch.GetTimestamp();
        Renderer.Draw(screen, Smoothing.Factor);
        if (screen.Size != Size)
            DrawBackdrop(screen);
        Raylib.SwapScreenBuffer();
        Smoothing.NoteFrame(Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Draws the world at the size of its screen, which must fit in the window, and reads the picture back.</summary>
    public Texture Capture()
    {
        var (width, height) = ((int)Screen.Width, (int)Screen.Height);
        Renderer.Draw(new(0, 0, width, height), oversampling: 2);

        var pixels = Rlgl.ReadScreenPixels(width, height);
        var picture = new Texture(width, height, new ReadOnlySpan<Color32>(pixels, width * height).ToArray());
        Raylib.MemFree(pixels);
        return picture;
    }

    /// <summary>Switches between the window and the whole of the monitor that holds it. Back from there, it has its old size and place.</summary>
    public void ToggleFullScreen()
    {
        if (IsFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            Raylib.SetWindowSize((int)windowed.Size.X, (int)windowed.Size.Y);
            Raylib.SetWindowPosition((int)windowed.Min.X, (int)windowed.Min.Y);
        }
        else
        {
            windowed = WindowArea;
            Raylib.ToggleBorderlessWindowed();
        }
    }

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Stores the window's place whenever the player has moved or resized it, so that even a program that is killed opens there
    /// again. The whole screen, a maximised window and a minimised one are not places to keep.
    /// </summary>
    public void KeepPlace()
    {
        if (IsFullScreen || Raylib.IsWindowMaximized() || Raylib.IsWindowMinimized())
            return;

        var seen = WindowArea;
        if (seen == lastSeen)
            return;

        lastSeen = seen;
        Place.Keep();
    }

    /// <summary>The window's inside on the desktop, in pixels from the top left of the first monitor.</summary>
    static Rect WindowArea
    {
        get
        {
            var corner = Raylib.GetWindowPosition();
            return Rect.Between(corner, corner + new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }
    }

    /// <summary>Where the window is now, measured on the monitor that holds most of it.</summary>
    static WindowPlace Place
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var corner = Raylib.GetWindowPosition() - Raylib.GetMonitorPosition(monitor);
            return new(Raylib.GetMonitorName_(monitor) ?? "", (int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    static bool ReturnToKeptPlace()
    {
        if (WindowPlace.Stored() is not { } place)
            return false;

        var monitor = Enumerable.Range(0, Raylib.GetMonitorCount()).FirstOrDefault(i => Raylib.GetMonitorName_(i) == place.Monitor, -1);
        if (monitor < 0 || !place.FitsOn(new(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor))))
            return false;

        var corner = Raylib.GetMonitorPosition(monitor) + place.Corner;
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        return true;
    }

    static void PlaceInTheMiddle()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.Y <= 0)
            return;

        var size = new Vector2(9, 16) * MathF.Round(room.Y * ShareOfMonitor / 16);
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    static extern nint GetString(int name);

    static void DrawBackdrop(Rect screen)
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.EnableScissorTest();
        Fill(0, 0, screen.X, height);
        Fill(screen.Max.X, 0, width, height);
        Fill(0, 0, width, screen.Y);
        Fill(0, screen.Max.Y, width, height);
        Rlgl.DisableScissorTest();

        void Fill(float left, float bottom, float right, float top)
        {
            Rlgl.Scissor((int)left, (int)bottom, (int)(right - left), (int)(top - bottom));
            Raylib.DrawRectangleGradientV(0, 0, width, height, BackdropTop, BackdropBottom);
            Rlgl.DrawRenderBatchActive();
        }
    }

    // raylib goes on into OpenGL after it has failed to open a window, and crashes there. Its warning is the last chance to leave.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Trace(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Warning(text);
        if (!Raylib.IsWindowReady() && FatalWarnings.Any(text.StartsWith))
            GiveUp();
    }

    static void GiveUp()
    {
        Console.Error.WriteLine("Kerbside cannot open its window: it needs a display with OpenGL 3.3.");
        Environment.Exit(1);
    }
}
