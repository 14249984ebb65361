namespace Kerbside.Board;

/// <summary>
/// The mechanism on a tile. It plays with working copies of the tile's data, taken at its first frame, so that the data
/// keeps the level's values.
/// </summary>
public partial class TileExtension : SceneObject
{
    /// <summary>None while the mechanism is being dragged or removed.</summary>
    public TileBase? tile;

    /// <summary>The tile's own record while attached, and a copy once detached.</summary>
    public TileInfo info = new(0, 0);

    public TileColor color;
    public Direction direction;
    public TileState state = TileState.Enabled;
    public TileForm form;
    public TileColor secondaryColor;
    public Direction secondaryDirection = Direction.Any;

    public TileExtensionOverlay? overlay;

    public virtual TileColor currentColor => color;
    public virtual Direction currentDirection => direction;

    /// <summary>Redraws the mechanism from its working copies; at once, without animation, when <paramref name="first"/> is set.</summary>
    public virtual void Refresh(bool first) => overlay?.Refresh(first);

    /// <summary>Takes over changes that were made to the tile's data.</summary>
    public virtual void UpdateParams()
    {
        CopyParams();
        Refresh(false);
    }

    /// <summary>What a colour signal does to the mechanism.</summary>
    public virtual void ChangeState() { }

    /// <summary>The tile is about to delete the mechanism.</summary>
    public virtual void OnRemove() { }

    protected override void OnFirstFrame()
    {
        CopyParams();
        Refresh(true);
    }

    void CopyParams()
    {
        (color, direction, state, form) = (info.color, info.direction, info.state, info.form);
        (secondaryColor, secondaryDirection) = (info.secondaryColor, info.secondaryDirection);
    }
}
