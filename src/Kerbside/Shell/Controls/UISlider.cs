namespace Kerbside.Shell.Controls;

/// <summary>A slider whose handle squashes while it is held, and clicks when it is let go.</summary>
public sealed class UISlider : Slider
{
    public required Node handleButton;

    Tween? scaleTween;

    protected override void Press()
    {
        base.Press();
        Squash.Press(ref scaleTween, handleButton, Squash.DownScale);
    }

    protected override void Release()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonSwitch);
        base.Release();
        Squash.Release(ref scaleTween, handleButton);
    }

    protected override void OnDestroy() => scaleTween?.Kill();
}
