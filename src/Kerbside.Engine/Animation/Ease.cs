/*
 * Bends a fraction of elapsed time into a fraction of the way, for clip tracks and tweens alike.
 * Easing.At holds the formulas, and builds many Out and InOut curves by calling itself with the
 * matching In curve.
 */
namespace Kerbside.Engine.Animation;

public enum Ease
{
    /// <summary>
    /// Has no case in At and takes the fallback, as would a new member added without a formula.
    /// </summary>
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuint, OutQuint,
    InOutSine,
    OutExpo,
    InCirc,
    InBack, OutBack, InOutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42 before it rises to 1.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>The eased value of a fraction, which is clamped to [0, 1]. Back and elastic eases go beyond the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Out(Ease.InQuint, t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * float.CosPi(2 * t / 0.3f),
        Ease.OutBounce => Bounce(t * 2.75f),
        _ => t,
    };

    /// <summary>
    /// Mirrors the curve in time and value: OutQuad at 0.25 is 1 - 0.75² = 0.4375.
    /// </summary>
    static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// Two half-size copies, the second mirrored, meet at 0.5: InOutQuad at 0.75 is 1 - 0.5² / 2 =
    /// 0.875.
    /// </summary>
    static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    // A fall and three hops, each a quarter as high as the one before.
    static float Bounce(float x) => x switch
    {
        < 1 => x * x,
        < 2 => (x - 1.5f) * (x - 1.5f) + 0.75f,
        < 2.5f => (x - 2.25f) * (x - 2.25f) + 0.9375f,
        _ => (x - 2.625f) * (x - 2.625f) + 0.984375f,
    };
}
