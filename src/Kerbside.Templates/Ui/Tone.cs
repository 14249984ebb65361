namespace Kerbside.Templates.Ui;

/// <summary>
/// The paint of a glossy piece of the kit, in four shades. The pieces under content/Kit/ are drawn in blue, and repainted
/// for the other tones.
/// </summary>
public sealed class Tone
{
    readonly int[] shades;
    readonly Dictionary<string, Sprite> pieces = [];

    Tone(int light, int face, int lip, int rim) => shades = [light, face, lip, rim];

    /// <summary>To go on.</summary>
    public static Tone Green { get; } = new(0x86e57f, 0x4cc764, 0x2e9a4d, 0x1d5f3a);

    /// <summary>For whatever has no tone of its own.</summary>
    public static Tone Blue { get; } = new(0x74c6fb, 0x3d9be9, 0x2a72c2, 0x22447f);

    /// <summary>For rewards and prices.</summary>
    public static Tone Amber { get; } = new(0xffdb66, 0xffb22e, 0xdd8216, 0x7f4517);

    /// <summary>To close or destroy.</summary>
    public static Tone Red { get; } = new(0xff8f85, 0xef5a5a, 0xc23a48, 0x73253d);

    /// <summary>For the hardest levels.</summary>
    public static Tone Violet { get; } = new(0xbb9bf7, 0x9168e0, 0x6b47b8, 0x3f2a7a);

    /// <summary>
    /// For what is chosen or current where every colour already says something, as on the levels list, whose colours are
    /// difficulties. Its rim is ink, so that it stands out from the cream panels too.
    /// </summary>
    public static Tone Snow { get; } = new(0xfffdf7, 0xfff6e5, 0x3b3355, 0x3b3355);

    /// <summary>For what is inactive.</summary>
    public static Tone Grey { get; } = new(0xc9c6d4, 0xa9a5b8, 0x847f98, 0x514b68);

    public Color Face => Color.Hex(shades[1]);

    /// <summary>The darkest shade, which also outlines the text on it.</summary>
    public Color Rim => Color.Hex(shades[3]);

    /// <summary>A piece of the kit, such as "button", in this tone.</summary>
    public Sprite Paint(string piece)
    {
        if (pieces.TryGetValue(piece, out var sprite))
            return sprite;

        var svg = Resources.Text(Kit.Folder + piece, ".svg") ?? throw new ArgumentException($"The kit has no piece \"{piece}\".");
        foreach (var (drawn, wanted) in Blue.shades.Zip(shades))
            svg = svg.Replace($"#{drawn:x6}", $"#{wanted:x6}");
        return pieces[piece] = new(piece, svg);
    }
}
