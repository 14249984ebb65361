using System.Runtime.InteropServices;

namespace Kerbside.Engine.Drawing;

/// <summary>
/// Takes what renderers and overlays draw for one camera, and puts it in order. An overlay's own quads cover whatever came
/// before them. Models that follow one another stand in one space: the solid ones hide each other by distance, and the
/// see-through ones come after them.
/// </summary>
public sealed class Painter
{
    static readonly Material Plain = Material.Unlit();

    readonly List<DrawCommand> waiting = [];
    readonly List<Vertex> waitingVertices = [];
    readonly List<Place> places = [];
    Pass pass = null!;
    Frustum frustum;
    Renderer? model;
    float modelDistance;

    internal Painter() { }

    public Camera Camera => pass.Camera;
    public Lighting Lighting => pass.Lighting;

    /// <summary>The part of the viewport, from (0, 0) to (1, 1), that what follows is confined to.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Multiplies the alpha of all that follows.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Nothing hides the rest of the current model's quads.</summary>
    internal bool IgnoresDepth { get; set; }

    /// <summary>The part of the viewport that a rectangle in a node's x-y plane covers.</summary>
    public Rect ViewportRect(in Matrix4x4 transform, Rect rect)
    {
        var a = Camera.WorldToViewport(Vector3.Transform(new(rect.Min, 0), transform)).AsVector2();
        var b = Camera.WorldToViewport(Vector3.Transform(new(rect.Max, 0), transform)).AsVector2();
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Draws a part of a texture on a rectangle in a node's x-y plane.</summary>
    public void Quad(Texture? texture, in Matrix4x4 transform, Rect rect, Rect uv, Color tint, Material? material = null)
    {
        var corner = Vector3.Transform(new(rect.Min, 0), transform);
        Quad(texture, corner, transform.X.AsVector3() * rect.Width, transform.Y.AsVector3() * rect.Height, uv, tint, material);
    }

    /// <summary>Draws a part of a texture from its bottom left corner along two edges.</summary>
    public void Quad(Texture? texture, Vector3 corner, Vector3 right, Vector3 up, Rect uv, Color32 tint, Material? material = null)
    {
        ReadOnlySpan<Vertex> corners =
        [
            new(corner, uv.Min, tint),
            new(corner + up, new(uv.X, uv.Max.Y), tint),
            new(corner + right + up, uv.Max, tint),
            new(corner + right, new(uv.Max.X, uv.Y), tint),
        ];
        Quads(texture, corners, material);
    }

    /// <summary>Draws quads of four corners each, seen from both sides. A triangle is a quad that repeats its last corner.</summary>
    public void Quads(Texture? texture, ReadOnlySpan<Vertex> corners, Material? material = null)
    {
        material ??= Plain;
        if (model == null)
            FinishModels();

        var first = waitingVertices.Count;
        foreach (var corner in corners)
            waitingVertices.Add(Alpha < 1 ? corner with { Color = corner.Color with { A = (byte)(corner.Color.A * Alpha) } } : corner);

        var command = new DrawCommand
        {
            Transform = Matrix4x4.Identity,
            FirstVertex = first,
            VertexCount = corners.Length,
            Material = material,
            Texture = texture,
            Tint = Color.White,
            Depth = model == null || IgnoresDepth ? DepthUse.None : DepthUse.Test,
            Clip = Clip,
        };
        Queue(command, isSolid: false);
    }

    /// <summary>Draws a mesh of the current model, unless it is out of sight.</summary>
    public void Mesh(Mesh mesh, Material material, in Matrix4x4 transform, Color? tint = null)
    {
        var color = (tint ?? Color.White) * Color.White.WithAlpha(Alpha);
        if (color.A * material.Color.A <= 0 || !IsInSight(mesh.Bounds.Transformed(transform)))
            return;

        var depth = material.Shader.Shading is Shading.Toon or Shading.RimGlow ? DepthUse.TestAndWrite : DepthUse.Test;
        var command = new DrawCommand { Mesh = mesh, Transform = transform, Material = material, Tint = color, Depth = depth, Clip = Clip };
        Queue(command, isSolid: !material.IsTransparent && color.A >= 1);
    }

    /// <summary>Draws a renderer: in front of the overlay's quads so far, and behind those to come.</summary>
    public void Model(Renderer renderer)
    {
        if (!renderer.IsRunning)
            return;

        model = renderer;
        modelDistance = frustum.DistanceTo(renderer.Node.Position);
        Log.Guard(this, static self => self.model!.Draw(self));
        (model, IgnoresDepth) = (null, false);
    }

    /// <summary>Whether the box has any size, and some of it may be in the picture.</summary>
    public bool IsInSight(Bounds bounds) => bounds.Min != bounds.Max && frustum.Touches(bounds);

    internal void Begin(Pass next)
    {
        pass = next;
        frustum = new(next.Camera);
        (Clip, Alpha) = (null, 1);
    }

    /// <summary>Sorts the models that have gathered and passes them on.</summary>
    internal void FinishModels()
    {
        places.Sort();
        var isFirst = true;
        foreach (var place in places)
        {
            var command = waiting[place.Index] with { ClearsDepth = isFirst };
            pass.Add(command, CollectionsMarshal.AsSpan(waitingVertices).Slice(command.FirstVertex, command.VertexCount));
            isFirst = false;
        }
        places.Clear();
        waiting.Clear();
        waitingVertices.Clear();
    }

    void Queue(in DrawCommand command, bool isSolid)
    {
        if (model == null && !isSolid)
        {
            pass.Add(command, CollectionsMarshal.AsSpan(waitingVertices)[command.FirstVertex..]);
            return;
        }

        // Solid things go from the top down, so that the wide floors under them are not painted where they are covered.
        places.Add(isSolid
            ? new(int.MinValue, -command.Mesh!.Bounds.Transformed(command.Transform).Max.Y, waiting.Count)
            : new(model!.SortingOrder, -modelDistance, waiting.Count));
        waiting.Add(command);
    }

    readonly record struct Place(int Order, float Rank, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) => (Order, Rank, Index).CompareTo((other.Order, other.Rank, other.Index));
    }
}
