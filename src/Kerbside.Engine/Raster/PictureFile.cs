using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerbside.Engine.Raster;

/// <summary>Reads pictures that come from outside the game. It may be used from any thread.</summary>
public static class PictureFile
{
    const int LongestSide = 4096;

    /// <summary>Null for what is no picture, or one too large to be shown.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LongestSide, Height: <= LongestSide } })
            return null;

        using var bitmap = SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul));
        return bitmap == null
            ? null
            : new(bitmap.Width, bitmap.Height, MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).ToArray()) { HasMipmaps = true };
    }
}
