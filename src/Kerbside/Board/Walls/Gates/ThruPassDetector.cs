namespace Kerbside.Board.Walls.Gates;

/// <summary>Reports a thing that leaves the trigger on its node after the middle of its underside has been in it.</summary>
public sealed class ThruPassDetector : Behaviour
{
    public required IReadOnlyList<string> triggerTags;

    Collider collider = null!;
    bool isPassed;

    public event Action? OnPassThru;

    public void ResetState() => isPassed = false;

    protected override void OnCreate() => collider = Node.Get<Collider>();

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other) =>
        isPassed |= triggerTags.Contains(other.Tag) && collider.Bounds.Contains(other.Bounds.Center.WithY(other.Bounds.Min.Y));

    protected override void OnTriggerExit(Collider other)
    {
        if (!isPassed || !triggerTags.Contains(other.Tag))
            return;

        isPassed = false;
        OnPassThru?.Invoke();
    }
}
