namespace Kerbside.Tools.Pictures;

/// <summary>Writes a picture of every template, sprite and staged moment, and contact sheets of each folder.</summary>
public sealed class Gallery(Display display, string directory, string filter, int scale) : IAlbum
{
    readonly List<string> paths = [];
    readonly List<string> failures = [];

    public static Vector2 ScreenSize => new(540, 960);

    /// <summary>Says what was made, and what could not be.</summary>
    public static GalleryReport Write(string directory, string filter, int scale)
    {
        using var display = new Display((int)ScreenSize.X * scale, (int)ScreenSize.Y * scale);
        return new Gallery(display, directory, filter, scale).Write();
    }

    // A window that a series fills in has no bare picture of its own: asked for by name, it brings that series.
    readonly string[] filling = [.. Studio.FoldersFilling(window => window.Contains(filter, StringComparison.OrdinalIgnoreCase))];

    public bool Wants(string path) =>
        path.Contains(filter, StringComparison.OrdinalIgnoreCase) || Array.Exists(filling, folder => path.StartsWith(folder, StringComparison.Ordinal));

    public void Shoot(string path, Vector2 size)
    {
        var world = World.Current;
        var usualSize = world.ScreenSize;
        world.ScreenSize = size * scale;
        world.Step(Wants(path) ? () => Save(path, display.Capture()) : null);
        world.ScreenSize = usualSize;
    }

    public void Attempt(string what, Action make)
    {
        try
        {
            make();
        }
        catch (Exception exception)
        {
            failures.Add($"{what}: {exception}");
        }
    }

    GalleryReport Write()
    {
        List<TemplateEntry> entries;
        using (var rig = new Rig())
            entries = [.. rig.World.Templates.Entries.Where(entry => !entry.Path.StartsWith(SceneAttribute.Folder))];

        foreach (var entry in entries.Where(entry => Wants(entry.Path) && !Studio.Stages(entry.Path)))
            Attempt(entry.Path, () => Portray(entry));
        foreach (var path in Resources.List(".svg").Where(path => Wants($"Sprites/{path}")))
            Attempt(path, () => Save($"Sprites/{path}", PictureOf(Sprite.Load(path)!)));
        Studio.Stage(this, folder => Wants($"{folder}/") || filter.StartsWith($"{folder}/", StringComparison.OrdinalIgnoreCase));

        var sheets = ContactSheets.Write(directory, paths).Count();
        return new(paths.Count, sheets, failures);
    }

    void Portray(TemplateEntry entry)
    {
        using var rig = new Rig();
        App.InitServices();
        switch (entry.Make())
        {
            case Node node:
                Shoot(entry.Path, Portraits.Pose(rig, node));
                break;
            case Sprite sprite:
                Save(entry.Path, PictureOf(sprite));
                break;
            case Texture texture and not RenderTexture:
                Save(entry.Path, texture);
                break;
        }
    }

    Texture PictureOf(Sprite sprite) => sprite.TextureAt(256 * scale / Math.Max(sprite.Size.X, sprite.Size.Y));

    void Save(string path, Texture picture)
    {
        PictureFile.WritePng(Path.Combine(directory, path + ".png"), picture);
        paths.Add(path);
    }
}

/// <summary>What one run of the gallery made, and what it could not make, each with its reason.</summary>
public sealed record GalleryReport(int Pictures, int Sheets, IReadOnlyList<string> Failures)
{
    /// <summary>There were pictures to make, and all of them could be made.</summary>
    public bool IsWhole => Pictures > 0 && Failures.Count == 0;
}
