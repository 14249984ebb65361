/*
 * Checks generated meshes by measurement: one theory looks up each named solid and compares its
 * summed volume with a figure worked out by hand, and a separate fact pins which axes an outline
 * and its depth land on.
 */
namespace Kerbside.Tests.Engine;

public class ShapesTests
{
    static readonly Vector2[] ClockwiseEll = Outlines.Of((0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0));

    /// <summary>
    /// Volumes are those of the ideal solids, such as 2π² · 2 · 0.5² ≈ 9.87 for the torus. A corner
    /// radius of 5 on a box of side 2 must give the unit sphere, 4.19.
    /// </summary>
    static readonly Dictionary<string, (Mesh Mesh, float Volume)> Solids = new()
    {
        ["box"] = (Shapes.Box(1, 2, 3), 6),
        ["rounded box"] = (Shapes.RoundedBox(1, 2, 3, 0.05f), 6),
        ["fully rounded box"] = (Shapes.RoundedBox(2, 2, 2, 5, steps: 8), 4.19f),
        ["sphere"] = (Shapes.Sphere(1, 32), 4.19f),
        ["cylinder"] = (Shapes.Cylinder(1, 2, 0.02f, 32), 6.28f),
        ["cone"] = (Shapes.Cone(1, 0, 3, sides: 32), 3.14f),
        ["torus"] = (Shapes.Torus(2, 0.5f, 32, 24), 9.87f),
        ["concave extrusion"] = (Shapes.Extrusion(ClockwiseEll, 1, 0.02f), 3),
        ["rounded plate"] = (Shapes.Plate(ClockwiseEll.Rounded(0.1f), 1, 0.02f), 3),
        ["tube"] = (Shapes.Tube(0.1f, [new(0, 0, 0), new(0, 1, 0), new(0.2f, 2, 0)], 24), 0.0634f),
        ["mirrored pair"] = (Shapes.Box(1, 1, 1).At(2, 0, 0).MirroredX(), 2),
        ["tapered box"] = (Shapes.Box(2, 1, 2).Tapered(0.5f, 1), 3),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // The signed volume is right only for a closed surface whose triangles all face outwards.
    [Theory, MemberData(nameof(Names))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var (mesh, expected) = Solids[name];
        var volume = 0f;
        foreach (var corners in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            // Sums signed tetrahedra from a corner to each triangle. Shifting by one keeps faces
            // in a plane through the origin, such as x = 0, from adding nothing and hiding a hole.
            volume += Vector3.Dot(a + Vector3.One, Vector3.Cross(b - a, c - a)) / 6;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a),
                mesh.Normals[corners[0]] + mesh.Normals[corners[1]] + mesh.Normals[corners[2]]) > 0);
        }
        // The 3% leaves room for flat facets and bevels.
        Assert.Equal(expected, volume, expected * 0.03f);
    }

    [Fact]
    public void FiguresKeepTheirBearings()
    {
        // Unequal extents, 3 and 2 with a centred depth of 1, make any swapped axis show in the
        // bounds.
        var wedge = Outlines.Of((0, 0), (3, 0), (0, 2));
        AssertNear(new(3, 0.5f, 2), Shapes.Extrusion(wedge, 1).Bounds.Max);
        AssertNear(new(3, 2, 0.5f), Shapes.Plate(wedge, 1).Bounds.Max);
        AssertNear(new(0.5f, 2, 3), Shapes.SideView(wedge, 1).Bounds.Max);

        static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual}");
    }
}
