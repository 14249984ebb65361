namespace Kerbside.Data.SceneObjects;

/// <summary>Something that stands on the board and can appear and disappear: a vehicle, a wall, a mechanism, a decor, a drop.</summary>
public class SceneObject : Behaviour
{
    public required SceneObjectAnimator animator;

    /// <summary>Takes an object that is about to disappear out of all contacts.</summary>
    public void RemoveAllColliders() => Node.FindAllInChildren<Collider>(includeInactive: true).ForEach(collider => collider.Destroy());
}
