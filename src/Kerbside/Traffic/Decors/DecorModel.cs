namespace Kerbside.Traffic.Decors;

/// <summary>The root of a decor's model. Its mechanism and its editor overlay, if it has them, link themselves to it.</summary>
public class DecorModel : SceneObject
{
    public DecorBase? decor;
    public DecorOverlay? overlay;
    public DecorExtension? extension;

    public virtual void Refresh(bool first)
    {
        if (decor != null)
            Node.Rotation = Rotations.Yaw(decor.info.direction.Yaw());
        overlay?.Refresh(first);
        extension.OrNull()?.Refresh(first);
    }

    /// <summary>Leaves only the looks, as the editor wants them.</summary>
    public void RemoveExtension() => extension?.Destroy();

    protected override void OnFirstFrame() => Refresh(true);
}

public class DecorOverlay : EditorOverlay
{
    public DecorModel? decorModel { get; private set; }

    protected override void OnCreate()
    {
        decorModel = Node.FindInParents<DecorModel>();
        decorModel?.overlay = this;
        base.OnCreate();
    }
}
