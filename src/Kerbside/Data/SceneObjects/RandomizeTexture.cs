namespace Kerbside.Data.SceneObjects;

/// <summary>Gives the node's renderer one of several textures, so that copies differ.</summary>
public sealed class RandomizeTexture : Behaviour
{
    public required Texture[] textures;
    public string textuteName = "_MainTex";

    Renderer? renderer;

    protected override void OnCreate() => renderer = Node.Find<Renderer>();

    protected override void OnFirstFrame() => renderer?.Material.SetTexture(textuteName, Rng.Pick(textures));
}
