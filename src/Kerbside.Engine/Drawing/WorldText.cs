using Kerbside.Engine.Raster;
using SkiaSharp;

namespace Kerbside.Engine.Drawing;

/// <summary>A text in the scene, such as the number on a pad. Its size is the height of a letter's box in the node's units.</summary>
public sealed class WorldText(string text, float size) : FlatRenderer
{
    // The text is set at this size and scaled down, so that it is shaped like any other.
    const float SetSize = 64;

    TextLayout? layout;

    public string Text
    {
        get;
        set => (field, layout) = (value, value == field ? layout : null);
    } = text;

    /// <summary>The thickness of a dark outline, as a share of the size.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Hex(0x3b3355);

    protected override Vector2 Extent => Layout.Size * (size / SetSize);

    /// <summary>The text in its colours, drawn into pixels that span its box, for a picture that is made without a window.</summary>
    public Texture Picture(float pixelsPerUnit)
    {
        var scale = pixelsPerUnit * size / SetSize;
        var (width, height) = ((int)MathF.Ceiling(Layout.Size.X * scale), (int)MathF.Ceiling(Layout.Size.Y * scale));
        var pixels = Rasteriser.Paint(width, height, canvas =>
        {
            using var font = new SKFont(Typeface.Black.Outlines, SetSize * scale);
            var baseline = Typeface.Ascent * SetSize * scale;
            if (Outline > 0)
            {
                using var rim = new SKPaint
                {
                    Color = Skia(OutlineColor),
                    IsAntialias = true,
                    Style = SKPaintStyle.StrokeAndFill,
                    StrokeWidth = 2 * Outline * SetSize * scale,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                canvas.DrawText(Text, width / 2f, baseline, SKTextAlign.Center, font, rim);
            }
            using var ink = new SKPaint { Color = Skia(Color), IsAntialias = true };
            canvas.DrawText(Text, width / 2f, baseline, SKTextAlign.Center, font, ink);
        });
        return new(width, height, pixels);

        static SKColor Skia(Color32 color) => new(color.R, color.G, color.B, color.A);
    }

    TextLayout Layout => layout ??= new(Text, new(Typeface.Black, SetSize) { Outline = Outline, OutlineColor = OutlineColor });

    protected override void Draw(Painter painter, in Matrix4x4 placement)
    {
        const float FewestPixels = 16, MostPixels = 128;

        var camera = painter.Camera;
        var viewHeight = camera.ViewSizeAt(Math.Max(camera.Near, camera.WorldToViewport(Node.Position).Z)).Y;
        var pixels = size * placement.Y.Length() * camera.PixelSize.Y / viewHeight;
        var density = Math.Clamp(pixels, FewestPixels, MostPixels) / SetSize;
        Layout.Draw(painter, Matrix4x4.CreateScale(size / SetSize) * placement, default, density, Color, Material);
    }
}
