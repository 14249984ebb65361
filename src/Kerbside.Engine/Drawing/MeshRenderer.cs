namespace Kerbside.Engine.Drawing;

/// <summary>Draws a model at its node: one or more meshes, each with the material of the same index.</summary>
public sealed class MeshRenderer : Renderer
{
    readonly Mesh[] meshes;

    /// <summary>Without a material the mesh is matt, in the colours of its vertices.</summary>
    public MeshRenderer(Mesh mesh, Material? material = null) : this((mesh, material ?? Material.Matt())) { }

    public MeshRenderer(params (Mesh Mesh, Material Material)[] parts) : base(parts.Select(part => part.Material)) =>
        meshes = [.. parts.Select(part => part.Mesh)];

    public IReadOnlyList<Mesh> Meshes => meshes;

    /// <summary>The first of its meshes.</summary>
    public Mesh Mesh
    {
        get => meshes[0];
        set => meshes[0] = value;
    }

    /// <summary>Whether a <see cref="Shadow"/> above it takes it into account.</summary>
    public bool CastsShadow { get; set; } = true;

    public override Bounds Bounds
    {
        get
        {
            var local = Mesh.Bounds;
            foreach (var mesh in meshes)
                local = local.Union(mesh.Bounds);
            return local.Transformed(Node.WorldMatrix);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        for (var i = 0; i < meshes.Length; i++)
            painter.Mesh(meshes[i], Materials[i], Node.WorldMatrix);
    }
}
