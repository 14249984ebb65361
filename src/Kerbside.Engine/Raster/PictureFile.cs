using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerbside.Engine.Raster;

/// <summary>Pictures from and to files outside the game. It may be used from any thread.</summary>
public static class PictureFile
{
    const int LongestShownSide = 4096;
    const int QuickCompression = 3;

    /// <summary>Null for what is no picture, or one that is too large.</summary>
    public static Texture? Decode(byte[] bytes, int longestSide = LongestShownSide)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || Math.Max(codec.Info.Width, codec.Info.Height) > longestSide)
            return null;

        using var bitmap = SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        return bitmap == null
            ? null
            : new(bitmap.Width, bitmap.Height, MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).ToArray()) { HasMipmaps = true };
    }

    /// <summary>Creates the file's folder if need be.</summary>
    public static void WritePng(string file, Texture picture)
    {
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(picture.Pixels));
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data.AsSpan());
    }
}
