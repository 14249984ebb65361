namespace Kerbside.Engine.Drawing;

/// <summary>
/// The look of a surface: its colour times its texture times the colours of the vertices. Copy one with <c>with { }</c>.
/// Each value can also be reached by the name that is given beside it.
/// </summary>
public sealed record Material
{
    float shininess;
    float metallicity;
    float rampThreshold = 0.5f;
    float rimSize;
    float detailAlpha;
    float fill = 1;
    Color color = Color.White;
    Color rimColor = Color.White;
    Texture? texture;
    Texture? detail;

    public Material(Shader? shader = null) => Shader = shader ?? Shader.Toon;

    public Shader Shader { get; set; }

    /// <summary>"_Color", "_MainColor" or "_TintColor".</summary>
    public Color Color { get => color; set => color = value; }

    /// <summary>"_MainTex".</summary>
    public Texture? Texture { get => texture; set => texture = value; }

    /// <summary>"_Detail": a second texture, shown in place of the first as <see cref="DetailAlpha"/> goes to 1.</summary>
    public Texture? Detail { get => detail; set => detail = value; }

    /// <summary>"_DetailAlpha".</summary>
    public float DetailAlpha { get => detailAlpha; set => detailAlpha = value; }

    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>"_Shininess": the strength of the sun's highlight, from 0 (matt) to 1.</summary>
    public float Shininess { get => shininess; set => shininess = value; }

    /// <summary>"_Metallicity": how deep and mirroring the paint looks, from 0 to 1. Without it the same colour is brighter.</summary>
    public float Metallicity { get => metallicity; set => metallicity = value; }

    /// <summary>"_RampThreshold": where light turns to shade. At 0 every side is lit, and at 1 none is.</summary>
    public float RampThreshold { get => rampThreshold; set => rampThreshold = value; }

    /// <summary>"_RimSize": how far a glow reaches in from the outline, from 0 to 1.</summary>
    public float RimSize { get => rimSize; set => rimSize = value; }

    /// <summary>"_RimColor".</summary>
    public Color RimColor { get => rimColor; set => rimColor = value; }

    /// <summary>"_Fill": how much of the surface a fillable shader draws, from 0 to 1.</summary>
    public float Fill { get => fill; set => fill = value; }

    /// <summary>How much it shines by itself, from 0 (only what the light gives it) to 1 (a lamp).</summary>
    public float Emission { get; set; }

    /// <summary>Drawn after the solid things and blended with them, because of its shader or its colour's alpha.</summary>
    public bool IsTransparent => Shader.Shading != Shading.Toon || color.A < 1;

    public static Material Matt(Color? color = null) => new() { Color = color ?? Color.White };

    /// <summary>Glossy paint, as on a car.</summary>
    public static Material Paint(Color? color = null) => Matt(color) with { Shininess = 0.7f, Metallicity = 0.35f };

    public static Material Lamp(Color? color = null) => Matt(color) with { Emission = 1 };

    public static Material Unlit(Color? color = null, Texture? texture = null) =>
        Matt(color) with { Shader = Shader.Unlit, Texture = texture };

    public static Material Additive(Color? color = null, Texture? texture = null) =>
        Unlit(color, texture) with { Shader = Shader.Additive };

    public static Material RimGlow(Color color, float size = 0.7f) => new(Shader.RimGlow) { RimColor = color, RimSize = size };

    public void SetFloat(string name, float value) => FloatNamed(name) = value;

    public void SetColor(string name, Color value) => ColorNamed(name) = value;

    public void SetTexture(string name, Texture? value) => TextureNamed(name) = value;

    ref float FloatNamed(string name)
    {
        switch (name)
        {
            case "_Shininess": return ref shininess;
            case "_Metallicity": return ref metallicity;
            case "_RampThreshold": return ref rampThreshold;
            case "_RimSize": return ref rimSize;
            case "_DetailAlpha": return ref detailAlpha;
            case "_Fill": return ref fill;
            default: throw Unknown(name);
        }
    }

    ref Color ColorNamed(string name)
    {
        switch (name)
        {
            case "_Color" or "_MainColor" or "_TintColor": return ref color;
            case "_RimColor": return ref rimColor;
            default: throw Unknown(name);
        }
    }

    ref Texture? TextureNamed(string name)
    {
        switch (name)
        {
            case "_MainTex": return ref texture;
            case "_Detail": return ref detail;
            default: throw Unknown(name);
        }
    }

    static ArgumentException Unknown(string name) => new($"A material has no such value as \"{name}\".");
}
