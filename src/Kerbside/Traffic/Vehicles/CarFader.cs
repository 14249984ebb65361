namespace Kerbside.Traffic.Vehicles;

/// <summary>Makes a model see-through, so that it does not hide what is under it, and solid again.</summary>
public sealed class CarFader : Behaviour
{
    const int SortingOrderWhenFaded = 1000;

    public static readonly float fadeOutAlpha = 0.4f;

    public required IReadOnlyList<Renderer> renderers;

    /// <summary>What stands in for each material of each renderer while faded. Without any, the model's own are faded.</summary>
    public IReadOnlyList<Material> transparentMaterials = [];

    /// <summary>The solid look of each renderer, kept from the start of a fade until the model is solid again.</summary>
    (Material[] initMaterials, int initSortingOrder)[]? solid;

    Tween? fadeTween;
    float fadeAlpha = 1;

    public bool isFadeOut { get; private set; }

    public static float Duration(bool isFast) => isFast ? 0.5f : 1;

    public void FadeOut(bool isFast)
    {
        if (isFadeOut)
            return;

        isFadeOut = true;
        if (solid == null)
            TurnSeeThrough();
        FadeTo(fadeOutAlpha, isFast).Eased(Ease.InQuad);
    }

    public void FadeIn(bool isFast)
    {
        if (!isFadeOut)
            return;

        isFadeOut = false;
        FadeTo(1, isFast).Eased(Ease.OutQuad).OnComplete(TurnSolid);
    }

    public void SetAlpha(float a)
    {
        fadeAlpha = a;
        for (var i = 0; i < solid?.Length; i++)
        {
            var materials = renderers[i].Materials;
            for (var slot = 0; slot < materials.Count; slot++)
                materials[slot].Color = materials[slot].Color.WithAlpha(solid[i].initMaterials[slot].Color.A * a);
        }
    }

    Tween FadeTo(float end, bool isFast)
    {
        fadeTween?.Kill();
        return fadeTween = Tween.To(this, () => fadeAlpha, SetAlpha, end, Duration(isFast));
    }

    void TurnSeeThrough()
    {
        solid = [.. renderers.Select(part => (part.Materials.Select(material => material with { }).ToArray(), part.SortingOrder))];
        var slot = 0;
        foreach (var renderer in renderers)
        {
            renderer.SortingOrder += SortingOrderWhenFaded;
            if (transparentMaterials.Count > 0)
                renderer.Materials = [.. renderer.Materials.Select(own => transparentMaterials[slot++] with { Texture = own.Texture })];
        }
    }

    void TurnSolid()
    {
        foreach (var (renderer, (initMaterials, initSortingOrder)) in renderers.Zip(solid ?? []))
        {
            renderer.SortingOrder = initSortingOrder;
            // The model's own materials are back at full alpha, and keep whatever else has been done to them meanwhile.
            if (transparentMaterials.Count > 0)
                renderer.Materials = initMaterials;
        }

        solid = null;
    }
}
