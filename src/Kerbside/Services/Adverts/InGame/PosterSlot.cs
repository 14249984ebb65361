namespace Kerbside.Services.Adverts.InGame;

/// <summary>Keeps the picture of its node filled by the in-game advert service, as soon as that is up.</summary>
public sealed class PosterSlot(string placementKey, Action<Color> onReady, Action onFailed) : Behaviour
{
    const float CycleSeconds = 20;

    static IInGameAdService? Service => AdinmoController.instance?.adinmoManager;

    protected override void OnEnable() => StartRoutine(Fill());

    /// <summary>Puts the picture on the node's sprite, image or mesh. False when it has none of them.</summary>
    public static bool Display(Node node, Sprite? picture)
    {
        if (node.Find<SpriteRenderer>() is { } sprite)
            sprite.Sprite = picture;
        else if (node.Find<Image>() is { } image)
            image.Sprite = picture;
        else if (node.Find<MeshRenderer>() is { } mesh)
            mesh.Material.SetTexture("_MainTex", picture?.Texture);
        else
            return false;
        return true;
    }

    IEnumerable<Wait> Fill()
    {
        yield return Wait.Until(() => Service != null);
        while (Service!.Next(placementKey) is { } poster)
        {
            Display(Node, poster.Picture);
            onReady(poster.Border);
            yield return Wait.RealSeconds(CycleSeconds);
            yield return Wait.Until(() => Service is { CyclesTextures: true });
        }
        onFailed();
    }
}
