namespace Kerbside.Templates.Board;

/// <summary>
/// Dresses a route sprite: its arrows point the way it will be wiped, which is the way the car drives, and a pale casing under it
/// fades and is wiped with it.
/// </summary>
sealed class RouteLook : Behaviour
{
    public required CarPathSprite route;
    public required SpriteRenderer casing;
    public required RoutePicture plain, flipped;

    protected override void OnLateFrame()
    {
        var (band, picture) = (route.spriteRenderer, route.flipHideDirection ? flipped : plain);
        (band.Sprite, casing.Sprite) = (picture.Band, picture.Casing);
        (casing.Alpha, casing.Material.Shader, casing.Material.Fill) = (band.Alpha, band.Material.Shader, band.Material.Fill);
    }
}

/// <summary>A white band to be tinted, with its arrows cut out, and the casing that shows round it and through them.</summary>
sealed class RoutePicture(string band, string casing)
{
    public const string Folder = "Level/Route/";

    public Sprite? Band { get; } = Sprite.Load(Folder + band);
    public Sprite? Casing { get; } = Sprite.Load($"{Folder}{casing}_casing");
}
