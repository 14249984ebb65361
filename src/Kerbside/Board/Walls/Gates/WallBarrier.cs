namespace Kerbside.Board.Walls.Gates;

/// <summary>A trestle that stands loose on the road. Knocked over, it opens its side and is only pushed about.</summary>
public sealed class WallBarrier : Wall
{
    /// <summary>The body that falls over.</summary>
    public required Node model;

    readonly PoseSampler poseSampler = new();
    BarrierHistory? history;

    protected override void OnShowComplete(SceneObjectAnimator animator)
    {
        // In the editor it must stay in the hand that drags it.
        if (Game.instance == null)
        {
            EnableColliders();
            return;
        }

        EnablePhysics();
        history = new(this);
    }

    protected override void OnFrame()
    {
        if (poseSampler.Sample(Pose.Local(model)) is { } change)
            history?.AddPositionRecord(change.Old, change.New);
    }

    public override void OnRemove() => DropHistory();

    protected override void OnDestroy() => DropHistory();

    void DropHistory()
    {
        history?.Clear();
        history = null;
    }
}
