namespace Kerbside.Shell;

/// <summary>
/// The cover over a change of scene. It starts out opaque with its picture in colour; from its first hide on, the picture
/// is a silhouette. The back stops the pointer for as long as it is there at all.
/// </summary>
public sealed class ScenesFade : Behaviour
{
    const float ShowDuration = 0.3f;
    const float HideDuration = 0.2f;

    public required Image back;
    public required Image image;

    float alphaFactor = 1;
    float colorFactor = 1;
    Tween? showTween;

    public event Action? OnShowStart;
    public event Action? OnShowComplete;
    public event Action? OnHideStart;
    public event Action? OnHideComplete;

    public bool shown { get; private set; }

    public void Show()
    {
        if (shown)
            return;

        shown = true;
        showTween?.Kill();
        SetVisible(true);
        ApplyColors();
        OnShowStart?.Invoke();
        Play(TweenAlpha(1, ShowDuration).Eased(Ease.OutCubic), () => OnShowComplete?.Invoke());
    }

    /// <summary>Takes away the cover that the game starts under, with no scene behind it yet; a later cover stays.</summary>
    public void Uncover()
    {
        if (shown || !back.Node.IsActiveSelf)
            return;

        shown = true;
        Hide();
    }

    public void Hide()
    {
        if (!shown)
            return;

        shown = false;
        showTween?.Kill();
        OnHideStart?.Invoke();
        if (colorFactor > 0)
            Play(Tween.Between(this, colorFactor, 0, HideDuration, value => colorFactor = value).Eased(Ease.InCubic), FadeAway);
        else
            FadeAway();
    }

    void FadeAway() => Play(TweenAlpha(0, HideDuration).Eased(Ease.InCubic), () =>
    {
        SetVisible(false);
        OnHideComplete?.Invoke();
    });

    Tween TweenAlpha(float end, float duration) => Tween.Between(this, alphaFactor, end, duration, value => alphaFactor = value);

    void Play(Tween tween, Action then) => showTween = tween.Unscaled().OnUpdate(ApplyColors).OnComplete(then);

    void ApplyColors()
    {
        back.Alpha = alphaFactor;
        image.Color = new(colorFactor, colorFactor, colorFactor, alphaFactor);
    }

    void SetVisible(bool visible)
    {
        back.Node.SetActive(visible);
        image.Node.SetActive(visible);
    }
}
