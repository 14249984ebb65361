namespace Kerbside.Play.Tutorials;

/// <summary>The tap of the demonstrating hand, and the two moments in it.</summary>
public sealed class HandAnimation : Behaviour
{
    public const string Touch = "Touch";

    public required Animator animator;

    public event Action? OnHandDown, OnHandUp;

    public void ShowTouch() => animator.SetBool(Touch, true);

    public void OnAnimationHandDown() => OnHandDown?.Invoke();

    public void OnAnimationHandUp()
    {
        animator.SetBool(Touch, false);
        OnHandUp?.Invoke();
    }
}
