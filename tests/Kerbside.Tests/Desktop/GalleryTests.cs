namespace Kerbside.Tests.Desktop;

[Trait("Kind", "Window")]
public sealed class GalleryTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-");

    public GalleryTests() => Assert.SkipUnless(XWindow.IsPossible, "Needs an X display.");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void EveryTemplateSpriteAndStagedMomentCanBeBuiltAndDrawn() => Assert.True(Gallery.Write(folder.FullName, "", scale: 1));
}
