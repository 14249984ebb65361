namespace Kerbside.Services.Adverts.InGame;

/// <summary>What the in-game adverts are set up with: the service, its keys, and the pictures shown without it.</summary>
public sealed class AdinmoSettings
{
    public const string ResourcePath = "Adinmo/AdinmoSettings";

    public enum AdImageSize { Banner_1x1, Banner_1x2, Banner_2x1, Banner_2_35_x1, Banner_16x9 }

    public required Color defaultBackgroundColor;
    public required (AdImageSize imageSize, Sprite? sprite)[] defaultAdSprites;
    public required (AdImageSize imageSize, string? key)[] placementKeys;
    public required string gameKey;

    /// <summary>Its root carries an <see cref="IInGameAdService"/>.</summary>
    public required Template managerPrefab;

    public string? GetPlacementKey(AdImageSize size) => Array.Find(placementKeys, entry => entry.imageSize == size).key;

    public Sprite? GetSprite(AdImageSize size) => Array.Find(defaultAdSprites, entry => entry.imageSize == size).sprite;
}
