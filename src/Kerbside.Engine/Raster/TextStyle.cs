namespace Kerbside.Engine.Raster;

/// <summary>How a text is set. The size is in the units of the box that the text stands in.</summary>
public sealed record TextStyle(Typeface Face, float Size)
{
    public Color Color { get; init; } = Color.White;

    /// <summary>Where the lines stand in the box.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>Breaks lines at the width of the box. A line feed breaks one in any case.</summary>
    public bool Wraps { get; init; }

    /// <summary>Lets the text shrink as far as this size to fit its box.</summary>
    public float? MinSize { get; init; }

    /// <summary>The thickness of the outline, as a share of the size.</summary>
    public float Outline { get; init; }

    /// <summary>How far the outline is repeated below the letters, as a share of the size.</summary>
    public float Drop { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;
}
