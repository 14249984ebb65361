namespace Kerbside.Shell.Windows.LevelFlow;

/// <summary>Takes over the stars that have flown off the fuel gauge, and lands them in the level-complete window.</summary>
public sealed class LevelStarsAnimation : Behaviour
{
    public const float LandedScale = 0.6f;

    const float FlightSeconds = 1;
    const float SoundSeconds = 0.6f;
    const float Stagger = 0.2f;

    // Each has two entries: the three-star threshold's, then the two-star threshold's.
    public required Node[] starTargets;
    public required Node[] flyingStars;

    /// <summary>Raised with the star's index as it strikes its place.</summary>
    public event Action<int>? OnStarLand;

    protected override void OnFirstFrame() => Array.ForEach([.. flyingStars, .. starTargets], node => node.SetActive(false));

    public void ShowAnimation(Node[] starStarts, Node[] indicatorFlyingStars)
    {
        foreach (var (i, star) in flyingStars.Index())
        {
            if (!indicatorFlyingStars[i].IsActiveSelf)
                continue;

            star.Position = starStarts[i].Position.WithZ(star.Position.Z);
            ShowAnimation(i, i * Stagger);
        }
    }

    public void ShowAnimation(int idx, float delay)
    {
        var (star, target) = (flyingStars[idx], starTargets[idx]);
        star.SetActive(true);
        Tween.Sequence(this)
            .Then(star.TweenSwoop(target.Position, FlightSeconds))
            .Alongside(star.TweenScale(LandedScale, FlightSeconds).Eased(Ease.InOutQuad))
            .Alongside(star.TweenRotation(target.Rotation, FlightSeconds).Eased(Ease.InOutQuad))
            .Delay(delay).OnComplete(() => OnStarLand?.Invoke(idx));
        Tween.After(this, SoundSeconds, () => SoundManager.PlaySoundFX(SoundFX.Arcade_Star)).Delay(delay);
    }
}
