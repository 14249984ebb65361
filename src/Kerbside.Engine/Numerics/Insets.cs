namespace Kerbside.Engine.Numerics;

/// <summary>Distances inwards from the four edges of a rectangle. A single number stands for the same on every side.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float sides, float topAndBottom) : this(sides, topAndBottom, sides, topAndBottom) { }

    /// <summary>How much width and height they take away.</summary>
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all);

    public static Insets operator *(Insets insets, float factor) =>
        new(insets.Left * factor, insets.Top * factor, insets.Right * factor, insets.Bottom * factor);

    public Rect Shrink(Rect rect) => new(rect.X + Left, rect.Y + Bottom, rect.Width - Size.X, rect.Height - Size.Y);

    public Rect Grow(Rect rect) => (this * -1).Shrink(rect);
}
