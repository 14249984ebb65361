namespace Kerbside.Board.Puddles;

/// <summary>Starts the clip in which the ground takes a vehicle down, and passes the clip's events on to the mechanism.</summary>
public sealed class FallingPlatformAnimator : Behaviour
{
    /// <summary>The animator's parameter, and the state that it starts in.</summary>
    public const string Fall = "Fall", Idle = "Idle";

    public required Animator animator;

    /// <summary>The vehicle has gone under.</summary>
    public event Action? OnFallDown;

    /// <summary>It is as deep as it goes.</summary>
    public event Action? OnFullDive;

    public void Drop() => animator.SetBool(Fall, true);

    /// <summary>Cuts a fall short, without its events.</summary>
    public void Rest()
    {
        animator.SetBool(Fall, false);
        animator.Play(Idle);
    }

    public void FallAction()
    {
        animator.SetBool(Fall, false);
        OnFallDown?.Invoke();
    }

    public void DiveAction() => OnFullDive?.Invoke();
}
