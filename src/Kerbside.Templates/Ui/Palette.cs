namespace Kerbside.Templates.Ui;

/// <summary>The flat colours of windows and menus. Buttons and ribbons come in a <see cref="Tone"/>.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x3b3355);
    public static readonly Color SoftInk = Color.Hex(0x7d7191);
    public static readonly Color Cream = Color.Hex(0xfff6e5);
    public static readonly Color Snow = Color.Hex(0xfffdf7);
    public static readonly Color Sand = Color.Hex(0xeddcbc);
    public static readonly Color Gold = Color.Hex(0xffd75e);

    /// <summary>Laid over the scene behind a window.</summary>
    public static readonly Color Dusk = Color.Hex(0x221060).WithAlpha(0.74f);
}
