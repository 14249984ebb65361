using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerbside.Engine.Raster;

/// <summary>Pictures from and to files outside the game. It may be used from any thread.</summary>
public static class PictureFile
{
    const int LongestShownSide = 4096;
    const int QuickCompression = 3;
    const int OutputBytes = 4;
    const int PngHeaderLength = 29;

    /// <summary>The smallest fraction at which a JPEG is read.</summary>
    const int LeastJpegScale = 8;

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

    /// <summary>
    /// Reads the picture in the file at most <paramref name="shrunkSide"/> long on either side, and a larger one at a fraction of its
    /// size. A photograph is shrunk as it is read; a picture of another kind must first be read whole, which only one of at most
    /// <paramref name="mostWholePixels"/> may be. The pixels are premultiplied.
    /// </summary>
    /// <exception cref="PictureException">
    /// For a file that cannot be read, for what is no picture, for one longer than <paramref name="longestSide"/>, and for a larger
    /// one that would have to be read whole.
    /// </exception>
    public static Texture ReadShrunk(string file, int shrunkSide, int longestSide, long mostWholePixels)
    {
        using var stream = Open(file);
        using var codec = SKCodec.Create(stream) ?? throw new PictureException(PictureFault.NotAPicture, $"{file} holds no picture.");

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var format = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul);
        var shrink = (Math.Max(width, height) + shrunkSide - 1) / shrunkSide;
        if (shrink == 1)
            return ReadWhole(file, codec, format);
        if (Math.Max(width, height) > longestSide)
            throw TooLarge(file, width, height, $"a side is longer than {longestSide}");

        // A JPEG comes out at eighths of its size, and WebP at any.
        foreach (var scale in (int[])[shrink, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)shrink), LeastJpegScale])
        {
            if (codec.GetScaledDimensions(1f / scale) is var scaled && Math.Max(scaled.Width, scaled.Height) <= shrunkSide)
                return ReadWhole(file, codec, format.WithSize(scaled));
        }
        if ((long)width * height * (OutputBytes + HeldWhileRead(file, codec)) > mostWholePixels * OutputBytes)
            throw TooLarge(file, width, height, $"it would have to be read whole, in more room than {mostWholePixels} pixels take");
        return Shrunk(ReadWhole(file, codec, format), shrink);
    }

    static SKFileStream Open(string file)
    {
        var stream = new SKFileStream(file);
        if (stream.IsValid && !Directory.Exists(file))
            return stream;

        stream.Dispose();
        throw new PictureException(PictureFault.Unreadable, $"{file} cannot be opened as a file.");
    }

    static PictureException TooLarge(string file, int width, int height, string why) =>
        new(PictureFault.TooLarge, FormattableString.Invariant($"The picture in {file} is {width} × {height}, and {why}."));

    /// <summary>
    /// The bytes a pixel that the decoder holds besides the picture it reads out. An interlaced PNG comes in passes, so the
    /// decoder keeps the whole picture at its own depth, up to eight bytes a pixel; any other picture is decoded a row at a time.
    /// </summary>
    static int HeldWhileRead(string file, SKCodec codec)
    {
        if (codec.EncodedFormat != SKEncodedImageFormat.Png)
            return 0;

        // The header's fields: the bit depth, the colour type and, four bytes on, the interlace method.
        Span<byte> header = stackalloc byte[PngHeaderLength];
        using (var stream = File.OpenRead(file))
            stream.ReadAtLeast(header, PngHeaderLength, throwOnEndOfStream: false);
        if (header[28] == 0)
            return 0;

        var channels = header[25] switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        return channels * Math.Max(1, header[24] / 8);
    }

    /// <summary>A picture that breaks off is read as far as it goes.</summary>
    static Texture ReadWhole(string file, SKCodec codec, SKImageInfo format)
    {
        var pixels = new Color32[format.Width * format.Height];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(format, handle.AddrOfPinnedObject());
            return result is SKCodecResult.Success or SKCodecResult.IncompleteInput
                ? new(format.Width, format.Height, pixels) { HasMipmaps = true }
                : throw new PictureException(PictureFault.Unreadable, $"The picture in {file} cannot be decoded: {result}.");
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Every square of shrink × shrink pixels becomes their average. Squares on the right and bottom edges are cut short.</summary>
    static Texture Shrunk(Texture picture, int shrink)
    {
        var (width, height) = ((picture.Width + shrink - 1) / shrink, (picture.Height + shrink - 1) / shrink);
        var source = picture.Pixels;
        var (pixels, sums) = (new Color32[width * height], new int[width * 4]);
        for (var y = 0; y < height; y++)
        {
            Array.Clear(sums);
            var rows = Math.Min(shrink, picture.Height - y * shrink);
            for (var line = 0; line < rows; line++)
            {
                var row = source.Slice((y * shrink + line) * picture.Width, picture.Width);
                for (var x = 0; x < row.Length; x++)
                {
                    var at = x / shrink * 4;
                    sums[at] += row[x].R;
                    sums[at + 1] += row[x].G;
                    sums[at + 2] += row[x].B;
                    sums[at + 3] += row[x].A;
                }
            }
            for (var x = 0; x < width; x++)
            {
                var (count, at) = (rows * Math.Min(shrink, picture.Width - x * shrink), x * 4);
                pixels[y * width + x] =
                    new((byte)(sums[at] / count), (byte)(sums[at + 1] / count), (byte)(sums[at + 2] / count), (byte)(sums[at + 3] / count));
            }
        }
        return new(width, height, pixels) { HasMipmaps = true };
    }

    /// <summary>Creates the file's folder if need be.</summary>
    public static void WritePng(string file, Texture picture)
    {
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(picture.Pixels));
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression))!;
        File.WriteAllBytes(Folders.MakeFor(file), data.AsSpan());
    }
}
