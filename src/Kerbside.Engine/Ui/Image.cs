namespace Kerbside.Engine.Ui;

/// <summary>How a part of an image is shown: from its left, from its bottom, or round from twelve o'clock.</summary>
public enum FillMode { Horizontal, Vertical, Clockwise, Anticlockwise }

/// <summary>
/// Shows a sprite, tinted by its colour. One with slices keeps its rim and stretches its middle; where there is no room for
/// the rim it shrinks evenly, so that corners stay round. Without a sprite it shows nothing and still stops the pointer.
/// </summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    static readonly Rect Whole = new(0, 0, 1, 1);

    public Image(string spritePath) : this(Sprite.Load(spritePath)) { }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Makes the rim of a sliced sprite larger or smaller.</summary>
    public float SliceScale { get; set; } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>The share that is shown.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    internal override bool ShowsAnything => Sprite != null;

    public static Image Solid(Color color) => new(Sprite.Solid) { Color = color };

    public void SetNativeSize()
    {
        if (Sprite != null)
            Node.Sized(Sprite.Size.X, Sprite.Size.Y);
    }

    internal override void Draw(Painter painter, float pixelsPerUnit)
    {
        var area = Rect.Area;
        if (Sprite is not { } sprite || area.Width <= 0 || area.Height <= 0 || !(FillAmount > 0))
            return;

        if (sprite.Slices != default)
        {
            DrawSliced(painter, sprite, FillMode <= FillMode.Vertical ? Filled(area) : area, pixelsPerUnit);
            return;
        }

        var scale = area.Size / sprite.Size;
        if (KeepsAspect)
            scale = new(Math.Min(scale.X, scale.Y));
        var corner = area.Center - sprite.Size * scale / 2 - new Vector2(sprite.Overhang.Left, sprite.Overhang.Bottom) * scale;
        area = Numerics.Rect.Between(corner, corner + (sprite.Size + sprite.Overhang.Size) * scale);

        var texture = sprite.TextureAt(pixelsPerUnit * Math.Max(scale.X, scale.Y));
        if (FillAmount < 1 && FillMode > FillMode.Vertical)
            DrawSector(painter, texture, area);
        else
            painter.Quad(texture, Node.WorldMatrix, Filled(area), Filled(Whole), Color);
    }

    Rect Filled(Rect rect) =>
        FillMode == FillMode.Vertical ? rect with { Height = rect.Height * FillAmount } : rect with { Width = rect.Width * FillAmount };

    void DrawSliced(Painter painter, Sprite sprite, Rect area, float pixelsPerUnit)
    {
        var room = area.Size / sprite.Slices.Size;
        var scale = Math.Min(SliceScale, Math.Min(room.X, room.Y));
        var texture = sprite.TextureAt(pixelsPerUnit * scale);

        var (outer, inner) = ((sprite.Overhang * scale).Grow(area), (sprite.Slices * scale).Shrink(area));
        var full = sprite.Size + sprite.Overhang.Size;
        var middle = sprite.Slices.Shrink(sprite.Overhang.Shrink(new(0, 0, full.X, full.Y)));
        ReadOnlySpan<Vector2> cuts = [outer.Min, inner.Min, inner.Max, outer.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, middle.Min / full, middle.Max / full, Vector2.One];
        for (var i = 0; i < 9; i++)
        {
            if (Cell(cuts, i % 3, i / 3) is { Width: > 0, Height: > 0 } cell)
                painter.Quad(texture, Node.WorldMatrix, cell, Cell(uvs, i % 3, i / 3), Color);
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
            new(cuts[x].X, cuts[y].Y, cuts[x + 1].X - cuts[x].X, cuts[y + 1].Y - cuts[y].Y);
    }

    // One triangle from the middle to the edge for each eighth of a turn.
    void DrawSector(Painter painter, Texture texture, Rect area)
    {
        var end = FillAmount * 360;
        for (var from = 0f; from < end; from += 45)
        {
            var last = OnEdge(Math.Min(from + 45, end));
            painter.Quads(texture, [At(Anchor.Center), OnEdge(from), last, last]);
        }

        Vertex OnEdge(float degrees)
        {
            var way = new Vector2(Maths.Sin(FillMode == FillMode.Clockwise ? degrees : -degrees), Maths.Cos(degrees));
            return At(Anchor.Center + way / (2 * Math.Max(MathF.Abs(way.X), MathF.Abs(way.Y))));
        }

        Vertex At(Vector2 uv) => new(Node.ToWorld(new(area.Min + area.Size * uv, 0)), uv, Color);
    }
}
