/*
 * Swings a mallet through hammerMechanism, with the pauses timed by OnFrame and the swings played
 * by a tween. A swing is described by hitFactor, its share of the way, which UpdateAngle turns
 * into an angle and an effect. That lets the tween play it forwards and the records of
 * HammerHistory play it backwards. A rewind calls Lock, then UpdateAngle, then Unlock, and
 * isLocked keeps OnFrame from starting a swing in between.
 */
namespace Kerbside.Traffic.Decors.Hammers;

/// <summary>Strikes the tile in front of it every six seconds. A flipped one strikes while the others rest.</summary>
public sealed class DecorHammer : DecorExtension
{
    /// <summary>The pause between two swings, and the length of one.</summary>
    public const float cooldown = 3;

    // Seconds into the swing.
    const float Raised = 1, Released = 1.25f, Landed = 1.5f;

    public required HammerMechanism hammerMechanism;
    public required Node fxContainer;
    public required Template fxPrefab;
    public float steadyAngle = 65, readyAngle = 130, hitAngle;
    public string soundFx = SoundFX.Game_Hammer;

    HammerHistory? history;
    Tween? tween;
    float timSinceHit, hitFactor;
    bool isLocked, isHitEffectShown;

    /// <summary>Swings may start.</summary>
    public bool active { get; set; }

    public bool isHitting { get; private set; }

    public override void OnLevelStart() => active = true;

    public override void ClearHistory()
    {
        history?.Clear();
        history = null;
    }

    public float GetAngle() => hammerMechanism.angle;

    public void SetAngle(float a) => hammerMechanism.angle = a;

    public void Hit()
    {
        // After ClearHistory there is no history, and the hammer strikes on without records.
        history?.AddHitRecord();
        (hitFactor, isHitEffectShown) = (0, false);
        ContinueHit();
    }

    /// <summary>Plays the rest of the swing.</summary>
    public void ContinueHit()
    {
        isHitting = true;
        // The linear tween keeps the share in step with time, so a swing taken up at 0.4 has 1.8
        // seconds left.
        tween = Tween.Between(this, hitFactor, 1, cooldown * (1 - hitFactor), f => UpdateAngle(f, isForward: true))
            .Eased(Ease.Linear).OnComplete(() => (isHitting, timSinceHit, hitFactor) = (false, 0, 0));
    }

    /// <summary>Puts the mallet where a swing has it at that share of the way.</summary>
    public void UpdateAngle(float f, bool isForward)
    {
        hitFactor = f;
        var t = f * cooldown;
        // With the default angles the mallet rises from 65 to 130, holds, falls to 0 at 1.5
        // seconds and returns to 65. The Back curves overshoot, and the mechanism's clamp cuts off
        // what passes its limits.
        SetAngle(t switch
        {
            < Raised => float.Lerp(steadyAngle, readyAngle, Ease.OutCubic.At(t / Raised)),
            < Released => readyAngle,
            < Landed => float.Lerp(readyAngle, hitAngle, Ease.OutBack.At(Maths.InverseLerp(Released, Landed, t))),
            _ => float.Lerp(hitAngle, steadyAngle, Ease.InBack.At(Maths.InverseLerp(Landed, cooldown, t))),
        });

        // The windows are wide because a frame seldom falls on 1.5 exactly, and the flag keeps the
        // effect to one a swing. Played backwards, the blow is met just below 1.5.
        if (t < Raised)
            isHitEffectShown = false;
        else if (!isHitEffectShown && (isForward ? t is >= Landed and < cooldown : t is >= Released and < Landed))
            ShowHitEffect(withSound: isForward);
    }

    /// <summary>Hands the mallet over to a replay.</summary>
    public void Lock()
    {
        (isHitting, isLocked) = (false, true);
        tween?.Kill();
        // Also clears isHitEffectShown, so that the replay can show the effect again.
        UpdateAngle(0, isForward: true);
    }

    public void Unlock()
    {
        isLocked = false;
        tween?.Kill();
        RestartPhase();
        if (hitFactor > 0)
            ContinueHit();
    }

    /// <summary>As at the start of the level.</summary>
    public void Reset()
    {
        tween?.Kill();
        UpdateAngle(0, isForward: true);
        RestartPhase();
    }

    protected override void OnFirstFrame()
    {
        Reset();
        history = new(this);
    }

    protected override void OnFrame()
    {
        if (isLocked || !active || isHitting)
            return;

        timSinceHit += Time.Delta;
        if (timSinceHit >= cooldown)
            Hit();
    }

    protected override void OnAnimatorHideStart(SceneObjectAnimator anim)
    {
        active = false;
        tween?.Kill();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearHistory();
    }

    /// <summary>
    /// A flipped hammer has its pause behind it and swings in the first active frame, the other 3
    /// seconds later.
    /// </summary>
    void RestartPhase() => (isHitting, timSinceHit) = (false, isFlipped ? cooldown : 0);

    void ShowHitEffect(bool withSound)
    {
        isHitEffectShown = true;
        fxPrefab.Copy(fxContainer);
        if (withSound && soundFx != "")
            SoundManager.PlaySoundFX(soundFx, unique: true);
    }
}
