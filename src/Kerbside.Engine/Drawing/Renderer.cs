namespace Kerbside.Engine.Drawing;

/// <summary>Something that cameras see. It owns its materials: one that is given to it is copied.</summary>
public abstract class Renderer : Component
{
    Material[] materials;

    protected Renderer(params IEnumerable<Material> materials) => this.materials = CopiesOf(materials);

    public IReadOnlyList<Material> Materials
    {
        get => materials;
        set => materials = CopiesOf(value);
    }

    /// <summary>The first of its materials.</summary>
    public Material Material
    {
        get => materials[0];
        set => materials[0] = value with { };
    }

    /// <summary>See-through things are drawn in rising order, and from far to near within one order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box in the world that holds what it draws.</summary>
    public abstract Bounds Bounds { get; }

    protected internal abstract void Draw(Painter painter);

    static Material[] CopiesOf(IEnumerable<Material> originals) => [.. originals.Select(material => material with { })];
}
