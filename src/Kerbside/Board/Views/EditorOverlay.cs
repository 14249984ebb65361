namespace Kerbside.Board.Views;

/// <summary>Marks in a template that explain it to someone building a level. Only the editor ever shows them.</summary>
public abstract class EditorOverlay : Behaviour
{
    const float ScaleSeconds = 0.75f;

    /// <summary>Changes when an animated show or hide has ended, not when it begins.</summary>
    public bool isHidden { get; private set; }

    public void Show(bool immidiate) => SetHidden(false, immidiate);

    public void Hide(bool immidiate) => SetHidden(true, immidiate);

    public virtual void Refresh(bool first) { }

    protected override void OnCreate() => Hide(immidiate: true);

    void SetHidden(bool hidden, bool atOnce)
    {
        if (hidden == isHidden)
            return;

        var scale = hidden ? 0 : 1;
        if (atOnce)
            (Node.LocalScale, isHidden) = (new(scale), hidden);
        else
            Node.TweenScale(scale, ScaleSeconds).OnComplete(() => isHidden = hidden);
    }
}

public class TileExtensionOverlay : EditorOverlay
{
    public TileExtension? tileExtension { get; private set; }

    protected override void OnCreate()
    {
        tileExtension = Node.FindInParents<TileExtension>();
        tileExtension?.overlay = this;
        base.OnCreate();
    }
}

public class WallOverlay : EditorOverlay
{
    public Wall? wall { get; private set; }

    protected override void OnCreate()
    {
        wall = Node.FindInParents<Wall>();
        wall?.overlay = this;
        base.OnCreate();
    }
}

/// <summary>Shows a mark while the hydrant is open.</summary>
public sealed class WallHydrantOverlay : WallOverlay
{
    public required SpriteRenderer stateSprite;

    public override void Refresh(bool first) => stateSprite.Alpha = wall?.state == WallState.Opened ? 1 : 0;
}
