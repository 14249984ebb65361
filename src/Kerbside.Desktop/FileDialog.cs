using System.Diagnostics;

namespace Kerbside.Desktop;

/// <summary>The desktop's own dialog for choosing a picture: a program that prints the chosen path.</summary>
sealed class FileDialog(string program, params string[] arguments) : IPictureChooser
{
    const string Patterns = "*.png *.jpg *.jpeg *.bmp *.gif *.webp";

    /// <summary>None on a desktop without such a program. It takes a few looks at the folders of the search path.</summary>
    public static FileDialog? Find() =>
        OperatingSystem.IsWindows() ? new("powershell", "-NoProfile", "-STA", "-Command",
            "Add-Type -AssemblyName System.Windows.Forms; [Console]::OutputEncoding = [Text.Encoding]::UTF8; "
            + $"$d = New-Object Windows.Forms.OpenFileDialog; $d.Filter = 'Pictures|{Patterns.Replace(' ', ';')}'; "
            + "if ($d.ShowDialog() -eq 'OK') { $d.FileName }")
        : OperatingSystem.IsMacOS() ? new("osascript", "-e", "POSIX path of (choose file of type {\"public.image\"})")
        : IsInstalled("zenity") ? new("zenity", "--file-selection", $"--file-filter={Patterns}")
        : IsInstalled("kdialog") ? new("kdialog", "--getopenfilename", ".", Patterns)
        : null;

    public async Task<string?> Choose(CancellationToken cancellation)
    {
        using var dialog = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            StandardOutputEncoding = System.Text.Encoding.UTF8,
            CreateNoWindow = true,
        })!;
        using var closing = cancellation.Register(dialog.Kill);
        var path = (await dialog.StandardOutput.ReadToEndAsync(CancellationToken.None)).TrimEnd('\r', '\n');
        return path.Length > 0 ? path : null;
    }

    static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder =>
            File.Exists(Path.Combine(folder, program)));
}
