namespace Kerbside.Shell.Home;

/// <summary>Makes a button wobble like jelly for as long as it has news.</summary>
public sealed class DailyButtonShaker : Behaviour
{
    public required Node scaleTransform, rotateTransform;
    public bool isActive = true;

    float yAngle, zAngle;

    protected override void OnFrame()
    {
        (yAngle, zAngle) = isActive ? ((yAngle + 400 * Time.Delta) % 360, (zAngle + 200 * Time.Delta) % 360) : (0, 0);
        scaleTransform.Scaled(1 + 0.1f * Maths.Cos(yAngle), 1 + 0.1f * Maths.Sin(yAngle), 1);
        rotateTransform.Turned(roll: 8 * Maths.Sin(zAngle));
    }
}
