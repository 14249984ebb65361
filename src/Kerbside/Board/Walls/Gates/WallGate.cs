/*
 * Swings the boom between 0 degrees when closed and 90 when open. ChangeState and the steps of
 * GateHistory go through SetState, which starts the tween and records the change. Refresh repaints
 * the gate and shows the current state without adding a record, at once if first is true.
 */
namespace Kerbside.Board.Walls.Gates;

/// <summary>A boom that each signal of its colour opens or closes.</summary>
public sealed class WallGate : Wall
{
    const float OpenAngle = 90;
    const float OpenSeconds = 0.7f, CloseSeconds = 1;

    public required MeshRenderer[] renderers;

    /// <summary>The boom, which turns about its x axis.</summary>
    public required Node rail;

    /// <summary>A booster clears this to keep the gate open for the rest of the level.</summary>
    public bool canClose = true;

    GateHistory? history;
    Tween? railTween;
    float railAngle;

    bool IsOpen => state == WallState.Opened;

    public override bool CanPass(Direction dir, bool isTutorial) => IsOpen || isTutorial;

    public override void ChangeState() => SetState(IsOpen ? WallState.Closed : WallState.Opened);

    public override void SetState(WallState newState)
    {
        // With canClose cleared, a signal to an open gate ends here, with no tween and no record.
        if (newState == state || (newState == WallState.Closed && !canClose))
            return;

        state = newState;
        ShowChangeStateAnimation();
        history?.AddStateRecord(IsOpen, OpenSeconds);
    }

    public override void Refresh(bool first)
    {
        Array.ForEach(renderers, part => part.Material.Color = GameSettings.GetWallColor(color));
        if (first)
        {
            // A tween left running would turn the boom away from the angle set next.
            railTween?.Kill();
            TurnRail(IsOpen ? OpenAngle : 0);
        }
        else
        {
            ShowChangeStateAnimation();
        }
        ShowFlip();
    }

    protected override void OnShowComplete(SceneObjectAnimator animator)
    {
        base.OnShowComplete(animator);
        history = new(this);
    }

    protected override void OnHideStart(SceneObjectAnimator animator)
    {
        base.OnHideStart(animator);
        railTween?.Kill();
    }

    protected override void OnDestroy() => history?.Clear();

    void ShowChangeStateAnimation()
    {
        railTween?.Kill();
        // Starting from railAngle avoids a jump when one change interrupts another: a boom caught
        // at 40 degrees while closing opens from 40 to 90.
        railTween = IsOpen
            ? Tween.Between(this, railAngle, OpenAngle, OpenSeconds, TurnRail).Eased(Ease.OutBack)
            : Tween.Between(this, railAngle, 0, CloseSeconds, TurnRail).Eased(Ease.OutBounce);
    }

    void TurnRail(float angle) => rail.Turned(pitch: railAngle = angle);
}
