namespace Kerbside.Economy.Fuel;

/// <summary>When the level is won, flies the stars that are still lit off the gauge, for the level-complete window to take over.</summary>
public sealed class FuelStarsAnimation : Behaviour
{
    /// <summary>The scale at which a flying star is as large as the gauge's.</summary>
    public const float StartScale = 0.16f;

    const float EndScale = 0.5f;
    const float FlightSeconds = 1.5f;
    const float Stagger = 0.2f;

    // Each has two entries: the three-star threshold's, then the two-star threshold's.
    public required CanvasGroup[] indicatorStars;
    public required Node[] indicatorStarPivots;
    public required Node[] starTargets;
    public required Node[] flyingStars;
    public required CanvasGroup[] flyingStrokeStars;

    protected override void OnFirstFrame() => Hide();

    public void Hide() => Array.ForEach(flyingStars, star => star.SetActive(false));

    public void ShowAnimation()
    {
        if (!FuelGauge.LevelHasThresholds)
            return;

        for (var i = 0; i < indicatorStars.Length; i++)
        {
            if (indicatorStars[i].Alpha == 1)
                ShowAnimation(i, i * Stagger);
        }
    }

    public void ShowAnimation(int index, float delay)
    {
        var (star, target) = (flyingStars[index], starTargets[index]);
        star.Scaled(StartScale).SetActive(true);
        (star.Position, star.Rotation) = (indicatorStarPivots[index].Position, indicatorStars[index].Node.Rotation);
        indicatorStars[index].Node.SetActive(false);

        Tween.Sequence(this)
            .Then(star.TweenSwoop(target.Position, FlightSeconds))
            .Alongside(star.TweenScale(EndScale, FlightSeconds).Eased(Ease.InOutQuad))
            .Alongside(star.TweenRotation(Quaternion.Identity, FlightSeconds).Eased(Ease.InOutQuad))
            .Alongside(flyingStrokeStars[index].TweenAlpha(0, FlightSeconds).Eased(Ease.InOutQuad))
            .Delay(delay);
    }
}
