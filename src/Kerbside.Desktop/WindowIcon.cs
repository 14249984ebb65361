using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Kerbside.Desktop;

/// <summary>The car of the logo, for the title bar and the task bar, in every size that they are likely to ask for.</summary>
static unsafe class WindowIcon
{
    const string Path = "Logo/icon";

    static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    /// <summary>Gives the open window its icon. Without the picture the window keeps the system's own, and the log says so.</summary>
    public static void Set()
    {
        using var drawing = Resources.Text(Path, ".svg") is { } svg ? SKSvg.CreateFromSvg(svg) : null;
        if (drawing?.Picture is not { } picture)
        {
            Log.Warning($"The window has no icon: \"{Path}\" cannot be drawn.");
            return;
        }

        byte[][] pictures = [.. Sizes.Select(size => Paint(picture, size))];
        var images = new Image[Sizes.Length];
        var pins = pictures.Select(pixels => GCHandle.Alloc(pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            for (var i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Image* first = images)
                Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins)
                pin.Free();
        }
    }

    /// <summary>The picture in a square of that many pixels, as RGBA from the top, not multiplied by alpha as window systems want it.</summary>
    static byte[] Paint(SKPicture picture, int size)
    {
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(size / picture.CullRect.Width, size / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        var pixels = new byte[size * size * 4];
        var straight = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* target = pixels)
            bitmap.PeekPixels().ReadPixels(straight, (nint)target, size * 4);
        return pixels;
    }
}
