namespace Kerbside.Engine.Nodes;

/// <summary>
/// A named place in the scene tree that carries components. A new node is inert: it and its components come to life when
/// it is put into the world, under a node that is there already or by <see cref="Spawn"/>.
/// </summary>
public sealed partial class Node : Entity
{
    public const string DefaultLayer = "Default";

    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isInWorld;

    Node(string name) => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Decides which cameras see the node.</summary>
    public string Layer { get; set; } = DefaultLayer;

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch, whatever those of its ancestors say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>In the world, and switched on together with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its parent's children. On a canvas, later children are drawn in front.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            RectIfAny?.RequestLayout();
        }
    }

    internal bool IsKept { get; private set; }

    List<Node>? Siblings => Parent?.children ?? (isInWorld ? World.Current.Tree.Roots : null);

    public void SetActive(bool active)
    {
        if (active != IsActiveSelf)
            RectIfAny?.RequestLayout();
        IsActiveSelf = active;
        RefreshActivity();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Puts a newly built node into the world, which runs the creation hooks of everything active in it.</summary>
    public Node Spawn(Node? parent = null)
    {
        Link(parent, asRoot: true);
        return this;
    }

    /// <summary>Moves the node under another, or to the top of the world, keeping its local placement unless told otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (IsDestroyed)
            return;
        if (keepWorldPose)
            ExpressPoseUnder(parent.OrNull());
        Link(parent.OrNull(), asRoot: isInWorld, keepWorldPose);
    }

    /// <summary>Lifts the node out of its scene, so that loading another does not destroy it.</summary>
    public void KeepAcrossScenes()
    {
        IsKept = true;
        SetParent(null, keepWorldPose: true);
    }

    /// <summary>Adds a component and returns it. On an active node its creation hook runs inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Refresh();
        return component;
    }

    public override string ToString() => Path;

    internal void Detach(Component component) => components.Remove(component);

    internal override void Doom()
    {
        base.Doom();
        components.ForEach(static component => component.Doom());
        children.ForEach(static child => child.Doom());
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // Components go first, while the tree around them can still be searched.
        while (components.Count > 0)
        {
            var component = components[0];
            component.DestroyNow();
            components.Remove(component);
        }
        while (children.Count > 0)
            children[0].DestroyNow();

        RectIfAny?.RequestLayout();
        Siblings?.Remove(this);
        IsDestroyed = true;
        IsActive = isInWorld = false;
    }

    void Link(Node? parent, bool asRoot, bool keepWorldPose = false)
    {
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be its own descendant.");

        RectIfAny?.RequestLayout();
        Siblings?.Remove(this);
        Parent = parent;
        Enter(parent?.isInWorld ?? asRoot);
        Siblings?.Add(this);
        Invalidate();
        RectIfAny?.Rehome(keepWorldPose);
        RefreshActivity();
    }

    void Enter(bool inWorld)
    {
        isInWorld = inWorld;
        foreach (var child in children)
            child.Enter(inWorld);
    }

    void RefreshActivity()
    {
        if (IsActive == ShouldBeActive)
            return;

        // The whole subtree has its new state before any hook can look at it.
        List<Component> affected = [];
        MarkActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    bool ShouldBeActive => IsActiveSelf && isInWorld && (Parent?.IsActive ?? true);

    void MarkActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        affected.AddRange(components);
        foreach (var child in children)
            child.MarkActivity(affected);
    }
}
