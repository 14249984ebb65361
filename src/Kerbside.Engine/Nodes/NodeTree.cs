namespace Kerbside.Engine.Nodes;

/// <summary>The roots of the world, and what is waiting to be destroyed.</summary>
sealed class NodeTree
{
    readonly Queue<Entity> doomed = new();

    public List<Node> Roots { get; } = [];

    public void DestroyLater(Entity entity) => doomed.Enqueue(entity);

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    public void DestroyRoots(bool includeKept)
    {
        // A destruction hook may itself leave a new root behind.
        while (Roots.Find(root => includeKept || !root.IsKept) is { } root)
            root.DestroyNow();
    }
}
