namespace Kerbside.Traffic.Decors.Flamers;

/// <summary>Plays the clips with which a flamer draws breath and runs out of it, and tells when they end.</summary>
public sealed class FlamerModelAnimator : Behaviour
{
    public const string Start = "Start", Stop = "Stop", IdleOffset = "IdleOffset";

    public required Animator animator;

    /// <summary>Keeps neighbours from idling in step.</summary>
    public bool randomizeIdle;

    public event Action? OnStartAnimationComplete;
    public event Action? OnStopAnimationComplete;

    public void PlayStart() => animator.SetTrigger(Start);

    public void PlayStop() => animator.SetTrigger(Stop);

    public void StartAction() => OnStartAnimationComplete?.Invoke();

    public void StopAction() => OnStopAnimationComplete?.Invoke();

    protected override void OnFirstFrame()
    {
        if (randomizeIdle)
            animator.SetFloat(IdleOffset, Rng.Value);
    }
}
