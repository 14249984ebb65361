namespace Kerbside.Engine.Nodes;

// The fluent calls that templates are written in. Each returns the node.
public sealed partial class Node
{
    public static Node Of(string name, params IEnumerable<Node> children) => new Node(name).Holding(children);

    public Node Holding(params IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetParent(this);
        return this;
    }

    public Node With(params IEnumerable<Component> parts)
    {
        foreach (var part in parts)
            Add(part);
        return this;
    }

    /// <summary>Adds the component and hands it out, for a field of a behaviour further up.</summary>
    public Node With<T>(T part, out T named) where T : Component
    {
        named = Add(part);
        return this;
    }

    /// <summary>Hands the node out in the middle of a larger expression.</summary>
    public Node As(out Node named) => named = this;

    public Node At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Node At(Vector3 position)
    {
        LocalPosition = position;
        return this;
    }

    public Node Turned(float pitch = 0, float yaw = 0, float roll = 0)
    {
        LocalRotation = Rotations.Euler(pitch, yaw, roll);
        return this;
    }

    public Node Scaled(float scale) => Scaled(scale, scale, scale);

    public Node Scaled(float x, float y, float z)
    {
        LocalScale = new(x, y, z);
        return this;
    }

    public Node Named(string name)
    {
        Name = name;
        return this;
    }

    public Node Tagged(string tag)
    {
        Tag = tag;
        return this;
    }

    /// <summary>Moves the node and everything now below it to the layer.</summary>
    public Node OnLayer(string layer)
    {
        foreach (var node in Subtree(includeInactive: true))
            node.Layer = layer;
        return this;
    }

    public Node Inactive()
    {
        SetActive(false);
        return this;
    }
}
