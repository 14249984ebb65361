using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerbside.Engine.Raster;

/// <summary>What sprites and glyphs share on their way from outlines to pixels.</summary>
static class Rasteriser
{
    /// <summary>
    /// The step to rasterise at for something shown at this scale. Each step is √2 times the one before, so an animation
    /// needs only a few; and the one chosen is finer than the screen, so edges are clean wherever they fall between pixels.
    /// </summary>
    public static int StepFor(float scale) => (int)MathF.Ceiling(2 * MathF.Log2(scale) + 0.99f);

    public static float ScaleOf(int step) => MathF.Pow(2, step / 2f);

    /// <summary>The pixels of a drawing, from the top, multiplied by their alpha.</summary>
    public static Color32[] Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).ToArray();
    }
}
