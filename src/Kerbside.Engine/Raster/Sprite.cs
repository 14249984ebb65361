using System.Globalization;
using System.Xml;
using Svg.Skia;

namespace Kerbside.Engine.Raster;

/// <summary>
/// A picture made from SVG, rasterised when it is first drawn and again for each much larger or smaller size. The root
/// element gives its native size by <c>width</c> and <c>height</c>, and may have <c>data-slices</c> and
/// <c>data-overhang</c>: one number, or four for left, top, right and bottom.
/// </summary>
public sealed class Sprite
{
    const int LongestSide = 2048;
    const int ShortestSide = 8;
    const int DistantSide = 256;

    static readonly Dictionary<string, Sprite> Found = [];

    readonly Dictionary<int, Texture> textures = [];
    readonly string? source;
    readonly Texture? pixels;
    SKSvg? drawing;

    /// <summary>A sprite from the text of an SVG document.</summary>
    public Sprite(string name, string svg)
    {
        (Name, source) = (name, svg);
        using var root = XmlReader.Create(new StringReader(svg));
        root.MoveToContent();
        Overhang = ReadInsets(root["data-overhang"]);
        Slices = ReadInsets(root["data-slices"]);
        Size = (Numbers(root["width"]), Numbers(root["height"]), Numbers(root["viewBox"])) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => throw new InvalidDataException($"The sprite \"{name}\" has no size."),
        } - Overhang.Size;
    }

    /// <summary>A sprite that shows pixels made elsewhere, one to a unit.</summary>
    public Sprite(string name, Texture texture) => (Name, pixels, Size) = (name, texture, new(texture.Width, texture.Height));

    /// <summary>Plain white, to be tinted.</summary>
    public static Sprite Solid { get; } = new("Solid", Texture.White);

    public string Name { get; }

    /// <summary>In canvas units, without the overhang.</summary>
    public Vector2 Size { get; }

    /// <summary>The rim that keeps its size while the middle stretches.</summary>
    public Insets Slices { get; }

    /// <summary>The outermost part of the picture, such as a shadow, which is drawn outside the rectangle that it is given.</summary>
    public Insets Overhang { get; }

    /// <summary>One texture for every distance, for a sprite that lies in the 3D scene.</summary>
    public Texture Texture => pixels ?? (field ??= Rasterise(DistantSide / FullLength, hasMipmaps: true));

    Vector2 FullSize => Size + Overhang.Size;
    float FullLength => Math.Max(FullSize.X, FullSize.Y);

    /// <summary>The .svg resource at the path, or else the sprite that a template makes for it; null when there is neither.</summary>
    public static Sprite? Find(string path)
    {
        if (Found.TryGetValue(path, out var sprite))
            return sprite;

        sprite = Resources.Text(path, ".svg") is { } svg ? new(path, svg) : World.Running == null ? null : Template.Load<Sprite>(path);
        return sprite == null ? null : Found[path] = sprite;
    }

    /// <summary>A sprite that should be there. A missing one is null, which an image shows as nothing, and a warning.</summary>
    public static Sprite? Load(string path)
    {
        var sprite = Find(path);
        if (sprite == null)
            Log.Warning($"There is no sprite \"{path}\".");
        return sprite;
    }

    /// <summary>The picture with its overhang, sharp where one of its units covers that many pixels.</summary>
    public Texture TextureAt(float pixelsPerUnit)
    {
        if (pixels != null)
            return pixels;

        var step = Rasteriser.StepFor(Math.Clamp(pixelsPerUnit, ShortestSide / FullLength, LongestSide / FullLength));
        if (!textures.TryGetValue(step, out var texture))
            textures[step] = texture = Rasterise(Math.Min(Rasteriser.ScaleOf(step), LongestSide / FullLength), hasMipmaps: false);
        return texture;
    }

    public override string ToString() => Name;

    Texture Rasterise(float scale, bool hasMipmaps)
    {
        drawing ??= SKSvg.CreateFromSvg(source!);
        var picture = drawing.Picture ?? throw new InvalidDataException($"The sprite \"{Name}\" cannot be drawn.");
        var (width, height) = (Math.Max(1, Maths.Round(FullSize.X * scale)), Math.Max(1, Maths.Round(FullSize.Y * scale)));
        var painted = Rasteriser.Paint(width, height, canvas =>
        {
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        });
        return new(width, height, painted) { HasMipmaps = hasMipmaps };
    }

    static Insets ReadInsets(string? text) => Numbers(text) switch
    {
        [var all] => all,
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => default,
    };

    static float[] Numbers(string? text) =>
        [.. (text ?? "").Split([' ', ',', 'p', 'x'], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
