namespace Kerbside.Traffic.Vehicles;

/// <summary>An area that is either occupied or not.</summary>
public sealed class CollisionDetector : AreaDetector
{
    public bool isCollision { get; private set; }

    public void SetCollision(bool col)
    {
        if (col == isCollision)
            return;

        isCollision = col;
        Raise(col);
    }

    /// <summary>Empties it without telling anyone.</summary>
    public void Reset() => isCollision = false;

    protected override void Report(Node thing, bool isInside) => SetCollision(isInside);
}
