namespace Kerbside.Traffic.Drops;

/// <summary>What a pickup looks like and what it gives. The first car of the player's to touch it takes it.</summary>
public abstract class DropModel : SceneObject
{
    const float SpinDegreesPerSecond = 200;
    const float HideSeconds = 0.4f;
    const float HideHeight = 2;

    /// <summary>All pickups on the board spin as one.</summary>
    static float rAngle;

    /// <summary>The part that spins, and flies off when taken.</summary>
    public required Node pivot;

    public DropBase? drop;

    public bool isTaken { get; private set; }

    protected override void OnFirstFrame() => Refresh(first: true);

    protected override void OnFrame()
    {
        if (!isTaken)
            pivot.LocalRotation = Rotations.Yaw(rAngle);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarModel.Of(other)?.car is { } car)
            Take(car);
    }

    /// <summary>Advances the shared spin. The board calls it once a frame.</summary>
    public static void UpdatePosition() => rAngle = Spun(rAngle);

    /// <summary>Brings the look in line with the drop's record.</summary>
    public virtual void Refresh(bool first) { }

    public void Take(Car car)
    {
        if (isTaken || HistoryManager.isRewinding || drop == null)
            return;

        isTaken = true;
        car.AddDrop(drop.info);
        Hide();
        Reward(car, drop.info);
    }

    public void Hide()
    {
        pivot.TweenScale(0, HideSeconds).Eased(Ease.InCubic);
        pivot.TweenLocalY(HideHeight, HideSeconds).OnComplete(() => drop?.Hide());
    }

    internal static float Spun(float angle) => Maths.Repeat(angle + Time.Delta * SpinDegreesPerSecond, 360);

    protected abstract void Reward(Car car, DropInfo info);
}
