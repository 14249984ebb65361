/*
 * Encodes a texture's RGBA pixels as PNG through Skia and writes them to a file, replacing one
 * already there.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerbside.Tools.Pictures;

static class Png
{
    const int QuickCompression = 3;

    public static void Write(string file, Texture picture)
    {
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(picture.Pixels));
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        // Picture paths contain folders that may not exist yet; for an existing one this does
        // nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data.AsSpan());
    }
}
