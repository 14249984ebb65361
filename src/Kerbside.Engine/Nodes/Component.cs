namespace Kerbside.Engine.Nodes;

/// <summary>One ability of a node: a look, a collider, a behaviour.</summary>
public abstract class Component : Entity
{
    Node? node;
    bool isCreated;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active node and not destroyed.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Runs once, when the node is first active in the world and its whole template has been built.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs once for every component that got <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    public override string ToString() => $"{GetType().Name} of {node?.Path ?? "no node"}";

    internal void AttachTo(Node owner)
    {
        if (node != null)
            throw new InvalidOperationException($"{this} cannot be on a second node.");
        node = owner;
    }

    /// <summary>Runs whichever hooks bring the component in line with its own and its node's state.</summary>
    internal void Refresh()
    {
        if (node == null)
            return;

        if (!isCreated && node.IsActive && !IsDestroyed)
        {
            isCreated = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        var shouldRun = Enabled && node.IsActive && !IsDestroyed;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            RunningChanged();
            if (shouldRun)
                Log.Guard(this, static self => self.OnEnable());
            else
                Log.Guard(this, static self => self.OnDisable());
        }

        if (!node.IsActive || IsDestroyed)
            Deactivated();
    }

    private protected virtual void RunningChanged() { }

    private protected virtual void Deactivated() { }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        if (isCreated)
            Log.Guard(this, static self => self.OnDestroy());
        node?.Detach(this);
    }
}
