namespace Kerbside.Engine.Modelling;

/// <summary>Closed plane figures to extrude or fill. Their points may run either way round.</summary>
public static class Outlines
{
    // Neighbouring edges that bend by less than this are shaded as one curve.
    const float SharpestSmoothBend = 50;

    public static Vector2[] Of(params (float X, float Y)[] points) => [.. points.Select(point => new Vector2(point.X, point.Y))];

    public static Vector2[] Rectangle(float width, float height) =>
        Of((-width / 2, -height / 2), (width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2));

    public static Vector2[] RoundedRectangle(float width, float height, float radius, int steps = 3) =>
        Rectangle(width, height).Rounded(radius, steps);

    public static Vector2[] Circle(float radius, int sides = 16) => Arc(radius, 0, 360, sides)[..^1];

    /// <summary>The points of an arc, ends included. Angles run like a compass: 0 is +y and 90 is +x.</summary>
    public static Vector2[] Arc(float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => Compass(float.Lerp(from, to, (float)step / steps)) * radius)];

    /// <summary>A star, or with many shallow points a cog, with one point towards +y.</summary>
    public static Vector2[] Star(float outerRadius, float innerRadius, int points = 5) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Compass(180f * i / points) * (i % 2 == 0 ? outerRadius : innerRadius))];

    /// <summary>A chevron that points towards +y.</summary>
    public static Vector2[] Chevron(float width, float length, float thickness)
    {
        var (x, y) = (width / 2, length / 2);
        return Of((0, y), (x, thickness - y), (x, -y), (0, y - thickness), (-x, -y), (-x, thickness - y));
    }

    /// <summary>An arrow that points towards +y.</summary>
    public static Vector2[] Arrow(float width, float length, float shaftWidth, float headLength)
    {
        var (x, y, shaft, neck) = (width / 2, length / 2, shaftWidth / 2, length / 2 - headLength);
        return Of((0, y), (x, neck), (shaft, neck), (shaft, -y), (-shaft, -y), (-shaft, neck), (-x, neck));
    }

    /// <summary>The figure with every corner turned into a curve that begins <paramref name="radius"/> before it.</summary>
    public static Vector2[] Rounded(this Vector2[] outline, float radius, int steps = 3) =>
    [
        .. outline.SelectMany((corner, i) =>
        {
            var (start, end) = (Towards(corner, outline.Wrapped(i - 1)), Towards(corner, outline.Wrapped(i + 1)));
            var weight = MathF.Sqrt((1 - Vector2.Dot((start - corner).Normalized(), (end - corner).Normalized())) / 2);
            return Enumerable.Range(0, steps + 1).Select(step => Conic(start, corner, end, weight, (float)step / steps));

            Vector2 Towards(Vector2 from, Vector2 to) => Vector2.Lerp(from, to, Math.Min(0.499f, radius / Vector2.Distance(from, to)));
        }),
    ];

    internal static Vector2 Compass(float degrees) => new(Maths.Sin(degrees), Maths.Cos(degrees));

    internal static T Wrapped<T>(this T[] items, int index) => items[(index + items.Length) % items.Length];

    internal static Vector2[] Anticlockwise(this Vector2[] outline) =>
        outline.Select((point, i) => Cross(point, outline.Wrapped(i + 1))).Sum() < 0 ? [.. Enumerable.Reverse(outline)] : outline;

    /// <summary>The normal on the right-hand side of an edge, which is outwards on an anticlockwise outline.</summary>
    internal static Vector2 EdgeNormal(Vector2 from, Vector2 to) => new Vector2(to.Y - from.Y, from.X - to.X).Normalized();

    /// <summary>
    /// The normal at one end of an edge. Round a gentle bend it is shared with the next edge, and leans towards the longer
    /// of the two so that a flat face stays flat.
    /// </summary>
    internal static Vector2 EndNormal(Vector2 normal, float length, Vector2 otherNormal, float otherLength) =>
        Vector2.Dot(normal, otherNormal) > Maths.Cos(SharpestSmoothBend)
            ? (normal * length + otherNormal * otherLength).Normalized()
            : normal;

    /// <summary>Cuts an anticlockwise outline into triangles, one ear at a time.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangles(this Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        while (left.Count >= 3)
        {
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            yield return CornerAt(tip);
            left.RemoveAt(tip);
        }

        (int, int, int) CornerAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) corner)
        {
            var (a, b, c) = (outline[corner.A], outline[corner.B], outline[corner.C]);
            return Cross(b - a, c - b) > 0 && !left.Select(i => outline[i]).Any(p =>
                p != a && p != b && p != c && Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0);
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static Vector2 Conic(Vector2 start, Vector2 corner, Vector2 end, float weight, float t)
    {
        var (a, b, c) = ((1 - t) * (1 - t), 2 * t * (1 - t) * weight, t * t);
        return (start * a + corner * b + end * c) / (a + b + c);
    }
}
