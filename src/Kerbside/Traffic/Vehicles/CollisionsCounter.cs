namespace Kerbside.Traffic.Vehicles;

/// <summary>Lists whatever is inside the trigger on its node, in the order of arrival.</summary>
public sealed class CollisionsCounter : Behaviour
{
    readonly List<Collider> collisions = [];

    protected override void OnTriggerEnter(Collider other) => collisions.Add(other);

    protected override void OnTriggerExit(Collider other) => collisions.Remove(other);

    public List<Collider> GetCollisions() => [.. collisions];

    public bool HasCollisions() => collisions.Count > 0;
}
