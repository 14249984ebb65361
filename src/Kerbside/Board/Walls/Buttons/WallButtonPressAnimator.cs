namespace Kerbside.Board.Walls.Buttons;

/// <summary>Starts the clip of a press, and passes the clip's events on to the wall.</summary>
public sealed class WallButtonPressAnimator : Behaviour
{
    public const string Press = "Press";

    public required Animator animator;
    public required string soundName;

    public event Action? OnPressAction;
    public event Action? OnPressComplete;

    public void PressButton() => animator.SetBool(Press, true);

    public void SoundAction() => SoundManager.PlaySoundFX(soundName);

    public void PressAction() => OnPressAction?.Invoke();

    public void PressComplete()
    {
        animator.SetBool(Press, false);
        OnPressComplete?.Invoke();
    }
}
