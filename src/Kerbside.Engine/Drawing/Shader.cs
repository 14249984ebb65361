namespace Kerbside.Engine.Drawing;

/// <summary>How a surface takes the light and mixes with what is behind it.</summary>
public enum Shading
{
    /// <summary>Lit paint. It is see-through whenever its colour is.</summary>
    Toon,

    /// <summary>Its own colour whatever the light, blended by alpha.</summary>
    Unlit,

    /// <summary>Light that is added to what is behind it.</summary>
    Additive,

    /// <summary>A see-through shape that glows along its outline.</summary>
    RimGlow,
}

/// <summary>Which way a partly filled sprite is cut off.</summary>
public enum FillShape
{
    None,

    /// <summary>Filled from the bottom edge up, so it empties from the top down.</summary>
    Vertical,

    /// <summary>Filled about the bottom right corner. It empties the way a right turn goes: from the bottom edge to the right.</summary>
    Rounded,
}

/// <summary>A way of drawing a material, which can be found by its name. A flipped fill starts from the other end.</summary>
public sealed record Shader(string Name, Shading Shading, FillShape Fill = FillShape.None, bool IsFlipped = false)
{
    public static Shader Toon { get; } = new("Toon", Shading.Toon);
    public static Shader Unlit { get; } = new("Sprites/Default", Shading.Unlit);
    public static Shader Additive { get; } = new("Additive", Shading.Additive);
    public static Shader RimGlow { get; } = new("RimGlow", Shading.RimGlow);

    static readonly Shader[] All =
    [
        Toon, Unlit, Additive, RimGlow,
        new("Sprites/Fillable/Vertical", Shading.Unlit, FillShape.Vertical),
        new("Sprites/Fillable/Vertical Flipped", Shading.Unlit, FillShape.Vertical, IsFlipped: true),
        new("Sprites/Fillable/Rounded", Shading.Unlit, FillShape.Rounded),
        new("Sprites/Fillable/Rounded Flipped", Shading.Unlit, FillShape.Rounded, IsFlipped: true),
    ];

    public static Shader Find(string name) =>
        Array.Find(All, shader => shader.Name == name) ?? throw new ArgumentException($"There is no shader \"{name}\".");
}
