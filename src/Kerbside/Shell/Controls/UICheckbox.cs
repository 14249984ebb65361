namespace Kerbside.Shell.Controls;

/// <summary>An on/off switch with a sliding knob.</summary>
public sealed class UICheckbox : Behaviour
{
    /// <summary>How far the knob goes from the middle, to either side.</summary>
    public const float Travel = 70;

    public required Node back;
    public required Node slider;

    Tween? sliderTween;

    public event Action? OnStateChange;

    /// <summary>The plain flag: setting it moves nothing.</summary>
    public bool isOn { get; set; }

    public void SetState(bool state, bool immediate, bool withEvent)
    {
        isOn = state;
        if (withEvent)
            OnStateChange?.Invoke();

        sliderTween?.Kill();
        var x = isOn ? Travel : -Travel;
        if (immediate)
            back.LocalPosition = slider.LocalPosition = new(x, 0, 0);
        else
            sliderTween = Tween.To(slider, () => slider.LocalPosition.X, MoveKnob, x, 0.3f).Eased(Ease.OutCubic).Unscaled();
    }

    public void SwitchState()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonSwitch);
        SetState(!isOn, immediate: false, withEvent: true);
    }

    protected override void OnDestroy() => sliderTween?.Kill();

    void MoveKnob(float x) => back.LocalPosition = slider.LocalPosition = slider.LocalPosition.WithX(x);
}
