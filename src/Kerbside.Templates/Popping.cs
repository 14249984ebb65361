namespace Kerbside.Templates;

/// <summary>The way things come onto the board and leave it.</summary>
public static class Popping
{
    const float InSeconds = 0.35f;
    const float OutSeconds = 0.25f;

    /// <summary>
    /// Makes the node pop in with a little overshoot when shown, and shrink away when hidden. The node's scale is the
    /// animation's from then on: <c>Node.Of("Gate", …).PopsIn(out var pop).With(new WallGate { animator = pop })</c>.
    /// </summary>
    public static Node PopsIn(this Node node, out KeyframesAnimator animator)
    {
        var clips = new Animator();
        animator = new KeyframesAnimator { keyframesAnimator = clips };
        clips.State("In", Clip.Once(InSeconds).Scale(node, (0, 0), (InSeconds, 1, Ease.OutBack)).AtEnd(animator.AnimationShowComplete))
            .State("Out", Clip.Once(OutSeconds).Scale(node, (0, 1), (OutSeconds, 0, Ease.InBack)).AtEnd(animator.AnimationHideComplete))
            .When("In", "Out", KeyframesAnimator.Shown, false)
            .When("Out", "In", KeyframesAnimator.Shown);
        return node.With(clips, animator);
    }
}
