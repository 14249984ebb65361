using System.Globalization;
using System.Text.RegularExpressions;

namespace Kerbside.Engine.Raster;

/// <summary>
/// A text, shaped once and broken into lines for whatever box it is given. Between <c>&lt;size=24&gt;</c> and
/// <c>&lt;/size&gt;</c> the letters have that size. A text whose style lets it shrink, and that does not fit even at its smallest
/// size, is cut with an ellipsis where the box ends. Nothing is rasterised until it is drawn.
/// </summary>
public sealed partial class TextLayout
{
    const float Slack = 0.01f;
    const float ShrinkStep = 0.96f;
    const string Ellipsis = "\u2026";

    readonly List<ShapedGlyph> glyphs = [];
    readonly List<Line> lines = [];
    readonly int textLength;
    Vector2? fittedTo;
    bool splitsWord;

    public TextLayout(string text, TextStyle style, bool readsTags = true)
    {
        (Style, textLength) = (style, text.Length);
        var (start, scale) = (0, 1f);
        for (var tag = readsTags ? SizeTag.Match(text) : Match.Empty; tag.Success; tag = tag.NextMatch())
        {
            style.Face.Shape(text, start..tag.Index, scale, glyphs);
            start = tag.Index + tag.Length;
            scale = tag.Groups[1].Success ? int.Parse(tag.Groups[1].ValueSpan, CultureInfo.InvariantCulture) / style.Size : 1;
        }
        style.Face.Shape(text, start.., scale, glyphs);
        Fit(Vector2.PositiveInfinity);
    }

    public TextStyle Style { get; }

    /// <summary>The size that the text has in its present box: the style's, or less if it had to shrink.</summary>
    public float FontSize { get; private set; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>Some of the text is left out, as it does not fit its present box even at the smallest size.</summary>
    public bool IsCut { get; private set; }

    /// <summary>Shaped only for a text that is cut.</summary>
    List<ShapedGlyph> EllipsisGlyphs
    {
        get
        {
            if (field == null)
                Style.Face.Shape(Ellipsis, .., 1, field = []);
            return field;
        }
    }

    [GeneratedRegex("<size=([0-9]{1,3})>|</size>")]
    static partial Regex SizeTag { get; }

    /// <summary>Sets the text for a box, as large as its style and the box allow, and tells whether it fits whole.</summary>
    public bool Fit(Vector2 box)
    {
        if (fittedTo != box)
        {
            fittedTo = box;
            var smallest = Math.Min(Style.MinSize ?? Style.Size, Style.Size);
            Break(Style.Size, box.X);
            while ((splitsWord || !FitsIn(box)) && FontSize > smallest)
                Break(Math.Max(smallest, FontSize * ShrinkStep), box.X);
            if (!FitsIn(box) && Style.MinSize != null)
                Cut(box);
        }
        return FitsIn(box) && !IsCut;
    }

    /// <summary>How far from the start of a one-line text the character at the index begins.</summary>
    public float OffsetOf(int index) => glyphs.TakeWhile(glyph => glyph.Index < index).Sum(glyph => glyph.Advance) * FontSize;

    /// <summary>The gap between the characters of a one-line text that is nearest to the offset.</summary>
    public int IndexAt(float offset)
    {
        foreach (var glyph in glyphs)
        {
            if (offset < glyph.Advance * FontSize / 2)
                return glyph.Index;
            offset -= glyph.Advance * FontSize;
        }
        return textLength;
    }

    /// <summary>
    /// Draws the text in a box in a node's x-y plane, sharp where a unit covers that many pixels. A box without a size is a
    /// point for the text to be aligned on. The outline takes only the alpha of the colour.
    /// </summary>
    public void Draw(Painter painter, in Matrix4x4 transform, Rect box, float pixelsPerUnit, Color color, Material? material = null)
    {
        Fit(box.Size == Vector2.Zero ? Vector2.PositiveInfinity : box.Size);

        // Outlines overlap each other and lie under the letters, so they must fade faster not to show as blots.
        var opacity = color.A * painter.Alpha;
        var rim = Style.OutlineColor.WithAlpha(Style.OutlineColor.A * color.A * opacity * opacity);
        if (Style.Drop > 0)
            DrawLayer(painter, transform, box with { Y = box.Y - Style.Drop * FontSize }, pixelsPerUnit, (rim, Style.Outline), material);
        if (Style.Outline > 0)
            DrawLayer(painter, transform, box, pixelsPerUnit, (rim, Style.Outline), material);
        DrawLayer(painter, transform, box, pixelsPerUnit, (color, 0), material);
    }

    void DrawLayer(Painter painter, in Matrix4x4 transform, Rect box, float density, (Color Color, float Outline) ink, Material? material)
    {
        var top = box.Y + (box.Height - Size.Y) * Style.Alignment.Y + Size.Y;
        foreach (var line in lines)
        {
            var pen = new Vector2(box.X + (box.Width - line.Width) * Style.Alignment.X, top - line.FontSize * Typeface.Ascent);
            for (var i = line.Start; i < line.End; i++)
            {
                var glyph = glyphs[i];
                if (!glyph.IsBlank)
                {
                    var size = glyph.Scale * FontSize;
                    var (page, uv, area) = GlyphAtlas.Get(Style.Face, glyph.Id, size * density, ink.Outline);
                    var origin = pen + glyph.Offset * FontSize;
                    var place = Rect.Between(origin + area.Min * size, origin + area.Max * size);
                    painter.Quad(page, transform, place, uv, ink.Color, material);
                }
                pen.X += glyph.Advance * FontSize;
            }
            if (line.IsCut)
                DrawEllipsis(painter, transform, pen, density, ink, material);
            top -= line.FontSize * Typeface.LineHeight;
        }
    }

    void DrawEllipsis(Painter painter, in Matrix4x4 transform, Vector2 pen, float density, (Color Color, float Outline) ink, Material? material)
    {
        foreach (var glyph in EllipsisGlyphs)
        {
            var (page, uv, area) = GlyphAtlas.Get(Style.Face, glyph.Id, FontSize * density, ink.Outline);
            var origin = pen + glyph.Offset * FontSize;
            painter.Quad(page, transform, Rect.Between(origin + area.Min * FontSize, origin + area.Max * FontSize), uv, ink.Color, material);
            pen.X += glyph.Advance * FontSize;
        }
    }

    bool FitsIn(Vector2 box) => Size.X <= box.X + Slack && Size.Y <= box.Y + Slack;

    void Break(float fontSize, float width)
    {
        (FontSize, Size, splitsWord, IsCut) = (fontSize, Vector2.Zero, false, false);
        lines.Clear();
        for (var start = 0; start < glyphs.Count;)
        {
            var end = EndOfLine(start, Style.Wraps ? width + Slack : float.PositiveInfinity);
            var line = Measure(start, end);
            lines.Add(line);
            Size = new(Math.Max(Size.X, line.Width), Size.Y + line.FontSize * Typeface.LineHeight);
            start = end;
        }
    }

    int EndOfLine(int start, float width)
    {
        var lastGap = start;
        for (var i = start; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Character == '\n')
                return i + 1;

            width -= glyph.Advance * FontSize;
            if (width < 0 && !glyph.IsBlank && i > start)
            {
                splitsWord |= lastGap == start;
                return lastGap == start ? i : lastGap;
            }
            if (glyph.Character is ' ' or '-')
                lastGap = i + 1;
        }
        return glyphs.Count;
    }

    /// <summary>Keeps the lines that the box has room for, and ends each that is too wide, and the last if any follow, with an ellipsis.</summary>
    void Cut(Vector2 box)
    {
        if (lines.Count == 0)
            return;

        var (kept, height) = (1, lines[0].FontSize * Typeface.LineHeight);
        while (kept < lines.Count && height + lines[kept].FontSize * Typeface.LineHeight <= box.Y + Slack)
            height += lines[kept++].FontSize * Typeface.LineHeight;

        var leftOut = kept < lines.Count;
        lines.RemoveRange(kept, lines.Count - kept);
        for (var i = 0; i < kept; i++)
        {
            if (lines[i].Width > box.X + Slack || (leftOut && i == kept - 1))
                lines[i] = Shortened(lines[i], box.X);
        }
        (Size, IsCut) = (new(lines.Max(line => line.Width), height), true);
    }

    Line Shortened(Line line, float width)
    {
        var dots = EllipsisGlyphs.Sum(glyph => glyph.Advance);
        var room = (width + Slack) / FontSize - dots;
        var (end, passed) = (line.Start, 0f);
        for (var i = line.Start; i < line.End && (passed += glyphs[i].Advance) <= room; i++)
            end = i + 1;
        while (end > line.Start && glyphs[end - 1].IsBlank)
            end--;

        var kept = Measure(line.Start, end);
        return kept with { Width = kept.Width + dots * FontSize, FontSize = line.FontSize, IsCut = true };
    }

    Line Measure(int start, int end)
    {
        var (passed, width, scale) = (0f, 0f, 0f);
        for (var i = start; i < end; i++)
        {
            passed += glyphs[i].Advance;
            width = glyphs[i].IsBlank ? width : passed;
            scale = Math.Max(scale, glyphs[i].Scale);
        }
        return new(start, end, width * FontSize, scale * FontSize);
    }

    readonly record struct Line(int Start, int End, float Width, float FontSize, bool IsCut = false);
}
