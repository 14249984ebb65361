/*
 * Keeps a ball that matches the goal's colour and swings a bumper at any other. The goal area
 * stays off until the first frame, and comes on then only if a game exists. OnBallInGoalArea looks
 * for a tagged collider in the counter, then either stores its ball, which closes the goal to
 * later ones, or starts the bumper's swing out and back.
 */
namespace Kerbside.Board.Balls;

/// <summary>A goal. It keeps the first ball of its own colour for good, and knocks any other out with a bumper.</summary>
public sealed class TileCarBallGates : TileExtension
{
    const float SwingDegrees = 60, SwingOutSeconds = 0.66f, SwingBackSeconds = 0.33f;

    public required Node goalArea, bumperPivot, indicatorGoal, indicatorWrong;
    public required CollisionsCounter colCounter;
    public required SpriteRenderer markSprite;

    Tween? bumperTween;

    public CarBall? carBall { get; private set; }

    WallColor GoalColor => GameSettings.TileColorToWallColor(info.color);

    public override void Refresh(bool first)
    {
        Node.Rotation = Rotations.Yaw(direction.Yaw());
        markSprite.Color = GameSettings.GetWallColor(GoalColor);
    }

    public override void OnRemove() => goalArea.Destroy();

    public void OnBallInGoalArea()
    {
        // One call judges just the first collider tagged as a car ball; with none, nothing
        // happens.
        if (carBall != null || colCounter.GetCollisions().Find(collider => collider.Tag == Tags.CarBall) is not { } entered)
            return;

        if (entered.Node.Find<CarBall>() is not { } ball || ball.wallColor != GoalColor)
        {
            PushOutBall();
            return;
        }

        carBall = ball;
        ball.DisablePhysics();
        indicatorGoal.SetActive(true);
        Game.instance?.RegisterCarBallGoal();
    }

    protected override void OnCreate()
    {
        indicatorGoal.SetActive(false);
        indicatorWrong.SetActive(false);
        goalArea.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        goalArea.SetActive(Game.instance.Exists());
    }

    void PushOutBall()
    {
        // The field holds whichever half of the swing is running, so a new push also stops a swing
        // back, and two tweens don't turn the pivot at once.
        bumperTween?.Kill();
        indicatorWrong.SetActive(true);
        bumperTween = bumperPivot.Turned().TweenLocalRotation(Rotations.Euler(SwingDegrees, 0, 0), SwingOutSeconds)
            .Eased(Ease.OutBack).OnComplete(OnPushOutComplete);
    }

    void OnPushOutComplete()
    {
        indicatorWrong.SetActive(false);
        bumperTween = bumperPivot.TweenLocalRotation(Quaternion.Identity, SwingBackSeconds).Eased(Ease.OutCubic);
    }
}
