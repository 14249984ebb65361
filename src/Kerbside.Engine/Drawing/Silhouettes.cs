namespace Kerbside.Engine.Drawing;

/// <summary>
/// Blurred outlines of models as a light sees them, kept in one texture. Each is drawn once, for the nearest of a limited
/// number of directions, so that a shadow costs one quad a frame however many triangles cast it.
/// </summary>
sealed class Silhouettes
{
    const int Cell = 40;
    const int CellsAcross = 25;
    const int Margin = 7;
    const float DirectionSteps = 10;
    const float NarrowBlur = 0.035f;
    const float WideBlur = 0.085f;

    readonly Dictionary<(int Model, Vector3 Direction, bool IsWide), Card> cards = [];
    readonly float[] cover = new float[Cell * Cell];
    readonly float[] scratch = new float[Cell * Cell];

    // The points of the meshes as the light sees them, one mesh after another. It is kept, as every turn of a car draws more.
    Vector3[] seen = [];

    /// <summary>A rectangle in the model's space, square to the light, and the place of its picture.</summary>
    public readonly record struct Card(Vector3 Corner, Vector3 Right, Vector3 Up, Rect Uv);

    public Texture Atlas { get; private set; } = new(Cell * CellsAcross, Cell * CellsAcross);

    public Card Of(IReadOnlyList<Mesh> meshes, Vector3 light, bool isWide)
    {
        var model = new HashCode();
        for (var i = 0; i < meshes.Count; i++)
            model.Add(meshes[i]);

        var key = (model.ToHashCode(), Direction: Vector3.Round(light.Normalized() * DirectionSteps) + Vector3.Zero, isWide);
        if (cards.TryGetValue(key, out var card))
            return card;

        if (cards.Count == CellsAcross * CellsAcross)
        {
            // Quads of this frame still point into the full texture, so it is left as it is.
            cards.Clear();
            Atlas = new(Atlas.Width, Atlas.Height);
        }
        return cards[key] = Draw(meshes, Rotations.Facing(key.Direction), isWide ? WideBlur : NarrowBlur);
    }

    Card Draw(IReadOnlyList<Mesh> meshes, Quaternion facing, float blur)
    {
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(facing));
        var count = 0;
        for (var m = 0; m < meshes.Count; m++)
            count += meshes[m].Positions.Length;
        if (seen.Length < count)
            seen = new Vector3[Math.Max(count, seen.Length * 2)];
        for (var (m, next) = (0, 0); m < meshes.Count; m++)
        {
            foreach (var point in meshes[m].Positions)
                seen[next++] = Vector3.Transform(point, view);
        }

        var bounds = Bounds.Of(seen.AsSpan(0, count));
        var texel = Vector2.Max(bounds.Size.AsVector2() / (Cell - 2 * Margin), new(blur * 2 / Margin));
        var corner = bounds.Center.AsVector2() - texel * Cell / 2;

        Array.Clear(cover);
        for (var (m, first) = (0, 0); m < meshes.Count; first += meshes[m++].Positions.Length)
        {
            var indices = meshes[m].Indices;
            var points = seen.AsSpan(first);
            for (var i = 0; i < indices.Length; i += 3)
                Cover(InCell(points[indices[i]]), InCell(points[indices[i + 1]]), InCell(points[indices[i + 2]]));
        }

        for (var round = 0; round < 2; round++)
        {
            Blur(cover, scratch, blur / texel.X, 1, Cell);
            Blur(scratch, cover, blur / texel.Y, Cell, 1);
        }

        return new(
            facing.Rotate(new(corner, bounds.Center.Z)),
            facing.Rotate(Vector3.UnitX * texel.X * Cell),
            facing.Rotate(Vector3.UnitY * texel.Y * Cell),
            Store());

        Vector2 InCell(Vector3 point) => (point.AsVector2() - corner) / texel;
    }

    void Cover(Vector2 a, Vector2 b, Vector2 c)
    {
        var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        for (var y = Maths.Round(min.Y); y < Maths.Round(max.Y); y++)
        {
            for (var x = Maths.Round(min.X); x < Maths.Round(max.X); x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var sides = new Vector3(Vector2.Cross(b - a, point - a), Vector2.Cross(c - b, point - b), Vector2.Cross(a - c, point - c));
                if (Vector3.GreaterThanOrEqualAll(sides, Vector3.Zero) || Vector3.LessThanOrEqualAll(sides, Vector3.Zero))
                    cover[y * Cell + x] = 1;
            }
        }
    }

    static void Blur(float[] from, float[] to, float radius, int along, int across)
    {
        radius = Math.Clamp(radius, 1.2f, Margin / 2f);
        for (var line = 0; line < Cell; line++)
        {
            for (var i = 0; i < Cell; i++)
            {
                var sum = 0f;
                for (var j = Math.Max(0, i - Margin / 2); j <= Math.Min(Cell - 1, i + Margin / 2); j++)
                    sum += from[line * across + j * along] * Maths.Clamp01(radius + 0.5f - Math.Abs(j - i));
                to[line * across + i * along] = sum / (2 * radius);
            }
        }
    }

    Rect Store()
    {
        Span<Color32> pixels = stackalloc Color32[Cell * Cell];
        for (var i = 0; i < pixels.Length; i++)
        {
            var alpha = cover[(Cell - 1 - i / Cell) * Cell + i % Cell];
            pixels[i] = new Color(alpha, alpha, alpha, alpha);
        }

        var (left, top) = (cards.Count % CellsAcross * Cell, cards.Count / CellsAcross * Cell);
        Atlas.SetPixels(left, top, Cell, Cell, pixels);
        return Atlas.UvOf(left, top, Cell, Cell);
    }
}
