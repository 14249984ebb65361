using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>The machine that the player sits at.</summary>
public sealed class DesktopPlatform : IPlatform
{
    // Read at once: the game replaces the culture with the invariant one as it starts.
    public string Language { get; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>
    /// Where the player's files are kept. It is not made here: each file that is written makes it where it is missing, so
    /// that a place that is refused or taken at start-up can still receive it later in the run.
    /// </summary>
    public string PlayerFolder { get; } = Path.GetFullPath(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "kerbside"));

    public DateTimeOffset Now => DateTimeOffset.Now;

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Looked for each time it is wanted, so that a dialog program installed while the game runs is offered at once.</summary>
    public IPictureChooser? PictureChooser => FileDialog.Find();

    public bool HasCamera => Webcam.IsConnected();

    public IWebcam? OpenCamera(int width, int height, int frameRate) => Webcam.Find(width, height, frameRate);

    public void OpenInBrowser(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"No browser could be opened: {exception.Message}");
        }
    }
}
