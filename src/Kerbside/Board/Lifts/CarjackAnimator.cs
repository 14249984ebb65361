namespace Kerbside.Board.Lifts;

/// <summary>Works a car jack, and passes on the ends of its two moves.</summary>
public sealed class CarjackAnimator : Behaviour
{
    public const string Up = "Up", Down = "Down";

    /// <summary>The state that the clips start in, with the jack lowered.</summary>
    public const string Rest = "Rest";

    public required Animator animator;

    public event Action? OnMoveUpDone;
    public event Action? OnMoveDownDone;

    public void MoveUp() => animator.SetTrigger(Up);

    public void MoveDown() => animator.SetTrigger(Down);

    public void MoveUpDone() => OnMoveUpDone?.Invoke();

    public void MoveDownDone() => OnMoveDownDone?.Invoke();

    /// <summary>Gives up any move and is down at once, without telling anyone.</summary>
    public void Reset()
    {
        animator.ResetTrigger(Up);
        animator.ResetTrigger(Down);
        animator.Play(Rest);
    }
}
