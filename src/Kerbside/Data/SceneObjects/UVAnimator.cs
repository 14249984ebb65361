namespace Kerbside.Data.SceneObjects;

/// <summary>Scrolls a renderer's texture. A material's textures share one offset.</summary>
public sealed class UVAnimator : Behaviour
{
    public Renderer? renderer;

    /// <summary>In lengths of the texture a second.</summary>
    public Vector2 speed;

    protected override void OnFrame() => renderer.OrNull()?.Material.TextureOffset += speed * Time.Delta;

    public void Reset() => renderer.OrNull()?.Material.TextureOffset = Vector2.Zero;
}
