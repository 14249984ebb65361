namespace Kerbside.Engine.Modelling;

/// <summary>
/// The solids that models are made of: white, centred on the origin unless their points say otherwise, and with any axis
/// along y. <see cref="MeshEdits"/> places and paints them, and <see cref="Merge"/> makes one mesh of many.
/// </summary>
public static class Shapes
{
    public static Mesh Merge(params IEnumerable<Mesh> meshes)
    {
        List<SurfacePoint> vertices = [];
        List<int> indices = [];
        foreach (var mesh in meshes)
        {
            foreach (var index in mesh.Indices)
                indices.Add(vertices.Count + index);
            vertices.AddRange(mesh.Vertices());
        }
        return MeshBuilder.Assemble(vertices, [.. indices]);
    }

    /// <summary>A merge of the meshes made for 0, 1, 2… up to the count.</summary>
    public static Mesh Repeat(int count, Func<int, Mesh> make) => Merge(Enumerable.Range(0, count).Select(make));

    /// <summary>A sharp box of 12 triangles, for details too small to show a bevel.</summary>
    public static Mesh Box(float width, float height, float length) => Extrusion(Outlines.Rectangle(width, length), height);

    /// <summary>A box with rounded edges: 44 triangles at one step (a soft bevel), 108 at two, 204 at three.</summary>
    public static Mesh RoundedBox(float width, float height, float length, float radius, int steps = 2)
    {
        var half = new Vector3(width, height, length) / 2;
        radius = Math.Min(radius, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var core = half - new Vector3(radius);

        // A sphere cut into its octants, which are pushed apart to the corners of the core.
        var perQuarter = steps + 1;
        var builder = new MeshBuilder().Sheet(2 * perQuarter, 4 * perQuarter + 1, At);
        foreach (var pole in (int[])[0, 2 * perQuarter - 1])
            builder.Quad(At(pole, 0), At(pole, perQuarter), At(pole, 2 * perQuarter), At(pole, 3 * perQuarter));
        return builder.ToMesh();

        SurfacePoint At(int row, int column)
        {
            var (hemisphere, quarter) = (row / perQuarter, column / perQuarter % 4);
            var tilt = Outlines.Compass(90f * (hemisphere + (float)(row % perQuarter) / steps));
            var heading = Outlines.Compass(90f * (quarter + (float)(column % perQuarter) / steps));
            var normal = new Vector3(heading.X * tilt.X, tilt.Y, heading.Y * tilt.X);
            var corner = new Vector3(quarter < 2 ? 1 : -1, hemisphere == 0 ? 1 : -1, quarter is 0 or 3 ? 1 : -1);
            return new(core * corner + normal * radius, normal);
        }
    }

    /// <summary>Spins a profile of (radius, height) points, listed from the bottom up, about the y axis.</summary>
    public static Mesh Lathe(int sides, params (float Radius, float Y)[] profile) => Lathe(sides, Outlines.Of(profile));

    public static Mesh Lathe(int sides, Vector2[] profile, float sweep = 360)
    {
        var builder = new MeshBuilder();
        foreach (var edge in Edges(profile, closed: profile[0] == profile[^1]))
        {
            builder.Sheet(2, sides + 1, (end, side) =>
            {
                var (point, normal) = edge[end];
                var heading = Outlines.Compass(sweep * side / sides);
                if (point.X == 0 && MathF.Abs(normal.Y) > 0.7f)
                    normal = new(0, MathF.Sign(normal.Y));
                return new(new(heading.X * point.X, point.Y, heading.Y * point.X),
                    new(heading.X * normal.X, normal.Y, heading.Y * normal.X));
            });
        }
        return builder.ToMesh();
    }

    public static Mesh Sphere(float radius, int sides = 12) => Lathe(sides, Outlines.Arc(radius, 180, 0, Math.Max(4, sides * 2 / 3)));

    /// <summary>The upper half of a sphere, open underneath, with its rim at y = 0.</summary>
    public static Mesh Dome(float radius, int sides = 12) => Lathe(sides, Outlines.Arc(radius, 90, 0, Math.Max(2, sides / 3)));

    public static Mesh Cylinder(float radius, float height, float bevel = 0, int sides = 12) => Cone(radius, radius, height, bevel, sides);

    public static Mesh Cone(float bottomRadius, float topRadius, float height, float bevel = 0, int sides = 12)
    {
        var y = height / 2;
        var (bottomBevel, topBevel) = (Math.Min(bevel, bottomRadius), Math.Min(bevel, topRadius));
        return Lathe(sides, (0, -y), (bottomRadius - bottomBevel, -y), (bottomRadius, bottomBevel - y),
            (topRadius, y - topBevel), (topRadius - topBevel, y), (0, y));
    }

    /// <summary>A rod with round ends; the height includes them.</summary>
    public static Mesh Capsule(float radius, float height, int sides = 10)
    {
        var shift = new Vector2(0, Math.Max(0, height / 2 - radius));
        return Lathe(sides, [.. Outlines.Arc(radius, 180, 90, 3).Select(p => p - shift),
            .. Outlines.Arc(radius, 90, 0, 3).Select(p => p + shift)]);
    }

    /// <summary>A ring lying flat, or the part of it that runs clockwise from north through <paramref name="sweep"/> degrees.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int sides = 16, int tubeSides = 8, float sweep = 360) =>
        Lathe(sides, [.. Outlines.Arc(tubeRadius, 360, 0, tubeSides).Select(point => point + new Vector2(radius, 0))], sweep);

    /// <summary>A figure in the ground plane (its y is z), given a height. The bevel softens the upper edge.</summary>
    public static Mesh Extrusion(Vector2[] outline, float height, float bevel = 0) => Extrude(outline, height, bevel, bottomBevel: 0);

    /// <summary>A figure standing upright in the x-y plane, given a thickness along z and bevelled on both faces.</summary>
    public static Mesh Plate(Vector2[] outline, float thickness, float bevel = 0) =>
        Extrude(outline, thickness, bevel, bevel).Turned(pitch: -90);

    /// <summary>A side view (its x is z, forwards), given a width along x and bevelled on both sides: a car's body, a ramp.</summary>
    public static Mesh SideView(Vector2[] outline, float width, float bevel = 0) => Plate(outline, width, bevel).Turned(yaw: -90);

    /// <summary>A figure lying at y = 0 and facing up: a marking. A texture is stretched over its bounds.</summary>
    public static Mesh Flat(Vector2[] outline)
    {
        var points = outline.Anticlockwise();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var builder = new MeshBuilder();
        foreach (var (a, b, c) in points.Triangles())
            builder.Triangle(At(a), At(b), At(c));
        return builder.ToMesh();

        SurfacePoint At(int i) => new(new(points[i].X, 0, points[i].Y), Vector3.UnitY) { Uv = (points[i] - min) / (max - min) };
    }

    public static Mesh Quad(float width, float length) => Flat(Outlines.Rectangle(width, length));

    public static Mesh Disc(float radius, int sides = 16) => Flat(Outlines.Circle(radius, sides));

    /// <summary>A flat band at y = 0, facing up.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int sides = 24, float sweep = 360) =>
        Lathe(sides, [new(outerRadius, 0), new(innerRadius, 0)], sweep);

    /// <summary>A round rod that follows the points, closed at both ends.</summary>
    public static Mesh Tube(float radius, IReadOnlyList<Vector3> path, int sides = 6)
    {
        var last = path.Count - 1;
        var along = path.Select((point, i) =>
            ((path[Math.Min(i + 1, last)] - point).Normalized() + (point - path[Math.Max(i - 1, 0)]).Normalized()).Normalized()).ToArray();

        // Each ring's first spoke is carried over from the ring before, so that the tube does not twist.
        var spokes = new Vector3[path.Count];
        var spoke = Rotations.Facing(along[0]).Rotate(Vector3.UnitX);
        for (var i = 0; i <= last; i++)
            spokes[i] = spoke = (spoke - along[i] * Vector3.Dot(spoke, along[i])).Normalized();

        return new MeshBuilder()
            .Sheet(path.Count, sides + 1, Rim)
            .Sheet(2, sides + 1, (row, side) => new(row == 0 ? path[0] : Rim(0, side).Position, -along[0]))
            .Sheet(2, sides + 1, (row, side) => new(row == 0 ? path[last] : Rim(last, side).Position, along[last]))
            .ToMesh();

        SurfacePoint Rim(int i, int side)
        {
            var normal = Rotations.Around(along[i], 360f * (side % sides) / sides).Rotate(spokes[i]);
            return new(path[i] + normal * radius, normal);
        }
    }

    public static Mesh Rod(float radius, Vector3 from, Vector3 to, int sides = 6) => Tube(radius, [from, to], sides);

    static Mesh Extrude(Vector2[] outline, float height, float topBevel, float bottomBevel)
    {
        var points = outline.Anticlockwise();
        var inwards = points.Select((point, i) =>
        {
            var (before, after) = (Outlines.EdgeNormal(points.Wrapped(i - 1), point), Outlines.EdgeNormal(point, points.Wrapped(i + 1)));
            return -(before + after) / Math.Max(0.3f, 1 + Vector2.Dot(before, after));
        }).ToArray();

        // The rings of the side from the bottom up: how far in each lies, its height, and how much it faces up.
        var y = height / 2;
        (float Inset, float Y, float Up)[] rings = [(bottomBevel, -y, -1), (0, bottomBevel - y, 0), (0, y - topBevel, 0), (topBevel, y, 1)];

        var builder = new MeshBuilder();
        foreach (var (edge, i) in Edges([.. points, points[0]], closed: true).Select((edge, i) => (edge, i)))
            builder.Sheet(rings.Length, 2, (ring, end) => At(ring, (i + end) % points.Length, edge[end].Normal));
        foreach (var (a, b, c) in points.Triangles())
            builder.Triangle(At(0, a), At(0, b), At(0, c)).Triangle(At(3, a), At(3, b), At(3, c));
        return builder.ToMesh();

        SurfacePoint At(int ring, int i, Vector2 outwards = default)
        {
            var (inset, level, up) = rings[ring];
            var point = points[i] + inwards[i] * inset;
            return new(new(point.X, level, point.Y), up == 0 ? new(outwards.X, 0, outwards.Y) : new(0, up, 0));
        }
    }

    /// <summary>The edges of a line, each as its two ends with their shading normals. A closed line repeats its first point.</summary>
    static IEnumerable<(Vector2 Point, Vector2 Normal)[]> Edges(Vector2[] line, bool closed)
    {
        var edges = line.Zip(line.Skip(1))
            .Where(edge => edge.First != edge.Second)
            .Select(edge => (From: edge.First, To: edge.Second, Normal: Outlines.EdgeNormal(edge.First, edge.Second)))
            .ToArray();
        return edges.Select((edge, i) => new[] { (edge.From, Shared(i, i - 1)), (edge.To, Shared(i, i + 1)) });

        Vector2 Shared(int own, int neighbour)
        {
            var (edge, other) = (edges[own], closed || (uint)neighbour < edges.Length ? edges.Wrapped(neighbour) : edges[own]);
            return Outlines.EndNormal(edge.Normal, Vector2.Distance(edge.From, edge.To), other.Normal,
                Vector2.Distance(other.From, other.To));
        }
    }
}
