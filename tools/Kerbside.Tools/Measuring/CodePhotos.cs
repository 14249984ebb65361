using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace Kerbside.Tools.Measuring;

/// <summary>Pictures of a level's code as players bring them: photographs from a phone, and vast pictures that are mostly empty.</summary>
public static class CodePhotos
{
    const int PhotoQuality = 85;

    /// <summary>
    /// A photograph, as JPEG: the code fills a third of its shorter side, a little turned and out of focus, on a sheet of paper
    /// that the light crosses unevenly.
    /// </summary>
    public static void WritePhoto(string file, LevelInfo level, int width, int height)
    {
        var side = Math.Min(width, height) / 3f;
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var light = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new(0, 0), new(width, height), [new(222, 216, 205), new(150, 146, 140)],
                    SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, width, height, light);

            using var code = CodeImage(level, out var modules);
            using var focus = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(side / modules / 6, side / modules / 6) };
            canvas.Translate(width * 0.58f, height * 0.45f);
            canvas.RotateDegrees(4);
            canvas.DrawImage(code, SKRect.Create(-side / 2, -side / 2, side, side), new SKSamplingOptions(SKFilterMode.Nearest), focus);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, PhotoQuality);
        File.WriteAllBytes(file, data.AsSpan());
    }

    /// <summary>
    /// A white picture of one bit a pixel, with the level's code, when there is one, <paramref name="codeSide"/> pixels wide in its
    /// middle. However large it is, the file takes little room, and it is written without the picture ever lying in memory.
    /// </summary>
    public static void WriteFlatPng(string file, int width, int height, LevelInfo? level = null, int codeSide = 0)
    {
        var code = level == null ? null : new QRCodeLevelWriter().WriteToTexture(level, 1, 1);
        var (left, top) = ((width - codeSide) / 2, (height - codeSide) / 2);

        var rows = new MemoryStream();
        using (var packer = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + (width + 7) / 8];
            for (var y = 0; y < height; y++)
            {
                Array.Fill(row, byte.MaxValue);
                row[0] = 0;
                for (var x = left; code != null && y >= top && y < top + codeSide && x < left + codeSide; x++)
                {
                    if (code.Pixels[(y - top) * code.Height / codeSide * code.Width + (x - left) * code.Width / codeSide].R < 128)
                        row[1 + x / 8] &= (byte)~(0x80 >> (x % 8));
                }
                packer.Write(row);
            }
        }

        WritePng(file, width, height, depth: 1, colourType: 0, isInterlaced: false, rows);
    }

    /// <summary>
    /// A white picture in the seven passes of an interlaced PNG, grey (colour type 0) or red, green, blue and alpha (6), of 8 or
    /// 16 bits a channel, with the level's code, when there is one, <paramref name="codeSide"/> pixels wide in its middle.
    /// </summary>
    public static void WriteInterlacedPng(string file, int width, int height, byte colourType, byte depth, LevelInfo? level = null,
        int codeSide = 0)
    {
        var code = level == null ? null : new QRCodeLevelWriter().WriteToTexture(level, 1, 1);
        var (left, top) = ((width - codeSide) / 2, (height - codeSide) / 2);
        bool IsDark(int x, int y) => code != null && x >= left && x < left + codeSide && y >= top && y < top + codeSide
            && code.Pixels[(y - top) * code.Height / codeSide * code.Width + (x - left) * code.Width / codeSide].R < 128;
        var pixelBytes = (colourType == 6 ? 4 : 1) * depth / 8;

        var rows = new MemoryStream();
        using (var packer = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            foreach (var (startX, startY, stepX, stepY) in (ValueTuple<int, int, int, int>[])[
                (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)])
            {
                var passWidth = (width - startX + stepX - 1) / stepX;
                if (passWidth <= 0)
                    continue;
                var row = new byte[1 + passWidth * pixelBytes];
                for (var y = startY; y < height; y += stepY)
                {
                    Array.Fill(row, byte.MaxValue);
                    row[0] = 0;
                    for (var x = startX; code != null && y >= top && y < top + codeSide && x < width; x += stepX)
                    {
                        if (IsDark(x, y))
                            // The colour goes dark, and an alpha that follows it stays opaque.
                            Array.Clear(row, 1 + (x - startX) / stepX * pixelBytes, colourType == 6 ? pixelBytes * 3 / 4 : pixelBytes);
                    }
                    packer.Write(row);
                }
            }
        }

        WritePng(file, width, height, depth, colourType, isInterlaced: true, rows);
    }

    /// <summary>Writes a PNG of the rows, already filtered and packed.</summary>
    static void WritePng(string file, int width, int height, byte depth, byte colourType, bool isInterlaced, MemoryStream rows)
    {
        using var png = File.Create(file);
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = (depth, colourType, (byte)(isInterlaced ? 1 : 0));
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
    }

    static SKImage CodeImage(LevelInfo level, out int modules)
    {
        var code = new QRCodeLevelWriter().WriteToTexture(level, 1, 1);
        modules = code.Width;
        var format = new SKImageInfo(code.Width, code.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(format, System.Runtime.InteropServices.MemoryMarshal.AsBytes(code.Pixels));
    }

    static void Chunk(Stream png, string kind, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        byte[] named = [.. kind.Select(letter => (byte)letter), .. data];
        png.Write(named);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(named));
        png.Write(number);
    }

    static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
