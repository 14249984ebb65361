namespace Kerbside.Shell.LevelPages;

/// <summary>The blinking beacon beside the road of a backdrop.</summary>
public sealed class LevelsListSemaphore : Behaviour
{
    public const string Blinking = "Blinking";

    public required Animator animator;

    protected override void OnFirstFrame() => animator.SetBool(Blinking, true);
}
