/*
 * Fades a veil in over freshly scattered lines when a replay starts, and out when play resumes.
 * Each line then moves itself between the limits it was given.
 */
namespace Kerbside.Undo;

/// <summary>The veil with wandering scan lines that covers the board during a replay.</summary>
public sealed class HistoryMask : Behaviour
{
    const int LineCount = 8;
    const float FadeSeconds = 0.2f;

    public required CanvasGroup canvasGroup;
    public required Template<HistoryMaskLine> sourceLine;

    readonly List<HistoryMaskLine> lines = [];
    Tween? showTween;

    public void Show()
    {
        var height = canvasGroup.Node.Rect.Size.Y;
        // Replays that follow on from each other show the veil again with no hiding between, so
        // old lines may still be here.
        ClearLines();
        for (var i = 0; i < LineCount; i++)
            AddLine(-height / 2, height / 2);
        FadeTo(1);
    }

    /// <summary>
    /// The lines stay until the fade ends, so they fade with the veil.
    /// </summary>
    public void Hide() => FadeTo(0).OnComplete(() =>
    {
        Node.SetActive(false);
        ClearLines();
    });

    protected override void OnCreate()
    {
        canvasGroup.Alpha = 0;
        Node.SetActive(false);
    }

    Tween FadeTo(float alpha)
    {
        Node.SetActive(true);
        showTween?.Kill();
        // Unscaled, so the fade takes 0.2 seconds even while a replay runs time at double speed.
        return showTween = canvasGroup.TweenAlpha(alpha, FadeSeconds).Eased(Ease.OutCubic).Unscaled();
    }

    void AddLine(float minY, float maxY)
    {
        var line = sourceLine.Copy();
        (line.minY, line.maxY, line.currY) = (minY, maxY, Rng.Range(minY, maxY));
        (line.speed, line.direction) = (Rng.Range(100f, 200f), Rng.Value < 0.5f ? 1 : -1);
        lines.Add(line);
    }

    void ClearLines()
    {
        lines.ForEach(line => line.Node.Destroy());
        lines.Clear();
    }
}

/// <summary>A line of the veil, going up and down on game time.</summary>
public sealed class HistoryMaskLine : Behaviour
{
    public float minY, maxY, currY, speed, direction;

    protected override void OnFirstFrame() => Node.LocalPosition = new(0, currY, 0);

    protected override void OnFrame()
    {
        currY += direction * speed * Time.Delta;
        // Only the edge ahead is tested: a line that overshoots 500 to 505 turns once and does not
        // flip again while still outside.
        if (direction > 0 ? currY >= maxY : currY <= minY)
            direction = -direction;
        Node.LocalPosition = new(0, currY, 0);
    }
}
