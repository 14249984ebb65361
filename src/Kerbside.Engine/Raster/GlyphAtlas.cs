/*
 * Rasterises each glyph once per step and outline, and afterwards only looks it up. On a miss, Get
 * has Rasterise paint the glyph, take room from Reserve and copy the pixels there. The cache and
 * the shelf position are static, so all callers share them, and entries are never removed.
 */
using SkiaSharp;

namespace Kerbside.Engine.Raster;

/// <summary>A rasterised glyph. Its area is measured from the pen, in font sizes.</summary>
readonly record struct GlyphPicture(Texture Page, Rect Uv, Rect Area);

/// <summary>White pictures of the glyphs drawn so far, packed in shelves on a few shared textures.</summary>
static class GlyphAtlas
{
    const int PageSide = 1024;
    const int Margin = 2;
    const float SmallestSize = 6, LargestSize = 180;

    static readonly Dictionary<(Typeface Face, ushort Id, int Step, float Outline), GlyphPicture> Pictures = [];

    static Texture? page;
    static int shelfTop, shelfHeight, shelfEnd;

    /// <summary>The glyph for a font size in pixels, fattened by the outline.</summary>
    public static GlyphPicture Get(Typeface face, ushort id, float pixelSize, float outline)
    {
        // Size 16 gives step 9, rasterised at about 22.6 pixels; nearby sizes share that picture.
        var step = Rasteriser.StepFor(Math.Clamp(pixelSize, SmallestSize, LargestSize));
        if (!Pictures.TryGetValue((face, id, step, outline), out var picture))
            Pictures[(face, id, step, outline)] = picture = Rasterise(face, id, Rasteriser.ScaleOf(step), outline);
        return picture;
    }

    static GlyphPicture Rasterise(Typeface face, ushort id, float size, float outline)
    {
        using var font = new SKFont(face.Outlines, size) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(id) ?? new SKPath();
        // The stroke is centred on the path, so only half its width shows outside the letter.
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * outline * size,
            StrokeJoin = SKStrokeJoin.Round,
        };

        var reach = outline * size + Margin;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, reach, reach), outwards: true);
        var pixels = Rasteriser.Paint(bounds.Width, bounds.Height, canvas =>
        {
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPath(path, paint);
        });

        var (texture, left, top) = Reserve(bounds.Width, bounds.Height);
        texture.SetPixels(left, top, bounds.Width, bounds.Height, pixels);
        // Skia's y runs down and the area's runs up, so the negated bottom becomes the lower edge.
        var area = new Rect(bounds.Left / size, -bounds.Bottom / size, bounds.Width / size, bounds.Height / size);
        return new(texture, texture.UvOf(left, top, bounds.Width, bounds.Height), area);
    }

    static (Texture Page, int Left, int Top) Reserve(int width, int height)
    {
        // With 1000 pixels taken, a glyph 40 wide would pass 1024, so a new shelf starts below
        // this one's tallest glyph.
        if (shelfEnd + width > PageSide)
            (shelfTop, shelfHeight, shelfEnd) = (shelfTop + shelfHeight, 0, 0);
        // This must follow the shelf change, which moves the top down. Pictures already made keep
        // their reference to the full page.
        if (page == null || shelfTop + height > PageSide)
            (page, shelfTop, shelfHeight, shelfEnd) = (new Texture(PageSide, PageSide), 0, 0, 0);

        shelfHeight = Math.Max(shelfHeight, height);
        shelfEnd += width;
        return (page, shelfEnd - width, shelfTop);
    }
}
