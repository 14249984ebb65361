using System.Runtime.InteropServices;

namespace Kerbside.Engine.Drawing;

/// <summary>A corner of a quad, in the world. Its colour has straight alpha.</summary>
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color32 Color);

/// <summary>How a command takes part in hiding what is behind it.</summary>
public enum DepthUse { None, Test, TestAndWrite }

/// <summary>One call to the graphics card: a mesh, or else a run of the pass's quads.</summary>
public record struct DrawCommand
{
    public Mesh? Mesh { get; init; }
    public Matrix4x4 Transform { get; init; }

    /// <summary>In the pass's vertices, four to a quad.</summary>
    public int FirstVertex { get; set; }
    public int VertexCount { get; set; }

    public Material Material { get; init; }

    /// <summary>Takes the place of the material's texture.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Multiplies the material's colour.</summary>
    public Color Tint { get; init; }

    public DepthUse Depth { get; init; }

    /// <summary>Nothing drawn so far can hide this command or those after it.</summary>
    public bool ClearsDepth { get; set; }

    /// <summary>The part of the viewport that it may touch.</summary>
    public Rect? Clip { get; init; }

    public readonly int FirstTriangle => Mesh == null ? FirstVertex / 2 : 0;
    public readonly int TriangleCount => Mesh?.TriangleCount ?? VertexCount / 2;
}

/// <summary>What one camera draws in a frame, in order.</summary>
public sealed class Pass
{
    readonly List<DrawCommand> commands = [];
    readonly List<Vertex> vertices = [];

    public Camera Camera { get; private set; } = null!;
    public Lighting Lighting { get; private set; }
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    internal void Begin(Camera camera, Lighting lighting)
    {
        (Camera, Lighting) = (camera, lighting);
        commands.Clear();
        vertices.Clear();
    }

    /// <summary>Adds a command with its quads, joining them to the quads before when they are drawn alike.</summary>
    internal void Add(in DrawCommand command, ReadOnlySpan<Vertex> quads)
    {
        if (commands.Count > 0 && CanJoin(Commands[^1], command))
            CollectionsMarshal.AsSpan(commands)[^1].VertexCount += quads.Length;
        else
            commands.Add(command with { FirstVertex = vertices.Count, VertexCount = quads.Length });
        vertices.AddRange(quads);
    }

    static bool CanJoin(in DrawCommand last, in DrawCommand next) =>
        last.Mesh == null && next.Mesh == null && !next.ClearsDepth
        && last.Texture == next.Texture && last.Depth == next.Depth && last.Clip == next.Clip && last.Material == next.Material;
}
