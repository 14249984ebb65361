namespace Kerbside.Traffic.Vehicles;

/// <summary>The driver, who reaches out to the left to press a button.</summary>
public sealed class CarDriverAnimator : Behaviour
{
    public required Animator animation;

    public void PressButton() => animation.Play(nameof(PressButton));
}
