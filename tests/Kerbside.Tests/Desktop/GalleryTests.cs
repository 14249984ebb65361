using System.Diagnostics;

namespace Kerbside.Tests.Desktop;

[Trait("Kind", "Window")]
public sealed class GalleryTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-");

    public GalleryTests() => Assert.SkipUnless(XWindow.IsPossible, "Needs an X display.");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>What failed is told in the failure, and nothing else is written where the other tests report.</summary>
    [Fact]
    public void EveryTemplateSpriteAndStagedMomentCanBeBuiltAndDrawn()
    {
        var gallery = Gallery.Write(folder.FullName, "", scale: 1);
        Assert.True(gallery.Failures.Count == 0, string.Join("\n\n", gallery.Failures));
        Assert.NotEqual(0, gallery.Pictures);
        Assert.NotEqual(0, gallery.Sheets);
    }

    /// <summary>The tool says in one line what it made and where, or that nothing was asked for, and not each file that it wrote.</summary>
    [Theory]
    [InlineData("Sprites/Windows/scan_", 0, "2 pictures in {0}, and 1 contact sheet of them in {0}/sheets.")]
    [InlineData("Windows/NoSuchWindow", 1, "No picture's path contains \"Windows/NoSuchWindow\".")]
    public void TheToolSaysWhatItMadeInOneLine(string filter, int exitCode, string summary)
    {
        var assembly = typeof(Gallery).Assembly.Location;
        var start = new ProcessStartInfo(Path.ChangeExtension(assembly, null), ["gallery", folder.FullName, filter]);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var gallery = ChildProcess.Start(start);
        gallery.WaitForExit("the gallery is done");

        Assert.Equal("", gallery.Errors);
        Assert.Equal((exitCode, string.Format(summary, folder.FullName) + "\n"), (gallery.ExitCode, gallery.Output));
    }
}
