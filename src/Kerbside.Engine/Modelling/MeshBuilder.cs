namespace Kerbside.Engine.Modelling;

public readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal)
{
    public Color32 Color { get; init; } = new(255, 255, 255);
    public Vector2 Uv { get; init; }
}

/// <summary>Collects triangles into a mesh. It winds each one to face the way its normals do, and drops those without area.</summary>
public sealed class MeshBuilder
{
    readonly List<SurfacePoint> vertices = [];
    readonly Dictionary<SurfacePoint, int> places = [];
    readonly List<int> indices = [];

    public MeshBuilder Triangle(SurfacePoint a, SurfacePoint b, SurfacePoint c)
    {
        var front = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (front.LengthSquared() < 1e-18f)
            return this;

        var isReversed = Vector3.Dot(front, a.Normal + b.Normal + c.Normal) < 0;
        indices.AddRange(PlaceOf(a), PlaceOf(isReversed ? c : b), PlaceOf(isReversed ? b : c));
        return this;
    }

    /// <summary>Two triangles between four corners, given in order round the edge.</summary>
    public MeshBuilder Quad(SurfacePoint a, SurfacePoint b, SurfacePoint c, SurfacePoint d) => Triangle(a, b, c).Triangle(a, c, d);

    /// <summary>A sheet of quads over a grid of vertices.</summary>
    public MeshBuilder Sheet(int rows, int columns, Func<int, int, SurfacePoint> at)
    {
        for (var row = 1; row < rows; row++)
        {
            for (var column = 1; column < columns; column++)
                Quad(at(row - 1, column - 1), at(row - 1, column), at(row, column), at(row, column - 1));
        }
        return this;
    }

    public Mesh ToMesh() => Assemble(vertices, [.. indices]);

    internal static Mesh Assemble(IReadOnlyList<SurfacePoint> vertices, int[] indices) => new(
        [.. vertices.Select(vertex => vertex.Position)],
        [.. vertices.Select(vertex => vertex.Normal)],
        [.. vertices.Select(vertex => vertex.Color)],
        [.. vertices.Select(vertex => vertex.Uv)],
        indices);

    int PlaceOf(SurfacePoint vertex)
    {
        if (places.TryAdd(vertex, vertices.Count))
            vertices.Add(vertex);
        return places[vertex];
    }
}
