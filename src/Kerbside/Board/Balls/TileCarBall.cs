namespace Kerbside.Board.Balls;

/// <summary>The spot where a ball lies at the start. It lets the ball go once it has popped in.</summary>
public sealed class TileCarBall : TileExtension
{
    public required CarBall carBall;

    public override void Refresh(bool first)
    {
        carBall.wallColor = GameSettings.TileColorToWallColor(info.color);
        carBall.UpdateColor();
    }

    protected override void OnCreate() => animator.OnShowComplete += OnAnimatorShowComplete;

    void OnAnimatorShowComplete(SceneObjectAnimator anim)
    {
        animator.OnShowComplete -= OnAnimatorShowComplete;
        if (Game.instance.Exists())
            carBall.EnablePhysics();
    }
}
