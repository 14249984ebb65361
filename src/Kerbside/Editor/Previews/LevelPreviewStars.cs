/*
 * Pops in the earned stars and shrinks them away again, keeping the latest tween of each star so
 * that Show and Hide can interrupt one another; stars may hold at most LevelProfile.MaxStars
 * nodes.
 */
namespace Kerbside.Editor.Previews;

/// <summary>The stars that a level has earned, which pop up beside its miniature.</summary>
public sealed class LevelPreviewStars : Behaviour
{
    const float Stagger = 0.1f;

    public required Node[] stars;

    readonly Tween?[] starTweens = new Tween?[LevelProfile.MaxStars];

    protected override void OnCreate() => Array.ForEach(stars, star => star.SetActive(false));

    public void Show(LevelProfile level)
    {
        foreach (var (i, star) in stars.Index())
        {
            // A Hide still under way would otherwise switch the star off after it was shown.
            starTweens[i]?.Kill();
            star.SetActive(i < level.starsCount);
            // Three earned stars start at 0, 0.1 and 0.2 seconds.
            if (star.IsActiveSelf)
                starTweens[i] = star.Scaled(0).TweenScale(1, 0.3f).Eased(Ease.OutBack).Delay(Stagger * i);
        }
    }

    public void Hide()
    {
        foreach (var (i, star) in stars.Index())
        {
            starTweens[i]?.Kill();
            starTweens[i] = star.TweenScale(0, 0.2f).Eased(Ease.OutCubic).OnComplete(() => star.SetActive(false));
        }
    }
}
