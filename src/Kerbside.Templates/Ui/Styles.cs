namespace Kerbside.Templates.Ui;

/// <summary>The kit's text styles. Each shrinks to fit its box, but never below the smallest size that reads well.</summary>
public static class Styles
{
    public const float SmallestSize = 34;

    /// <summary>Running text on a panel.</summary>
    public static readonly TextStyle Body = new(Typeface.Medium, 46) { Color = Palette.Ink, Wraps = true, MinSize = SmallestSize };

    /// <summary>A remark beside the running text.</summary>
    public static readonly TextStyle Note = Body with { Size = 36, Color = Palette.SoftInk };

    /// <summary>The name of a row or a card on a panel.</summary>
    public static readonly TextStyle Heading = Body with { Face = Typeface.Black, Size = 50 };

    /// <summary>Light and outlined, for text on a colour or over the scene.</summary>
    public static readonly TextStyle Bold = new(Typeface.Black, 54)
    {
        Color = Palette.Snow,
        OutlineColor = Palette.Ink,
        Outline = 0.09f,
        Drop = 0.06f,
        MinSize = SmallestSize,
    };

    public static readonly TextStyle Title = Bold with { Size = 68 };

    /// <summary>A small count or caption over the scene.</summary>
    public static readonly TextStyle Caption = Bold with { Size = 38 };

    /// <summary>A reward or a score, in gold.</summary>
    public static readonly TextStyle Hero = Bold with { Size = 108, Color = Palette.Gold };

    extension(TextStyle style)
    {
        public TextStyle Left => style with { Alignment = Anchor.Left };
        public TextStyle Right => style with { Alignment = Anchor.Right };

        /// <summary>Outlined to match what it stands on.</summary>
        public TextStyle On(Tone tone) => style with { OutlineColor = tone.Rim };
    }
}
