using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Kerbside.Desktop.Rendering;

/// <summary>A vertex as the surface shader reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly record struct GpuVertex(Vector3 Position, Vector2 Uv, Color32 Color, Vector3 Normal);

/// <summary>Triangles on the graphics card: those of a mesh, or a stream that is written anew for each pass.</summary>
sealed unsafe class GpuMesh : GpuObject
{
    // What a mesh is put together in on its way to the card, which copies it at once. Only the drawing thread uses them.
    static GpuVertex[] sentVertices = [];
    static ushort[] sentIndices = [];

    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint indexBuffer;
    uint vertexBuffer;
    GpuVertex[] stream = [];

    public GpuMesh() { }

    public GpuMesh(Mesh mesh)
    {
        // Indices have sixteen bits, so a larger mesh spells out every corner.
        var isIndexed = mesh.Positions.Length <= ushort.MaxValue;
        var vertices = Room(ref sentVertices, isIndexed ? mesh.Positions.Length : mesh.Indices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var source = isIndexed ? i : mesh.Indices[i];
            vertices[i] = new(mesh.Positions[source], mesh.Uvs[source], mesh.Colors[source], mesh.Normals[source]);
        }
        Load(vertices, isDynamic: false);

        if (!isIndexed)
            return;
        var indices = Room(ref sentIndices, mesh.Indices.Length);
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)mesh.Indices[i];
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
    }

    /// <summary>Replaces the stream with two triangles for each of the quads.</summary>
    public void Write(ReadOnlySpan<Vertex> quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];

        var count = quads.Length / 4 * corners.Length;
        if (count == 0)
            return;
        if (count > stream.Length)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            Load(stream = new GpuVertex[count * 2], isDynamic: true);
        }

        for (var i = 0; i < count; i++)
        {
            var corner = quads[i / corners.Length * 4 + corners[i % corners.Length]];
            stream[i] = new(corner.Position, corner.Uv, corner.Color, Vector3.UnitY);
        }
        fixed (GpuVertex* data = stream)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, count * sizeof(GpuVertex), 0);
    }

    public void Draw(int firstTriangle, int triangles)
    {
        Rlgl.EnableVertexArray(array);
        if (indexBuffer != 0)
            Rlgl.DrawVertexArrayElements(firstTriangle * 3, triangles * 3, null);
        else
            Rlgl.DrawVertexArray(firstTriangle * 3, triangles * 3);
    }

    public override void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    /// <summary>The first <paramref name="count"/> places of the buffer, which grows to hold them.</summary>
    static Span<T> Room<T>(ref T[] buffer, int count)
    {
        if (buffer.Length < count)
            buffer = new T[Math.Max(count, buffer.Length * 2)];
        return buffer.AsSpan(0, count);
    }

    void Load(ReadOnlySpan<GpuVertex> vertices, bool isDynamic)
    {
        Rlgl.EnableVertexArray(array);
        fixed (GpuVertex* data = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(GpuVertex), isDynamic);

        var (location, offset) = (0u, 0);
        Describe(3, Rlgl.FLOAT, sizeof(Vector3));
        Describe(2, Rlgl.FLOAT, sizeof(Vector2));
        Describe(4, Rlgl.UNSIGNED_BYTE, sizeof(Color32));
        Describe(3, Rlgl.FLOAT, sizeof(Vector3));

        void Describe(int components, int type, int size)
        {
            Rlgl.SetVertexAttribute(location, components, type, type != Rlgl.FLOAT, sizeof(GpuVertex), offset);
            Rlgl.EnableVertexAttribute(location++);
            offset += size;
        }
    }
}
