/*
 * Checks that one DesktopPlatform looks for a dialog program anew each time its PictureChooser is
 * read: it finds none, then one that has just been installed, then none again once that is
 * deleted.
 */
using System.Runtime.Versioning;

namespace Kerbside.Tests.Desktop;

public sealed class FileDialogTests
{
    /// <summary>The player may install a dialog program while the game runs: the picture window offers it the next time it opens.</summary>
    [Fact, SupportedOSPlatform("linux")]
    public async Task ADialogProgramInstalledWhileTheGameRunsIsFoundAtTheNextLook()
    {
        if (!OperatingSystem.IsLinux())
            Assert.Skip("The dialog programs that are looked for are those of Linux desktops.");
        using var programs = new FakePlatform();
        var searchPath = Environment.GetEnvironmentVariable("PATH");
        // The search path is cut down to one empty folder, so a dialog program of the machine
        // itself cannot be found. It belongs to the whole process, hence the finally block.
        Environment.SetEnvironmentVariable("PATH", programs.PlayerFolder);
        try
        {
            var platform = new DesktopPlatform();
            Assert.Null(platform.PictureChooser);

            var dialog = Path.Combine(programs.PlayerFolder, "zenity");
            File.WriteAllText(dialog, "#!/bin/sh\necho /home/player/code.png\n");
            // Without the right to execute, the script could not be run as a program.
            File.SetUnixFileMode(dialog, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Assert.Equal("/home/player/code.png", await platform.PictureChooser!.Choose(CancellationToken.None));

            File.Delete(dialog);
            Assert.Null(platform.PictureChooser);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", searchPath);
        }
    }
}
