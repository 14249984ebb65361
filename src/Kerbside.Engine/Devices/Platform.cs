using System.Diagnostics;

namespace Kerbside.Engine.Devices;

/// <summary>What the game needs of the machine besides its screen and its input.</summary>
public interface IPlatform
{
    /// <summary>The two-letter code of the system's interface language.</summary>
    string Language { get; }

    /// <summary>The folder for the player's own files. Whatever writes into it makes it first, through <see cref="Folders"/>.</summary>
    string PlayerFolder { get; }

    DateTimeOffset Now { get; }

    /// <summary>Seconds on a clock that only runs forward, at the pace of real time, whatever the date is set to.</summary>
    double SteadySeconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    string Clipboard { get; set; }

    /// <summary>None on a machine that cannot vibrate.</summary>
    IVibrator? Vibrator => null;

    /// <summary>A text field brings up a keyboard that covers the bottom of the screen.</summary>
    bool HasScreenKeyboard => false;

    /// <summary>None on a desktop without a file dialog.</summary>
    IPictureChooser? PictureChooser => null;

    /// <summary>Whether a camera is connected, found without opening it.</summary>
    bool HasCamera => false;

    /// <summary>The default camera, as near to that format as it comes and not yet playing; none on a machine without one.</summary>
    IWebcam? OpenCamera(int width, int height, int frameRate) => null;

    void OpenInBrowser(Uri address);
}

/// <summary>The machine that the game is running on.</summary>
public static class Platform
{
    static IPlatform Current => World.Current.Setup.Platform;

    public static string Language => Current.Language;

    public static string PlayerFolder => Current.PlayerFolder;

    public static IVibrator? Vibrator => Current.Vibrator;

    public static bool HasScreenKeyboard => Current.HasScreenKeyboard;

    public static IPictureChooser? PictureChooser => Current.PictureChooser;

    public static string Clipboard
    {
        get => Current.Clipboard;
        set => Current.Clipboard = value;
    }

    public static bool HasCamera => Current.HasCamera;

    public static IWebcam? OpenCamera(int width, int height, int frameRate) => Current.OpenCamera(width, height, frameRate);

    /// <summary>The address, if it is an absolute http or https one. No other kind is ever opened or fetched.</summary>
    public static Uri? WebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    public static void OpenUrl(string url)
    {
        if (WebAddress(url) is { } address)
            Current.OpenInBrowser(address);
        else
            Log.Warning($"Not a web address: {url}");
    }

    /// <summary>Closes the game after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;
}
