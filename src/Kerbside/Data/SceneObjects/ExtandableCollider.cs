namespace Kerbside.Data.SceneObjects;

/// <summary>Gives the node's box collider the size and place that it has during play.</summary>
public sealed class ExtandableCollider : Behaviour
{
    public required Vector3 desiredSize;
    public required Vector3 desiredPosition;

    protected override void OnFirstFrame()
    {
        if (Game.instance != null && Node.Find<BoxCollider>() is { } box)
            (box.Size, box.Center) = (desiredSize, desiredPosition);
    }
}
