namespace Kerbside.Economy.Boosters;

/// <summary>A booster's icon and texts, which follow what the level holds and what its skin makes of a hazard.</summary>
public static class BoosterInfoExtensions
{
    public static string GetDescriptionKey(this BoosterInfo booster, LevelInfo level, SkinInfo skin) => booster.effectKind switch
    {
        EffectKind.TileAnyDirection when level.tiles.Exists(tile => tile.kind is TileKind.CarWash or TileKind.SprayShop) =>
            "TileAnyDirectionWithCarWash",
        EffectKind.TileAnyColor when level.HasWall(WallKind.LaserFence) => "TileAnyColorWithLaserFences",
        var kind => Guise(kind, skin).Key,
    };

    public static string GetConfirmDialogMessage(this BoosterInfo booster, LevelInfo level, SkinInfo skin) =>
        Strings.Get($"BoosterConfirmDialog_{booster.GetDescriptionKey(level, skin)}Message");

    public static string GetSelectWindowDescription(this BoosterInfo booster, LevelInfo level, SkinInfo skin) =>
        Strings.Get($"BoosterSelectWindow_{booster.GetDescriptionKey(level, skin)}Description");

    /// <summary>Without a skin, the icon is the plain one.</summary>
    public static Sprite? GetIcon(this BoosterInfo booster, SkinInfo? skin = null) => booster.effectKind.GetIcon(skin);

    public static Sprite? GetIcon(this EffectKind kind, SkinInfo? skin = null) =>
        Sprite.Load($"{BoosterEffect.Folder}booster_{Guise(kind, skin).Icon}");

    static (string Key, string Icon) Guise(EffectKind kind, SkinInfo? skin) =>
        (kind, kind == EffectKind.RemoveRoller ? skin?.npcs : skin?.decors) switch
        {
            (EffectKind.RemoveRoller, "CandyLand") => Named("RemoveIceCreamTruck"),
            (EffectKind.RemoveRoller, "HongKong") => Named("RemoveNoodleTruck"),
            (EffectKind.RemoveTurnstile, "Circus") => Named("RemoveClown"),
            (EffectKind.RemoveTurnstile, "Cyberpunk") => ("RemoveTurnstile", "removeturnstilecyber"),
            (EffectKind.RemoveTurnstile, "CandyLand") => ("RemoveGingerbreadMan", "gingerbreadman"),
            (EffectKind.RemoveTurnstile, "Halloween") => Named("RemoveScarecrow"),
            (EffectKind.RemoveHammer, "CandyLand") => Named("RemoveLollypop"),
            (EffectKind.RemoveHammer, "Halloween") => Named("RemoveReaper"),
            (EffectKind.RemoveFlamer, "CandyLand") => Named("RemoveOven"),
            _ => Named($"{kind}"),
        };

    static (string Key, string Icon) Named(string key) => (key, key.ToLowerInvariant());
}
