/*
 * Builds a hint from a bobbing arrow, a touch ring and a blinker for the target's material. The
 * caller places the returned node and keeps the HighlightArrow, which holds all three. The arrow
 * starts inactive and the ring at scale 0, so neither shows at first.
 */
namespace Kerbside.Templates.Board.Walls;

/// <summary>A fat arrow that bobs down onto its node's origin.</summary>
static class HintArrowTemplate
{
    const float Seconds = 1, TapSeconds = 0.5f, Hover = 0.3f;

    static readonly Mesh Arrow = Shapes.Lathe(4, (0, 0), (0.19f, 0.22f), (0.08f, 0.22f), (0.08f, 0.44f), (0, 0.44f)).Faceted()
        .Painted(Paints.Warning, Paints.Headlamp);

    /// <summary><paramref name="target"/> blinks while the arrow shows.</summary>
    public static Node Over(MeshRenderer target, out HighlightArrow arrow)
    {
        var pivot = Node.Of("Pivot").With(new MeshRenderer(Arrow, Material.Paint() with { Emission = 0.35f }) { CastsShadow = false });
        var ring = Node.Of("Touch").Scaled(0)
            .With(new("Level/Walls/touch_ring", 0.5f) { IsAlwaysInFront = true }, out SpriteRenderer touch);
        // The resting values are read from the target now, so its material must be set before Over
        // is called.
        var blinker = new MaterialBlinker
        {
            renderer = target,
            initMatParams = [new(target.Material.Shininess, target.Material.RampThreshold)],
            blinkMatParams = [new(shininess: 1, rampThreshold: 0)],
        };

        // It leans away from the camera, which would otherwise see little but its tail.
        var mover = Node.Of("Arrow", pivot).Inactive();
        arrow = new() { arrowPivot = pivot, arrowAnimator = new(), touch = touch, blinkers = [blinker] };
        // The arrow drops from 0.3 to 0 in half a second, gaining speed, calls ShowTouch as it
        // lands, and is back at 0.3 after one second, so the loop closes smoothly. The component
        // must exist by now, since the clip binds its method.
        arrow.arrowAnimator.State("ArrowMove", Clip.Loop(Seconds)
            .Drive(_ => mover.Rotation = Rotations.Euler(40, 0, 0))
            .Y(pivot, (0, Hover), (TapSeconds, 0, Ease.InQuad), (Seconds, Hover, Ease.OutQuad))
            .At(TapSeconds, arrow.ShowTouch));
        return Node.Of("Hint", mover.With(arrow.arrowAnimator), ring).With(blinker, arrow);
    }
}
