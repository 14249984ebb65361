namespace Kerbside.Templates.Scenery;

/// <summary>A piece of scenery that only stands there. Its front faces -z, towards the camera.</summary>
/// <param name="Glow">Its lamps and lit windows, if it has any.</param>
sealed record Prop(Mesh Solid, Mesh? Glow = null)
{
    /// <summary>The prop standing on the ground, with its shadow.</summary>
    public Node Build(string name = "Prop") => Node.Of(name).At(0, Ground.Level, 0).With(
        Glow == null ? new MeshRenderer(Solid) : new MeshRenderer((Solid, Material.Matt()), (Glow, Material.Lamp())),
        new Shadow { FloorHeight = 0 });
}
