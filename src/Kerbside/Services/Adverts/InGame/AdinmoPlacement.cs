namespace Kerbside.Services.Adverts.InGame;

/// <summary>Marks a picture in the scenery that shows an advert, while those are switched on and the player is old enough.</summary>
public sealed class AdinmoPlacement : Behaviour
{
    public required AdinmoSettings.AdImageSize imageSize;

    PosterSlot? adinmoTexture;

    /// <summary>Gives the colour that suits the picture's border.</summary>
    public event Action<Color>? onTextureReplace;

    static bool MayShowAdverts => AdsManager.enableAdinmo && AdsManager.EnableAdinmoAds && AdinmoController.inited
        && !AdsManager.isNeedAskAge && AdsManager.userAge >= AdsManager.adinmoMinAge;

    protected override void OnCreate()
    {
        if (!AdsManager.enableAdinmo)
            Destroy();
    }

    protected override void OnFirstFrame()
    {
        AdsManager.OnAdinmoStateChange += OnAdinmoStateChange;
        AddTexture();
    }

    protected override void OnDestroy() => AdsManager.OnAdinmoStateChange -= OnAdinmoStateChange;

    void OnAdinmoStateChange()
    {
        if (AdsManager.EnableAdinmoAds)
            AddTexture();
        else
            RemoveTexture();
    }

    void AddTexture()
    {
        if (!MayShowAdverts)
            return;

        var key = AdinmoController.GetPlacementKey(imageSize) ?? "";
        adinmoTexture = Node.Add(new PosterSlot(
            key, border => onTextureReplace?.Invoke(border), () => Log.Warning($"Texture replacing failed. Placement={key}")));
    }

    void RemoveTexture()
    {
        if (adinmoTexture != null)
        {
            // A service's debug overlay outlines the advert with one.
            Node.Find<LineRenderer>()?.Destroy();
            adinmoTexture.StopAllRoutines();
            adinmoTexture.Destroy();
            adinmoTexture = null;
        }

        if (!PosterSlot.Display(Node, AdinmoController.GetDefaultSprite(imageSize)))
            onTextureReplace?.Invoke(AdinmoController.GetDefaultBorderColor());
    }
}

/// <summary>Recolours a mesh, such as the frame round a placement.</summary>
public sealed class BannerColorSwitcher : Component
{
    public required MeshRenderer meshRenderer;

    public void SwitchColor(Color color) => meshRenderer.Material.SetColor("_Color", color);
}
