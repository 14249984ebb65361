using HarfBuzzSharp;
using SkiaSharp;

namespace Kerbside.Engine.Raster;

/// <summary>One weight of the game's font. Its file is opened when a text first needs it.</summary>
public sealed class Typeface
{
    /// <summary>From the top of a line down to its baseline, in font sizes.</summary>
    internal const float Ascent = 0.95f;

    internal const float LineHeight = 1.2f;

    const int UnitsPerEm = 2048;

    // Without ligatures every letter has a place of its own, for breaking lines and for the caret.
    static readonly Feature[] Features = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    readonly string file;

    Typeface(string name) => file = Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf");

    public static Typeface Medium { get; } = new("Roboto-Medium");
    public static Typeface Black { get; } = new("Roboto-Black");

    internal SKTypeface Outlines => field ??= SKTypeface.FromFile(file);

    Font Shaper => field ??= OpenShaper();

    /// <summary>Adds the glyphs of a part of the text, kerned. Their measures are in font sizes, multiplied by the scale.</summary>
    internal void Shape(string text, Range part, float scale, List<ShapedGlyph> glyphs)
    {
        var (start, length) = part.GetOffsetAndLength(text.Length);
        if (length == 0)
            return;

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text.AsSpan(start, length));
        buffer.GuessSegmentProperties();
        buffer.Direction = Direction.LeftToRight;
        Shaper.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var (index, unit) = (start + (int)infos[i].Cluster, scale / UnitsPerEm);
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * unit;
            var advance = char.IsControl(text[index]) ? 0 : positions[i].XAdvance * unit;
            glyphs.Add(new((ushort)infos[i].Codepoint, text[index], index, scale, advance, offset));
        }
    }

    Font OpenShaper()
    {
        using var blob = Blob.FromFile(file);
        using var face = new Face(blob, 0);
        var font = new Font(face);
        font.SetScale(UnitsPerEm, UnitsPerEm);
        return font;
    }
}

/// <summary>A glyph of a text before it has a place, with the character that it stands for and that character's index.</summary>
readonly record struct ShapedGlyph(ushort Id, char Character, int Index, float Scale, float Advance, Vector2 Offset)
{
    public bool IsBlank => char.IsWhiteSpace(Character) || char.IsControl(Character);
}
