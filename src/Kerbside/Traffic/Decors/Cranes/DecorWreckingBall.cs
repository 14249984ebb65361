namespace Kerbside.Traffic.Decors.Cranes;

/// <summary>A crane that hangs its ball over one neighbouring tile after another. No undo disturbs its rhythm.</summary>
public sealed class DecorWreckingBall : DecorExtension
{
    /// <summary>The name of the node that the chain hangs from.</summary>
    public const string Anchor = "Bone";

    public required Node cabinPivot;
    public required RoadRollerDriver driver;

    /// <summary>The pause between two turns, and the length of one.</summary>
    public float rotationPeriod = 8, rotationTime = 1;

    float currentAngle, timeSinceRotation;

    public bool isRotating { get; private set; }

    float rotateAngle => isFlipped ? -90 : 90;

    public void Rotate()
    {
        if (isRotating)
            return;

        (isRotating, timeSinceRotation) = (true, 0);
        currentAngle = (currentAngle + rotateAngle) % 360;
        cabinPivot.TweenLocalRotation(Rotations.Yaw(currentAngle), rotationTime).Eased(Ease.OutBack).OnComplete(OnRotationComplete);
        driver.SetOn(true);
    }

    public void EnablePhysics() => SetPhysics(true);

    public void DisablePhysics() => SetPhysics(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        DisablePhysics();
    }

    protected override void OnFrame()
    {
        if (!isRotating && (timeSinceRotation += Time.Delta) >= rotationPeriod)
            Rotate();
    }

    protected override void OnAnimatorShowComplete(SceneObjectAnimator anim) => EnablePhysics();

    protected override void OnAnimatorHideStart(SceneObjectAnimator anim) => DisablePhysics();

    void OnRotationComplete()
    {
        isRotating = false;
        driver.SetOn(false);
    }

    void SetPhysics(bool isOn)
    {
        Node.FindAllInChildren<Collider>().ForEach(collider => collider.Enabled = isOn);
        foreach (var body in Node.FindAllInChildren<RigidBody>())
            (body.UseGravity, body.IsKinematic) = (isOn, !isOn || body.Node.Name == Anchor);
    }
}
