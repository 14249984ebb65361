/*
 * Turns a few numbers into the look of the sprayer: rack place, tank level, paint colour and two
 * effects. The setters for the rack, its limits and the fill go through Change, which stores the
 * value and then updates both rack and tank. TileSprayShop moves the rack and the fill with tweens
 * and switches the effects on and off.
 */
namespace Kerbside.Board.Garages;

/// <summary>The rack that travels over a car in the spray shop, with its tank of paint.</summary>
public sealed class SprayerMechanism : Behaviour
{
    public required Node rackTransform, fillTransform;
    public required Node sprayFxContainer, cloudFxContainer;
    public required ParticleSystem[] sprayFxes;
    public required ParticleSystem cloudFx;
    public required MeshRenderer fillRenderer;

    /// <summary>The rack's travel along its z.</summary>
    public required float rackMinLimit, rackMaxLimit;

    float rackRelativePos, fillAmount = 1;

    /// <summary>From 0 to 1 between the limits.</summary>
    public float RackPosition { get => rackRelativePos; set => Change(ref rackRelativePos, Maths.Clamp01(value)); }

    public float FillAmount { get => fillAmount; set => Change(ref fillAmount, Maths.Clamp01(value)); }

    /// <summary>
    /// A minimum above the maximum is ignored and the old one kept, so this setter cannot cross the
    /// limits.
    /// </summary>
    public float RackMinLimit { get => rackMinLimit; set => Change(ref rackMinLimit, value <= rackMaxLimit ? value : rackMinLimit); }

    public float RackMaxLimit { get => rackMaxLimit; set => Change(ref rackMaxLimit, value >= rackMinLimit ? value : rackMaxLimit); }

    public Color PaintColor
    {
        get;
        set
        {
            field = value;
            // The material keeps its own alpha, so the alpha of the paint has no effect.
            fillRenderer.Material.Color = value.WithAlpha(fillRenderer.Material.Color.A);
            foreach (var spray in sprayFxes)
                spray.StartColor = value.WithAlpha(spray.StartColor.A);
        }
    }

    public bool SprayEnabled { get => sprayFxContainer.IsActiveSelf; set => sprayFxContainer.SetActive(value); }

    public bool CloudEnabled
    {
        get => cloudFxContainer.IsActiveSelf;
        set
        {
            cloudFxContainer.SetActive(value);
            if (value)
                cloudFx.Play();
        }
    }

    protected override void OnCreate() => SprayEnabled = CloudEnabled = false;

    void Change(ref float measure, float value)
    {
        measure = value;
        // With limits of -2 and 2, a position of 0.25 puts the rack at z = -1.
        rackTransform.LocalPosition = new(0, 0, Maths.Lerp(rackMinLimit, rackMaxLimit, rackRelativePos));
        fillTransform.LocalScale = new(1, fillAmount, 1);
    }
}
