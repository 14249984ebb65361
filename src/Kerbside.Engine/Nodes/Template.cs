namespace Kerbside.Engine.Nodes;

/// <summary>A function that builds a node tree, with the parent that its copies go under. Each copy calls the function again.</summary>
public class Template(Func<Node> build, Node? parent = null)
{
    public Node? Parent => parent;

    /// <summary>The template at a resource path, or null when there is none.</summary>
    public static Template? Find(string path) => World.Current.Templates.Find<Node>(path) is { } build ? new Template(build) : null;

    /// <summary>Puts a copy of the template at the path into the world. A missing one is a fault of the content.</summary>
    public static Node Instantiate(string path, Node? parent = null) =>
        (Find(path) ?? throw new InvalidOperationException($"There is no template \"{path}\".")).Copy(parent);

    /// <summary>Something other than a node that is made by code and found by path, such as a texture; null when there is none.</summary>
    public static T? Load<T>(string path) where T : class => World.Current.Templates.Find<T>(path)?.Invoke();

    /// <summary>Builds a copy that is not in the world yet, so that it can be prepared before its creation hooks run.</summary>
    public Node Build() => build();

    /// <summary>Puts an active copy into the world, under the given parent or else the template's own.</summary>
    public Node Copy(Node? under = null)
    {
        var node = Build();
        node.SetActive(true);
        return node.Spawn(under ?? parent);
    }
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<Node> build, Node? parent = null) : Template(build, parent) where T : Component
{
    public new T Copy(Node? under = null) => base.Copy(under).Get<T>();
}
