namespace Kerbside.Board.Pitfalls;

/// <summary>Weak ground: a car may drive across it, but one that stops falls through. The hole stays open after the rewind.</summary>
public sealed class TileEarthCrack : TileExtension
{
    public const string Play = "Play", Fall = "Fall";

    public required Animator crackAnimator, platformAnimator;

    /// <summary>Carries the car down with the platform.</summary>
    public required Node carHolder;

    /// <summary>What stands over the hole once it has opened.</summary>
    public required Node collider;

    EarthCrackHistory? history;
    Car? car;
    Node? carParent;
    Pose carPose;

    public override bool TakeCar(Car car)
    {
        FallDown(car);
        return true;
    }

    public void FallDown(Car victim)
    {
        ReleaseCar();
        carHolder.At(Vector3.Zero).Turned();
        (car, carParent, carPose) = (victim, victim.Node.Parent, Pose.InWorld(victim.Node));
        car.StartFalling();
        car.Node.SetParent(carHolder, keepWorldPose: true);
        crackAnimator.SetBool(Play, true);
    }

    public void OnCrackComplete()
    {
        collider.SetActive(true);
        platformAnimator.SetBool(Fall, true);
    }

    public void OnFallComplete() => car?.StopFalling();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        collider.SetActive(false);
        history = new(this);
    }

    protected override void OnDestroy() => history?.Clear();

    void ReleaseCar()
    {
        if (car == null)
            return;

        car.Node.SetParent(carParent);
        carPose.SetInWorld(car.Node);
        car = null;
    }

    /// <summary>Records nothing: it only gives the car back when time begins to run backwards.</summary>
    sealed class EarthCrackHistory(TileEarthCrack crack) : History
    {
        public override void StartRewind(float rewindTime)
        {
            base.StartRewind(rewindTime);
            crack.ReleaseCar();
        }
    }
}

/// <summary>Passes on the end of the cracking animation.</summary>
public sealed class CrackSpriteAnimator : Behaviour
{
    public required Animator animator;

    public event Action? OnCrackAction;

    public void CrackAction()
    {
        animator.SetBool(TileEarthCrack.Play, false);
        OnCrackAction?.Invoke();
    }
}
