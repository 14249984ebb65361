/*
 * Keeps a cycle of load, wait and shoot going through the animator's events. The end of loading
 * starts the clock, the clock in OnFrame asks for the shot, the shot event launches a ball, and
 * the end of the shot asks for the next load. A launched ball moves itself, and its hit or timeout
 * event decides when its node goes.
 */
namespace Kerbside.Traffic.Decors.Cannons;

/// <summary>Loads, waits and fires a ball straight over the board, again and again. No undo stops it or its balls.</summary>
public sealed class DecorCannon : DecorExtension
{
    const float BallSpeed = 2.5f, FlightSeconds = 5.5f, DebrisSeconds = 2;

    public required Template<CannonBall> ballSource;
    public required Node ballParent, ballSpawnPoint;
    public required CannonAnimator cannonAnimator;

    /// <summary>The flash at the muzzle.</summary>
    public required Template fxSource;

    /// <summary>Seconds from being loaded to firing.</summary>
    public float waitDuration = 2;

    bool isWaiting;
    float waitTime;

    /// <summary>It may fire.</summary>
    public bool active { get; set; }

    public override void OnLevelStart() => active = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        cannonAnimator.OnLoadComplete += OnLoadComplete;
        cannonAnimator.OnShoot += OnShoot;
        cannonAnimator.OnShootComplete += OnShootComplete;
    }

    protected override void OnFirstFrame()
    {
        // A flipped cannon starts with its wait used up, so it fires in the first frame that finds
        // it loaded and active. Later waits are full ones for both kinds.
        waitTime = isFlipped ? waitDuration : 0;
        cannonAnimator.Load();
    }

    protected override void OnFrame()
    {
        if (!active || !isWaiting)
            return;

        waitTime += Time.Delta;
        if (waitTime < waitDuration)
            return;

        (isWaiting, waitTime) = (false, 0);
        cannonAnimator.Shoot();
    }

    void OnLoadComplete() => isWaiting = true;

    void OnShoot()
    {
        CreateBall();
        SoundManager.PlaySoundFX(SoundFX.Game_CannonShot, unique: true);
        fxSource.Copy();
    }

    void OnShootComplete() => cannonAnimator.Load();

    CannonBall CreateBall()
    {
        var ball = ballSource.Copy(ballParent);
        ball.Node.Position = ballSpawnPoint.Position;
        (ball.moveDirection, ball.moveSpeed, ball.lifeTime) = (GetBallDirection(), BallSpeed, FlightSeconds);
        ball.OnHit += OnBallHit;
        ball.OnTime += OnBallTime;
        return ball;
    }

    /// <summary>
    /// Relies on the order of the enum: values beyond West have no neighbour to aim at and fall
    /// back to positive Z.
    /// </summary>
    Vector3 GetBallDirection() => direction <= Direction.West ? default(Cell).Towards(direction).Center : Vector3.UnitZ;

    /// <summary>
    /// A ball that has hit stops counting its time, so no timeout cuts its seconds as debris short.
    /// </summary>
    static void OnBallHit(CannonBall ball) => ball.Node.Destroy(DebrisSeconds);

    static void OnBallTime(CannonBall ball) => ball.Node.Destroy();
}
