namespace Kerbside.Tools.Driving;

/// <summary>A machine whose clock and language are set by hand, and which only notes what it is asked to do.</summary>
public sealed class FakePlatform : IPlatform, IDisposable
{
    DirectoryInfo? folder;

    /// <summary>The language of every platform that is made from now on.</summary>
    public static string DefaultLanguage { get; set; } = "en";

    public string Language { get; set; } = DefaultLanguage;
    public string PlayerFolder => (folder ??= Directory.CreateTempSubdirectory("kerbside-")).FullName;
    public DateTimeOffset Now { get; set; } = new(2030, 5, 14, 12, 0, 0, TimeSpan.Zero);
    public double SteadySeconds { get; set; }
    public string Clipboard { get; set; } = "";
    public IVibrator? Vibrator { get; set; }
    public IPictureChooser? PictureChooser { get; set; }
    public IWebcam? Camera { get; set; }
    public List<Uri> OpenedAddresses { get; } = [];

    public bool HasCamera => Camera != null;

    public IWebcam? OpenCamera(int width, int height, int frameRate) => Camera;

    public void OpenInBrowser(Uri address) => OpenedAddresses.Add(address);

    public void Dispose()
    {
        folder?.Delete(recursive: true);
        folder = null;
    }
}
