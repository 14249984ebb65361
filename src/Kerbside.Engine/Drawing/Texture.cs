namespace Kerbside.Engine.Drawing;

/// <summary>
/// A picture for drawing. Its pixels run row by row from the top, with their colours multiplied by their alpha. Texture
/// coordinates start at the bottom left, like everything else.
/// </summary>
public class Texture
{
    const int RememberedChanges = 64;

    readonly Color32[] pixels;
    (int Top, int Bottom)[]? changedRows;

    /// <summary>A clear texture.</summary>
    public Texture(int width, int height) : this(width, height, new Color32[width * height]) { }

    /// <summary>A texture that takes over the array.</summary>
    public Texture(int width, int height, Color32[] pixels) => (Width, Height, this.pixels) = (width, height, pixels);

    public static Texture White { get; } = Painted(1, 1, static _ => Color.White);

    /// <summary>A white disc that fades out towards its edge, for glows and puffs.</summary>
    public static Texture Glow { get; } = Round(static radius => Ease.InOutSine.At(1 - radius));

    /// <summary>A white disc with a clean edge.</summary>
    public static Texture Disc { get; } = Round(static radius => Maths.InverseLerp(1, 0.92f, radius));

    public int Width { get; }
    public int Height { get; }
    public ReadOnlySpan<Color32> Pixels => pixels;

    /// <summary>Tiles beyond its edges, instead of stretching them.</summary>
    public bool Repeats { get; init; }

    /// <summary>Blends between pixels when it is enlarged. A QR code does not.</summary>
    public bool IsSmooth { get; init; } = true;

    /// <summary>Keeps smaller copies of itself, so that it does not shimmer from afar. Not for textures that change often.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>Counts the changes to the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>A texture that is a formula of its coordinates, which run from 0 to 1.</summary>
    public static Texture Painted(int width, int height, Func<Vector2, Color> colorAt, bool repeats = false)
    {
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var color = colorAt(new((i % width + 0.5f) / width, 1 - (i / width + 0.5f) / height));
            pixels[i] = color * new Color(color.A, color.A, color.A);
        }
        return new(width, height, pixels) { Repeats = repeats, HasMipmaps = true };
    }

    public void SetPixels(ReadOnlySpan<Color32> source) => SetPixels(0, 0, Width, Height, source);

    /// <summary>Replaces a block of pixels, which is measured from the top left corner.</summary>
    public void SetPixels(int left, int top, int width, int height, ReadOnlySpan<Color32> source)
    {
        for (var row = 0; row < height; row++)
            source.Slice(row * width, width).CopyTo(pixels.AsSpan((top + row) * Width + left, width));

        changedRows ??= new (int, int)[RememberedChanges];
        changedRows[Version++ % RememberedChanges] = (top, top + height);
    }

    /// <summary>The texture coordinates of a block of pixels, which is measured from the top left corner.</summary>
    public Rect UvOf(float left, float top, float width, float height) =>
        new(left / Width, 1 - (top + height) / Height, width / Width, height / Height);

    /// <summary>The band of rows that holds every change since the given version.</summary>
    public (int Top, int Bottom) RowsChangedSince(int version)
    {
        if (changedRows == null || Version - version > RememberedChanges)
            return (0, Height);

        var (top, bottom) = (Height, 0);
        for (; version < Version; version++)
        {
            var change = changedRows[version % RememberedChanges];
            (top, bottom) = (Math.Min(top, change.Top), Math.Max(bottom, change.Bottom));
        }
        return (top, Math.Max(top, bottom));
    }

    static Texture Round(Func<float, float> alphaAtRadius) =>
        Painted(64, 64, uv => Color.White.WithAlpha(alphaAtRadius((uv * 2 - Vector2.One).Length())));
}

/// <summary>A texture that a camera draws into. Its pixels exist only on the graphics card.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, []);
