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

    public string PlayerFolder => field ??= MakePlayerFolder();

    /// <summary>Where the player's folder belongs, found without making it.</summary>
    public static string PlayerFolderPlace => Path.GetFullPath(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "kerbside"));

    public DateTimeOffset Now => DateTimeOffset.Now;

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public IPictureChooser? PictureChooser { get; } = FileDialog.Find();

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

    /// <summary>
    /// The player's folder, made where it is missing. One that cannot be made is still the place that every file is looked for:
    /// nothing is found there, and the store tells the player that their progress cannot be saved.
    /// </summary>
    static string MakePlayerFolder()
    {
        var folder = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "kerbside");
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The player's folder {folder} could not be made: {exception.Message}");
            return Path.GetFullPath(folder);
        }
    }
}
