namespace Kerbside.Economy.Garage;

/// <summary>Lets a drag over the scene turn its node, which follows softly.</summary>
public sealed class CrouselItemRotationController : Behaviour
{
    public float initialAngle;
    public float sensetivity = 1, speed = 1;
    public bool isActive;

    float currentAngle, destAngle;
    Vector2? lastTouchPosition;

    protected override void OnFirstFrame() => currentAngle = destAngle = initialAngle;

    protected override void OnFrame()
    {
        if (!Input.IsPointerHeld)
            lastTouchPosition = null;
        else if (isActive && TouchManager.touches.Count == 1 && !TouchManager.IsPointerOverUIObject())
        {
            destAngle += ((lastTouchPosition ?? Input.Pointer).X - Input.Pointer.X) * sensetivity;
            lastTouchPosition = Input.Pointer;
        }

        currentAngle = Maths.Lerp(currentAngle, destAngle, Time.Delta * speed);
        Node.Turned(yaw: currentAngle % 360);
    }

    /// <summary>Turns back to where it started, without unwinding whole turns.</summary>
    public void Reset() => (destAngle, currentAngle) = (initialAngle, Maths.Repeat(currentAngle, 360));
}
