namespace Kerbside.Engine.Drawing;

/// <summary>A sprite in the scene, on the ground unless its stance says otherwise. A fillable shader draws only a part of it.</summary>
public sealed class SpriteRenderer(Sprite? sprite, float width = 1, float? height = null) : FlatRenderer
{
    const float PatchSpread = 1.45f;

    /// <summary>A rounded square that fades out towards its edges.</summary>
    static readonly Texture Patch = Texture.Painted(32, 32, static uv =>
    {
        var outside = Vector2.Max(Vector2.Abs(uv * 2 - Vector2.One) - new Vector2(0.45f), Vector2.Zero);
        return Color.White.WithAlpha(Ease.InOutSine.At(1 - outside.Length() / 0.52f));
    });

    public SpriteRenderer(string path, float width = 1, float? height = null) : this(Sprite.Load(path), width, height) { }

    public SpriteRenderer(Texture texture, float width = 1, float? height = null) : this(new Sprite("", texture), width, height) { }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Without a given height, the sprite keeps its proportions.</summary>
    protected override Vector2 Extent => new(width, height ?? (Sprite == null ? width : width * Sprite.Size.Y / Sprite.Size.X));

    /// <summary>A soft dark patch for under something of that size, where a shadow must be an object of its own.</summary>
    public static SpriteRenderer ShadowPatch(float width, float length) => new(Patch, width * PatchSpread, length * PatchSpread)
    {
        Color = Shadow.Ink.WithAlpha(0.4f),
        SortingOrder = -1,
    };

    protected override void Draw(Painter painter, in Matrix4x4 placement)
    {
        if (Sprite == null)
            return;

        var (shader, fill) = (Material.Shader, Maths.Clamp01(Material.Fill));
        var (from, to) = shader.Fill == FillShape.None ? (0, 1) : shader.IsFlipped ? (1 - fill, 1f) : (0, fill);
        var onSprite = Matrix4x4.CreateTranslation(-0.5f, -0.5f, 0) * Matrix4x4.CreateScale(new Vector3(Extent, 1)) * placement;
        if (shader.Fill != FillShape.Rounded)
        {
            DrawPiece(new(0, from), new(0, to), new(1, to), new(1, from));
            return;
        }

        // A wedge about the bottom right corner, which takes in the far corner when it reaches past the diagonal.
        DrawPiece(new(1, 0), EdgeAt(from), EdgeAt(Math.Clamp(0.5f, from, to)), EdgeAt(to));

        void DrawPiece(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => painter.Quads(Sprite.Texture, [At(a), At(b), At(c), At(d)], Material);

        Vertex At(Vector2 uv) => new(Vector3.Transform(new Vector3(uv, 0), onSprite), uv, Color);
    }

    static Vector2 EdgeAt(float share)
    {
        var direction = new Vector2(-Maths.Sin(share * 90), Maths.Cos(share * 90));
        return Vector2.UnitX + direction / Math.Max(-direction.X, direction.Y);
    }
}
