namespace Kerbside.Traffic.Vehicles;

/// <summary>An area that tells of every single thing that comes and goes.</summary>
public sealed class CollisionDetectorAdvanced : AreaDetector
{
    public readonly HashSet<Node> collidingObjects = [];

    public void SetCollision(Node obj, bool col)
    {
        if (col ? collidingObjects.Add(obj) : collidingObjects.Remove(obj))
            Raise(col);
    }

    protected override void Report(Node thing, bool isInside) => SetCollision(thing, isInside);
}
