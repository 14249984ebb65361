namespace Kerbside.Board.Turbines;

/// <summary>Raises and lowers the point that a turbine's vehicle floats at.</summary>
public sealed class TurbineAnimator : Behaviour
{
    public const string Fly = "Fly", Rest = "Rest";
    public const float MoveSeconds = 0.6f;

    public required Animator animator;

    public event Action? OnModeDownComplete;

    public void SetFly(bool isFlying) => animator.SetBool(Fly, isFlying);

    public void MoveDownComplete() => OnModeDownComplete?.Invoke();

    /// <summary>Is down at once, without telling anyone.</summary>
    public void Reset()
    {
        SetFly(false);
        animator.Play(Rest);
    }
}
