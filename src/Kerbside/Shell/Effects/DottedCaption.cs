namespace Kerbside.Shell.Effects;

/// <summary>A sign of waiting whose caption grows a row of dots, also while the game is paused.</summary>
public abstract class DottedCaption : Behaviour
{
    const float Interval = 0.5f;
    const int MostDots = 3;

    public Label? text;
    public string textKey = "LoadingIndicator_Text";

    float lastTime;
    int n;

    protected override void OnFrame()
    {
        if (text == null || Time.RealNow - lastTime <= Interval)
            return;

        lastTime = Time.RealNow;
        text.Text = Strings.Get(textKey) + new string('.', n);
        n = (n + 1) % (MostDots + 1);
    }
}

/// <summary>Spins an icon while game time runs.</summary>
public sealed class LoadingIndicator : DottedCaption
{
    const float DegreesPerSecond = -150;

    public required Node icon;

    protected override void OnFrame()
    {
        icon.LocalRotation *= Rotations.Around(Vector3.UnitZ, DegreesPerSecond * Time.Delta);
        base.OnFrame();
    }
}

/// <summary>Slowly pulses a group.</summary>
public sealed class LoadIndicator : DottedCaption
{
    const float Faintest = 0.2f;
    const float Period = 2;

    public required CanvasGroup canvasGroup;

    protected override void OnFrame()
    {
        canvasGroup.Alpha = Maths.Lerp(Faintest, 1, Math.Abs(float.SinPi(Time.RealNow / Period)));
        base.OnFrame();
    }
}
