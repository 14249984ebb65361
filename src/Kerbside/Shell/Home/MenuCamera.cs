namespace Kerbside.Shell.Home;

/// <summary>The camera of a menu's backdrop. On a screen narrower than 9:16 it widens, so that the sides stay in view.</summary>
public abstract class MenuCamera : Behaviour
{
    const float ratio9x16 = 0.5625f, ratio9x18 = 0.5f;

    public required Camera camera;

    float ratio;

    protected override void OnFirstFrame()
    {
        ratio = Screen.Aspect;
        Adjust();
    }

    public void Adjust() => camera.FieldOfView = 60 + 6 * Math.Max(0, ratio9x16 - ratio) / (ratio9x16 - ratio9x18);
}
