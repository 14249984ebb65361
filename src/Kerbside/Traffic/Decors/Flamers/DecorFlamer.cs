/*
 * Alternates a pause with a burst of flame, and burns vehicles that stay in the hit area too long.
 * One clock in OnFrame times both the pause and the full flame. It stands still while the start
 * clip or a resizing tween runs, and the end of the tween sets isWaiting to start it again. The
 * end of the start clip lights the flame. The hit area follows hitAreaFactor, and each vehicle
 * burning in it has its own countdown in hitRoutines.
 */
namespace Kerbside.Traffic.Decors.Flamers;

/// <summary>
/// Breathes fire over the tiles in front of it, in a rhythm that no undo disturbs. A vehicle that is quick enough gets through.
/// </summary>
public sealed class DecorFlamer : DecorExtension
{
    const int maxFlameDist = 3;
    const float safeWindow = 1;
    const float CarBurnSeconds = 0.33f, NpcBurnSeconds = 0.5f;
    const float BurningScale = 0.6f;

    static readonly Vector3 hitAreaMinOffset = Vector3.Zero, hitAreaMinSzie = new(0.6f, 0.6f, 0);

    /// <summary>Its solid part.</summary>
    public required Node collider;

    /// <summary>The flame's volume, with its z along the flame.</summary>
    public required BoxCollider hitArea;

    public required ParticleSystem particles;
    public required FlamerModelAnimator modelAnimator;
    public Template? hitEffect, smokeSource;

    /// <summary>Added to the size of the full flame.</summary>
    public Vector3 hitAreaInSize;

    public float waitDuration = 3;

    readonly Dictionary<CarModel, Routine> hitRoutines = [];
    Vector3 hitAreaMaxOffset = hitAreaMinOffset, hitAreaMaxSize = hitAreaMinSzie;
    float extendDuration = 1, firingDuration = 1.5f, shrinkDuration = 0.5f;
    float waitTime, hitAreaFactor;
    bool isWaiting;
    Tween? hitAreaSizeTween;

    /// <summary>From the start of the flame's growth to the end of its shrinking.</summary>
    public bool isFiring { get; private set; }

    Direction hitDirection => direction;

    public void OnCarEnterHitArea(CarModel carModel)
    {
        // A second entry must not replace a running countdown, because leaving could then no
        // longer stop the first one.
        if (carModel.isCrashed || carModel is { car: null, npc: null } || hitRoutines.ContainsKey(carModel))
            return;

        hitRoutines[carModel] = StartRoutine(HitRoutine(carModel, carModel.car != null ? CarBurnSeconds : NpcBurnSeconds));
    }

    public void OnCarLeaveHitArea(CarModel carModel)
    {
        if (hitRoutines.Remove(carModel, out var hit))
            hit.Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        collider.SetActive(false);
        PutOut();
        modelAnimator.OnStartAnimationComplete += ExtendHitArea;
        modelAnimator.OnStopAnimationComplete += CreateSmoke;
    }

    protected override void OnFirstFrame()
    {
        CalcHiAreaBoundsAntTimings();
        HitAreaTweenUpdate();
        isWaiting = Game.instance != null;
        collider.SetActive(isWaiting);
    }

    protected override void OnFrame()
    {
        if (!isWaiting)
            return;

        waitTime += Time.Delta;
        // With the default wait of 3 the pause lasts 4 seconds, whereas the full flame lasts for
        // firingDuration alone.
        if (waitTime < (isFiring ? firingDuration : waitDuration + safeWindow))
            return;

        (waitTime, isWaiting) = (0, false);
        if (isFiring)
        {
            ShrinkHitArea();
            modelAnimator.PlayStop();
        }
        else
        {
            modelAnimator.PlayStart();
        }
    }

    // A flamer on its way out burns nobody, not even a vehicle that is in its flame already.
    protected override void OnAnimatorHideStart(SceneObjectAnimator anim)
    {
        isWaiting = hitArea.Enabled = false;
        // A start clip that is still playing would otherwise light the flame after this.
        modelAnimator.OnStartAnimationComplete -= ExtendHitArea;
        hitAreaSizeTween?.Kill();
        StopAllRoutines();
        PutOut();
    }

    void CalcHiAreaBoundsAntTimings()
    {
        var length = 0;
        // Counts tiles up to the first gap, three at most: tiles one and two steps away but none
        // at three give 2.
        for (var next = cell.Towards(hitDirection); length < maxFlameDist && Game.instance?.GetTile(next) != null; length++)
            next = next.Towards(hitDirection);
        if (length == 0)
            return;

        hitAreaMaxSize = hitAreaInSize + hitAreaMinSzie.WithZ(length);
        // Half the depth as offset keeps the near end in place while the flame grows: halfway to a
        // depth of 2, the centre is at 0.5 and the size is 1.
        hitAreaMaxOffset = new(0, 0, hitAreaMaxSize.Z / 2);
        (extendDuration, shrinkDuration) = (0.2f * length, 0.1f * length);
        // Growth, full flame and shrinking add up to waitDuration at any length: three tiles give
        // 0.6 + 2.1 + 0.3 = 3.
        firingDuration = waitDuration - extendDuration - shrinkDuration;
        // By default a flipped flamer begins 3.5 seconds into its pause of 4, so its first start
        // comes after half a second.
        waitTime = isFlipped ? waitDuration + safeWindow / 2 : 0;
        particles.StartLifetime = 0.25f * length;
    }

    void HitAreaTweenUpdate()
    {
        hitArea.Center = Maths.Lerp(hitAreaMinOffset, hitAreaMaxOffset, hitAreaFactor);
        hitArea.Size = Maths.Lerp(hitAreaMinSzie, hitAreaMaxSize, hitAreaFactor);
    }

    void ExtendHitArea()
    {
        isFiring = true;
        ResizeHitArea(1, extendDuration);
        particles.Node.SetActive(true);
        particles.Play();
        SoundManager.PlaySoundFX(SoundFX.Game_Flame);
    }

    /// <summary>
    /// The cycle needs this handler as well as the one from ResizeHitArea: that one restarts the
    /// clock, and PutOut clears isFiring so that the clock times a pause.
    /// </summary>
    void ShrinkHitArea() => ResizeHitArea(0, shrinkDuration).OnComplete(PutOut);

    Tween ResizeHitArea(float factor, float duration) => hitAreaSizeTween =
        Tween.Between(this, hitAreaFactor, factor, duration, value => hitAreaFactor = value)
            .Eased(Ease.Linear).OnUpdate(HitAreaTweenUpdate).OnComplete(() => isWaiting = true);

    void PutOut()
    {
        isFiring = false;
        particles.Stop();
        particles.Node.SetActive(false);
    }

    void CreateSmoke()
    {
        if (smokeSource?.Copy() != null)
            SoundManager.PlaySoundFX(SoundFX.Game_SmokeAfterFlame);
    }

    IEnumerable<Wait> HitRoutine(CarModel carModel, float delay)
    {
        yield return Wait.Seconds(delay);
        // The entry goes whatever the outcome, so that the vehicle can get a new countdown if it
        // comes back.
        hitRoutines.Remove(carModel);

        // An undo takes a vehicle out of the flame without telling the detector.
        if (!carModel.Exists() || carModel.isCrashed || HistoryManager.isRewinding)
            yield break;

        carModel.Crash(CrashCause.Flame);
        hitEffect?.Copy(carModel.Node).Scaled(BurningScale);
    }
}
