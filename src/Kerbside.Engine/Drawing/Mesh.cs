namespace Kerbside.Engine.Drawing;

/// <summary>
/// Triangles with a normal, a colour and a texture coordinate at each vertex. A mesh never changes, so any number of
/// renderers may share one. The front of a triangle (a, b, c) is the side that Cross(b - a, c - a) points to.
/// </summary>
public sealed class Mesh(Vector3[] positions, Vector3[] normals, Color32[] colors, Vector2[] uvs, int[] indices)
{
    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<Color32> Colors => colors;
    public ReadOnlySpan<Vector2> Uvs => uvs;
    public ReadOnlySpan<int> Indices => indices;

    public int TriangleCount => indices.Length / 3;
    public Bounds Bounds { get; } = Bounds.Of(positions);
}
