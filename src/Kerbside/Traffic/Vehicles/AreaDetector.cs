namespace Kerbside.Traffic.Vehicles;

/// <summary>Tells when things with certain tags are inside the trigger on its node.</summary>
public abstract class AreaDetector : Behaviour
{
    public required IReadOnlyList<string> triggerTags;

    /// <summary>Touching is not enough: the thing's own position must lie in the area.</summary>
    public bool checkCenter = true;

    public Action? OnStartCollision;
    public Action? OnStopCollision;

    Collider collider = null!;

    protected override void OnCreate() => collider = Node.Get<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Counts(other) && IsInside(other))
            Report(other.Node, true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Counts(other))
            Report(other.Node, IsInside(other));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Counts(other))
            Report(other.Node, false);
    }

    protected abstract void Report(Node thing, bool isInside);

    protected void Raise(bool isInside) => (isInside ? OnStartCollision : OnStopCollision)?.Invoke();

    bool Counts(Collider other) => triggerTags.Contains(other.Tag);

    bool IsInside(Collider other) => !checkCenter || collider.Bounds.Contains(other.Position);
}
