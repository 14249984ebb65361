/*
 * Turns a booster's effect into string keys, translated texts and an icon path. Guise picks a key
 * and an icon name from the effect and the skin, and GetDescriptionKey puts two variants that
 * depend on the level in front of it. The dialog texts wrap that key in a prefix and a suffix
 * before the lookup, so a new key needs a string under both wrapped names.
 */
namespace Kerbside.Economy.Boosters;

/// <summary>A booster's icon and texts, which follow what the level holds and what its skin makes of a hazard.</summary>
public static class BoosterInfoExtensions
{
    const string AnyDirectionWithCarWash = "TileAnyDirectionWithCarWash";
    const string AnyColorWithLaserFences = "TileAnyColorWithLaserFences";

    /// <summary>
    /// The level is asked before the skin: with a car wash or spray shop on it, TileAnyDirection
    /// gets the longer key in every skin. Without one, the last arm takes the key from the guise.
    /// </summary>
    public static string GetDescriptionKey(this BoosterInfo booster, LevelInfo level, SkinInfo skin) => booster.effectKind switch
    {
        EffectKind.TileAnyDirection when level.tiles.Exists(tile => tile.kind is TileKind.CarWash or TileKind.SprayShop) =>
            AnyDirectionWithCarWash,
        EffectKind.TileAnyColor when level.HasWall(WallKind.LaserFence) => AnyColorWithLaserFences,
        var kind => Guise(kind, skin).Key,
    };

    /// <summary>Every description key that the boosters can have, in some level of some skin.</summary>
    public static IEnumerable<string> DescriptionKeys(IEnumerable<BoosterInfo> boosters, IEnumerable<SkinInfo> skins) =>
        boosters.SelectMany(booster => skins.Select(skin => Guise(booster.effectKind, skin).Key))
            .Append(AnyDirectionWithCarWash).Append(AnyColorWithLaserFences).Distinct();

    public static string GetConfirmDialogMessage(this BoosterInfo booster, LevelInfo level, SkinInfo skin) =>
        Strings.Get(ConfirmDialogMessageKey(booster.GetDescriptionKey(level, skin)));

    public static string GetSelectWindowDescription(this BoosterInfo booster, LevelInfo level, SkinInfo skin) =>
        Strings.Get(SelectWindowDescriptionKey(booster.GetDescriptionKey(level, skin)));

    public static string ConfirmDialogMessageKey(string descriptionKey) => $"BoosterConfirmDialog_{descriptionKey}Message";

    public static string SelectWindowDescriptionKey(string descriptionKey) => $"BoosterSelectWindow_{descriptionKey}Description";

    /// <summary>Without a skin, the icon is the plain one.</summary>
    public static Sprite? GetIcon(this BoosterInfo booster, SkinInfo? skin = null) => booster.effectKind.GetIcon(skin);

    /// <summary>
    /// RemoveFlamer in CandyLand loads "booster_removeoven" from the effect folder, and without a
    /// skin "booster_removeflamer".
    /// </summary>
    public static Sprite? GetIcon(this EffectKind kind, SkinInfo? skin = null) =>
        Sprite.Load($"{BoosterEffect.Folder}booster_{Guise(kind, skin).Icon}");

    /// <summary>
    /// RemoveRoller is matched against the skin's npcs, every other effect against its decors. A
    /// null skin, or a pair without an arm here, falls to the last arm and is named after the
    /// effect. In Cyberpunk, RemoveTurnstile keeps its plain key and changes only its icon.
    /// </summary>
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
