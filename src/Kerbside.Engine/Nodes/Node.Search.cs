namespace Kerbside.Engine.Nodes;

public sealed partial class Node
{
    /// <summary>The node's first component of the type, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component that the node is known to have.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest such component, on this node or above it.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first such component on this node or below it, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Find<T>();
        for (var i = 0; found == null && i < children.Count; i++)
        {
            if (includeInactive || children[i].IsActiveSelf)
                found = children[i].FindInChildren<T>(includeInactive);
        }
        return found;
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node.components.OfType<T>())];

    /// <summary>The first node of that name, depth first, active or not.</summary>
    public Node? FindNode(string name) => Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and those below it, depth first. The tree must not change during the walk.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        Stack<Node> pending = new([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].IsActiveSelf)
                    pending.Push(node.children[i]);
            }
        }
    }

    /// <summary>Whether this is the given node or lies somewhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);
}
