namespace Kerbside.Templates.Ui;

/// <summary>Swells a part of a control under the pointer, and gives a click its sound when the click's own handlers made none.</summary>
sealed class Feedback(Control control, Node swelling) : Component
{
    // In canvas units, so that a wide card grows no more than a small button.
    const float Growth = 14;
    const float LargestScale = 1.08f;

    Tween? tween;

    protected override void OnCreate()
    {
        control.OnEnter += () => SwellTo(Math.Min(LargestScale, 1 + Growth / Math.Max(1, swelling.Rect.Width)));
        control.OnExit += () => SwellTo(1);
        control.OnClick += Tap;
    }

    static void Tap()
    {
        if (SoundManager.instance?.effects.lastRequestFrame != Time.FrameCount)
            SoundManager.PlaySoundFX(SoundFX.ButtonTap);
    }

    void SwellTo(float scale)
    {
        tween?.Kill();
        tween = swelling.TweenScale(scale, 0.12f).Unscaled();
    }
}
