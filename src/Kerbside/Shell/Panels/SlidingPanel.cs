namespace Kerbside.Shell.Panels;

/// <summary>A panel that slides out of sight. A group on its node, if there is one, takes input only while it is shown.</summary>
public abstract class SlidingPanel : Hideable
{
    /// <summary>From where the layout puts it to where it is hidden.</summary>
    public Vector3 hideDelta;
    public Ease showEase = Ease.OutCubic;
    public Ease hideEase = Ease.InCubic;

    /// <summary>Slides also while the game is paused.</summary>
    public bool timeScaleIndependent = true;

    public float showDuration { get; set; } = 0.5f;
    public float showDelay { get; set; } = 0.2f;
    public float hideDuration { get; set; } = 0.5f;
    public float hideDelay { get; set; }

    public Vector3 shownPos { get; private set; }
    public Vector3 hiddenPos { get; private set; }

    protected abstract Vector3 Position { get; set; }

    protected override void OnFirstFrame() => StartRoutine(Init());

    /// <summary>Where in the world a part of the panel will be once it has slid in: what a flight should aim at.</summary>
    public Vector3 RestingPositionOf(Node part) => part.Position + (shownPos - Position) * Node.WorldScale;

    protected override void SetInput(bool on)
    {
        var group = Node.Find<CanvasGroup>();
        group?.SetInput(on);
        if (on)
            group?.Alpha = 1;
    }

    protected override void SetLook(bool show) => Position = show ? shownPos : hiddenPos;

    protected override Tween TweenLook(bool show)
    {
        var (end, duration, delay, ease) =
            show ? (shownPos, showDuration, showDelay, showEase) : (hiddenPos, hideDuration, hideDelay, hideEase);
        return Tween.To(this, () => Position, value => Position = value, end, duration)
            .Delay(delay).Eased(ease).Unscaled(timeScaleIndependent);
    }

    IEnumerable<Wait> Init()
    {
        // By then the layout has placed it.
        yield return Wait.EndOfFrame;
        shownPos = Position;
        hiddenPos = shownPos + hideDelta;
        Initialize();
    }
}

/// <summary>Slides by its local position.</summary>
public sealed class HideableSidePanel : SlidingPanel
{
    protected override Vector3 Position
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }
}

/// <summary>Slides by its position from its anchors, and so keeps to its edge of the screen.</summary>
public sealed class HideableAnchoredSidePanel : SlidingPanel
{
    protected override Vector3 Position
    {
        get => new(Node.Rect.AnchoredPosition, Node.LocalPosition.Z);
        set
        {
            Node.LocalPosition = Node.LocalPosition.WithZ(value.Z);
            Node.Rect.AnchoredPosition = value.AsVector2();
        }
    }
}
