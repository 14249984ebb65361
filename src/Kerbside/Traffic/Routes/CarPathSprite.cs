namespace Kerbside.Traffic.Routes;

/// <summary>One segment of a route, drawn on its tile in the car's colour.</summary>
public sealed class CarPathSprite : Behaviour
{
    const float FadeSeconds = 0.3f;

    /// <summary>How the sprite is wiped away: along its length, or round its corner.</summary>
    public enum HideType { Linear, Ronded }

    public required SpriteRenderer spriteRenderer;
    public Action? onHideComplete;
    public TileColor color;

    /// <summary>Removed by the tile's next refresh, unless a route claims it again.</summary>
    public bool isDirty;

    public bool isDrawing = true;

    /// <summary>The route was cancelled, so no car comes to wipe it away.</summary>
    public bool hideByFade;

    public HideType hideType;
    public bool flipHideDirection;
    public float hideDuration = 0.3f;
    public float hideDelay = 0.1f;

    float fillValue = 1;

    protected override void OnFirstFrame() => spriteRenderer.Color = GameSettings.GetTileColor(color);

    public void Hide()
    {
        if (isDrawing)
            Remove();
        else
            (hideByFade ? Fade() : Wipe()).Delay(hideDelay).OnComplete(Remove);
    }

    public void SetFill(float fill) => spriteRenderer.Material.Fill = fillValue = Maths.Clamp01(fill);

    public float GetFill() => fillValue;

    public Material SelectHideMaterial()
    {
        var shape = hideType == HideType.Linear ? "Sprites/Fillable/Vertical" : "Sprites/Fillable/Rounded";
        return new(Shader.Find(flipHideDirection ? shape + " Flipped" : shape));
    }

    Tween Fade() => spriteRenderer.TweenAlpha(0, FadeSeconds).Eased(Ease.OutCubic);

    Tween Wipe()
    {
        spriteRenderer.Material = SelectHideMaterial();
        SetFill(1);
        return Tween.To(this, GetFill, SetFill, 0, hideDuration).Eased(Ease.Linear);
    }

    void Remove()
    {
        Node.Destroy();
        onHideComplete?.Invoke();
    }
}
