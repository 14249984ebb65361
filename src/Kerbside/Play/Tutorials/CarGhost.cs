/*
 * Moves a ghost along a CarPath by adding up distance each frame and placing the node on the
 * current path item. The path must be set before StartMove, which takes its first item; OnFrame
 * takes the rest until none is left, then stops and raises OnMoveComplete. Speed and glow are each
 * driven by a tween of their own, and a new one kills the one before it, so two never write the
 * same value.
 */
namespace Kerbside.Play.Tutorials;

/// <summary>A glowing copy of a car that drives a demonstrated route. It touches nothing, and nothing counts its tiles.</summary>
public sealed class CarGhost : Behaviour
{
    const float ForwardSpeed = 2, BackwardSpeed = 1, ArrivalSpeed = 0.5f;
    const float FadeSeconds = 0.5f, FadeOutDelay = 1, TurnSeconds = 2;

    public required MeshRenderer bodyMesh;

    public Car? sourceCar;
    public Direction direction;
    public CarPath? path;

    CarPathItem? pathItem;
    float pathItemDistance, rimSizeOriginal;
    Tween? speedTween, fadeTween;

    public event Action<CarGhost>? OnMoveComplete;

    public bool isMoving { get; private set; }
    public float speed { get; private set; }

    /// <summary>How far the glow reaches in from the outline. At 0 the ghost cannot be seen.</summary>
    public float currentRimSize
    {
        get => bodyMesh.Material.RimSize;
        private set => bodyMesh.Material.RimSize = value;
    }

    public void StartMove()
    {
        if (path?.TakeFirst() is not { } first)
            return;

        (pathItem, pathItemDistance, direction, isMoving) = (first, 0, first.Facing, true);
        SwitchSpeed(first);
    }

    public void Rotate()
    {
        // The direction flips at once, while the visible turn takes TurnSeconds.
        direction = Location.GetReverseDirection(direction);
        Node.TweenTurn(new(0, 180, 0), TurnSeconds).Eased(Ease.InOutCubic);
    }

    public void FadeIn(bool immidiate) => Fade(rimSizeOriginal, immidiate, delay: 0);

    public void FadeOut(bool immidiate) => Fade(0, immidiate, FadeOutDelay);

    /// <summary>
    /// Keeps the glow's full size as the target for FadeIn, before OnFirstFrame sets it to 0.
    /// </summary>
    protected override void OnCreate() => rimSizeOriginal = currentRimSize;

    protected override void OnFirstFrame()
    {
        bodyMesh.SortingOrder = 1;
        currentRimSize = 0;
        FadeIn(immidiate: false);
        if (sourceCar == null)
            return;

        bodyMesh.Material.RimColor = GameSettings.GetTileColor(sourceCar.color);
        (Node.Position, Node.Rotation) = (sourceCar.Node.Position, Rotations.Yaw(sourceCar.direction.Yaw()));
        // StartMove may have run before the first frame, and then the route's facing must win over
        // the car's.
        direction = pathItem?.Facing ?? sourceCar.direction;
    }

    protected override void OnFrame()
    {
        if (!isMoving || pathItem == null)
            return;

        pathItemDistance += speed * Time.Delta;
        var hasArrived = pathItemDistance >= pathItem.Length && !SwitchToNextPathItem(pathItem);
        pathItem.Place(Node, pathItem.Length, pathItemDistance);
        if (!hasArrived)
            return;

        // The state is reset before the event, so a handler sees a ghost at rest and can give it a
        // new path.
        ClearSpeed();
        (isMoving, path) = (false, null);
        OnMoveComplete?.Invoke(this);
    }

    bool SwitchToNextPathItem(CarPathItem finished)
    {
        if (path?.TakeFirst() is not { } next)
            return false;

        // Carries the overshoot into the next item: at 1.03 along an item of length 1, the ghost
        // starts the next one at 0.03.
        pathItemDistance -= finished.Length;
        (pathItem, direction) = (next, next.Facing);
        if (next.toCenter)
            SpeedDown();
        // Runs after SpeedDown on purpose of order: a change between forward and reverse stops the
        // ghost and speeds it up afresh, replacing a slowdown begun just above.
        if (next.isReverse != finished.isReverse)
            SwitchSpeed(next);
        return true;
    }

    void SwitchSpeed(CarPathItem segment)
    {
        ClearSpeed();
        ChangeSpeed(segment.isReverse ? BackwardSpeed : ForwardSpeed, duration: 1);
    }

    /// <summary>
    /// The slower the ghost already is, the longer this takes: 0.7 seconds from speed 2, but 1.7
    /// from speed 0.5.
    /// </summary>
    void SpeedDown() => ChangeSpeed(ArrivalSpeed, (ForwardSpeed - speed) / (ForwardSpeed - ArrivalSpeed) + 0.7f);

    void ClearSpeed()
    {
        speedTween?.Kill();
        speed = 0;
    }

    void ChangeSpeed(float value, float duration)
    {
        speedTween?.Kill();
        speedTween = Tween.To(this, () => speed, current => speed = current, value, duration);
    }

    void Fade(float rimSize, bool atOnce, float delay)
    {
        fadeTween?.Kill();
        if (atOnce)
            currentRimSize = rimSize;
        else
            fadeTween = Tween.To(this, () => currentRimSize, size => currentRimSize = size, rimSize, FadeSeconds).Eased(Ease.OutCubic)
                .Delay(delay);
    }
}
