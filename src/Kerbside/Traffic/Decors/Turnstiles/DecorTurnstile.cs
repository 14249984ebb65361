namespace Kerbside.Traffic.Decors.Turnstiles;

/// <summary>Sweeps the four tiles around it with its arms: clockwise, or the other way when flipped.</summary>
public sealed class DecorTurnstile : DecorExtension
{
    const float DegreesPerSecond = 30;

    public required Node pole;

    /// <summary>What shows the way it turns.</summary>
    public Node? flippablePart;

    public bool flipModel;

    TurnstileHistory? history;
    float startAngle;

    /// <summary>The pole stands still.</summary>
    public bool isHidden { get; set; } = true;

    public float rotationSpeed { get; private set; }

    /// <summary>The pole's yaw, in [-180, 180).</summary>
    public float currAngle { get; private set; }

    float startSpeed => isFlipped ? -DegreesPerSecond : DegreesPerSecond;

    public override void OnLevelStart() => isHidden = false;

    public override void Refresh(bool first)
    {
        if (flipModel && flippablePart is { LocalScale: var scale })
            flippablePart.LocalScale = scale.WithZ(float.CopySign(scale.Z, isFlipped ? -1 : 1));
    }

    public override void ClearHistory()
    {
        history?.Clear();
        history = null;
    }

    public void SetAngle(float angle)
    {
        currAngle = Maths.Repeat(angle + 180, 360) - 180;
        pole.LocalRotation = Rotations.Yaw(currAngle);
    }

    public void ResetAngle() => SetAngle(startAngle);

    /// <summary>Jumps back to where it stood at that time, and turns backwards from there.</summary>
    public void StartRewind(float rewindTime)
    {
        SetAngle(currAngle - (HistoryManager.time - rewindTime) * rotationSpeed);
        rotationSpeed = -startSpeed;
    }

    public void StopRewind() => rotationSpeed = startSpeed;

    protected override void OnFirstFrame()
    {
        history = new(this);
        rotationSpeed = startSpeed;
        startAngle = pole.LocalEuler.Y;
        ResetAngle();
    }

    protected override void OnFrame()
    {
        if (!isHidden)
            SetAngle(currAngle + Time.Delta * rotationSpeed);
    }

    protected override void OnAnimatorHideStart(SceneObjectAnimator anim) => isHidden = true;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearHistory();
    }
}
