/*
 * Groups the pictures by folder, lays each group out in a grid and writes it as one or more
 * numbered pages. Paths are relative, divided by slashes and without their extension, which Read
 * adds. Write is an iterator: sheets are drawn only as the caller goes through the result.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerbside.Tools.Pictures;

/// <summary>Sheets of captioned pictures, under sheets/. A folder with few pictures shares the sheets of the one above it.</summary>
static class ContactSheets
{
    const int Width = 1600, MostHeight = 1500, Gap = 8, CaptionHeight = 24;
    const int FewPictures = 6;

    static readonly SKColor Paper = new(0xff3b3355), Ink = new(0xfffff6e5), Mount = new(0xff8d8aa3);

    /// <summary>Returns the files that it wrote.</summary>
    public static IEnumerable<string> Write(string directory, IReadOnlyList<string> paths)
    {
        var fontFile = Directory.EnumerateFiles(AppContext.BaseDirectory, "Roboto-Medium.*", SearchOption.AllDirectories).First();
        using var face = SKTypeface.FromFile(fontFile);
        using var font = new SKFont(face, 15);

        foreach (var group in paths.GroupBy(path => SheetFolder(path, paths)))
        {
            var pictures = group.Select(path => (path[group.Key.Length..].TrimStart('/'), Image: Read(directory, path))).ToList();
            var (columns, cell) = Grid(pictures.ConvertAll(picture => picture.Image), group.Key.StartsWith("Sprites"));
            // A page holds as many whole rows as fit, and at least one. Sprite cells are 200 by
            // 224, so 6 rows of 8 make 48 pictures.
            var pages = pictures.Chunk(columns * Math.Max(1, MostHeight / cell.Height)).ToList();
            foreach (var (number, page) in pages.Index())
            {
                // The second page of Sprites/Icons becomes Sprites-Icons-2.png; a first page has
                // no number.
                var file = Path.Combine(directory, "sheets", group.Key.Replace('/', '-') + (number == 0 ? "" : $"-{number + 1}") + ".png");
                PictureFile.WritePng(file, Draw(page, columns, cell, font));
                yield return file;
            }
            pictures.ForEach(picture => picture.Image.Dispose());
        }
    }

    /// <summary>
    /// Climbs until a folder, counted with its subfolders, has enough pictures or has no parent
    /// left; a top folder keeps its own sheet however few it has.
    /// </summary>
    static string SheetFolder(string path, IReadOnlyList<string> paths)
    {
        var folder = path[..Math.Max(0, path.LastIndexOf('/'))];
        var isFew = paths.Count(other => other.StartsWith(folder + "/")) < FewPictures;
        return isFew && folder.Contains('/') ? SheetFolder(folder, paths) : folder;
    }

    static SKImage Read(string directory, string path) => SKImage.FromEncodedData(Path.Combine(directory, path + ".png"));

    /// <summary>
    /// Two pictures give 3 columns, ten give 4 and twenty give 5. The tallest picture sets the
    /// height of the cells, up to 16:9; a taller one is shrunk to fit.
    /// </summary>
    static (int Columns, SKSizeI Cell) Grid(List<SKImage> images, bool areSmall)
    {
        var columns = areSmall ? 8 : Math.Clamp(images.Count, 3, images.Count > 12 ? 5 : 4);
        var width = Width / columns;
        var tallness = areSmall ? 1 : Math.Min(images.Max(image => (float)image.Height / image.Width), 16f / 9);
        return (columns, new(width, (int)((width - Gap) * tallness) + CaptionHeight + Gap));
    }

    static Texture Draw((string Caption, SKImage Image)[] pictures, int columns, SKSizeI cell, SKFont font)
    {
        var width = Math.Min(columns, pictures.Length) * cell.Width + Gap;
        // Rounds the rows up: 5 pictures in 4 columns give 4 / 4 + 1 = 2.
        var height = ((pictures.Length - 1) / columns + 1) * cell.Height + Gap;
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var mount = new SKPaint { Color = Mount };
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.Clear(Paper);

        foreach (var (index, (caption, image)) in pictures.Index())
        {
            var (left, top) = (index % columns * cell.Width + Gap, index / columns * cell.Height + Gap);
            var frame = SKRect.Create(left, top, cell.Width - Gap, cell.Height - Gap - CaptionHeight);
            canvas.DrawRect(frame, mount);
            canvas.DrawImage(image, frame.AspectFit(image.Info.Size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

            // MeasureText follows the scale, so the last caption's narrowing is undone before this
            // one is measured.
            font.ScaleX = 1;
            font.ScaleX = Math.Min(1, frame.Width / font.MeasureText(caption));
            canvas.DrawText(caption, frame.MidX, frame.Bottom + CaptionHeight * 0.72f, SKTextAlign.Center, font, ink);
        }
        // The pixels are copied out because the bitmap is disposed on return.
        return new(width, height, MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).ToArray());
    }
}
