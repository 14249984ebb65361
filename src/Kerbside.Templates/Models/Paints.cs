namespace Kerbside.Templates.Models;

/// <summary>
/// The colours that models share. None is a saturated red, green, blue or yellow: those come from
/// <see cref="GameSettings"/> and belong to the things that carry them in play.
/// </summary>
public static class Paints
{
    public static readonly Color Cream = Color.Hex(0xfff6e5);
    public static readonly Color Kerb = Color.Hex(0xece6d8);
    public static readonly Color Concrete = Color.Hex(0xc4c2c8);
    public static readonly Color Chrome = Color.Hex(0xdfe5ee);
    public static readonly Color Steel = Color.Hex(0x9aa4b8);
    public static readonly Color Iron = Color.Hex(0x585d73);
    public static readonly Color Rubber = Color.Hex(0x34334a);
    public static readonly Color Glass = Color.Hex(0x2d3b5e);
    public static readonly Color GlassSheen = Color.Hex(0x6c93c4);
    public static readonly Color Wood = Color.Hex(0xc08a5b);
    public static readonly Color Bark = Color.Hex(0x8d6048);
    public static readonly Color Leaf = Color.Hex(0x4c9e5c);
    public static readonly Color Skin = Color.Hex(0xffcfa3);
    public static readonly Color Headlamp = Color.Hex(0xfff7c8);
    public static readonly Color TailLamp = Color.Hex(0xa8323e);
    public static readonly Color Warning = Color.Hex(0xffc53d);
}
