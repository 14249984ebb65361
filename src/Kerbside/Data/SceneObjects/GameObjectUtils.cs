namespace Kerbside.Data.SceneObjects;

public static class GameObjectUtils
{
    /// <summary>Moves a model to another layer, as when it is shown inside a window.</summary>
    public static void ChangeLayersRecursively(Node node, string name) => node.OnLayer(name);
}
