namespace Kerbside.Tools.Pictures;

/// <summary>Takes pictures of the running world into one folder of the gallery.</summary>
public sealed class Studio
{
    readonly Gallery gallery;
    readonly string folder;

    internal Studio(Gallery gallery, string folder) => (this.gallery, this.folder) = (gallery, folder);

    /// <summary>Whether the filter asks for the picture, so that a long series can skip staging the others.</summary>
    public bool Wants(string name) => gallery.Wants($"{folder}/{name}");

    /// <summary>Runs one more frame, and keeps its picture.</summary>
    public void Shoot(string name) => gallery.Shoot($"{folder}/{name}", Gallery.ScreenSize);
}
