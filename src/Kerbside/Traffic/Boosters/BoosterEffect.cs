namespace Kerbside.Traffic.Boosters;

/// <summary>What a booster does to the board. It keeps no state, and no undo takes it back.</summary>
public abstract class BoosterEffect(EffectKind kind)
{
    /// <summary>Holds the icons, and the templates of what is shown on the board.</summary>
    public const string Folder = "Level/Boosters/";

    protected const string Sparkle = "Booster_TileAnyColor", Puff = "Booster_RemoveRoller";
    protected const float PuffHeight = 0.5f;

    /// <summary>From the ground to the middle of something that stands on it.</summary>
    protected static readonly Vector3 Raised = new(0, 0.25f, 0);

    protected static Game Board => Game.Current;

    public static BoosterEffect Of(EffectKind kind) => kind switch
    {
        EffectKind.WashCar => new WashCarsEffect(),
        EffectKind.TileAnyDirection => new FinishAnyDirectionEffect(),
        EffectKind.TileAnyColor => new FinishAnyColorEffect(),
        EffectKind.RemoveRoller => new RemoveRoadRollerEffect(),
        EffectKind.OpenGates => new OpenAllGatesEffect(),
        EffectKind.RemoveTurnstile => new RemoveTurnstileEffect(),
        EffectKind.RemoveHammer => new RemoveHammerEffect(),
        EffectKind.CloseRailroad => new CloseRailroadEffect(),
        EffectKind.RemoveFlamer => new RemoveFlamerEffect(),
        EffectKind.RotatePathSwitcher => new RotatePathSwitcherEffect(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public abstract void Apply(object? target);

    /// <summary>Whether it would change anything on the running board.</summary>
    public abstract bool IsCanBeUsed();

    /// <summary>Whether it makes sense on the level at all. This needs no running board.</summary>
    public abstract bool IsSuitableOnLevel(LevelProfile level);

    public bool IsSuitableOnLevel() => IsSuitableOnLevel(Level.Record);

    /// <summary>Where the things stand that it acts on, for the player to see before using it.</summary>
    public abstract IEnumerable<Vector3> GetMarkedPlaces();

    public virtual bool IsTargetRequired() => false;

    /// <summary>What a click on this collider's node aims it at, if anything.</summary>
    public virtual object? FindTarget(Node hit) => null;

    protected static bool HasTile(LevelProfile level, TileKind wanted) => level.info.tiles.Exists(tile => tile.kind == wanted);

    protected static IEnumerable<T> Mechanisms<T>() => Board.tiles.Select(tile => tile.extension).OfType<T>();

    protected static IEnumerable<T> Walls<T>() => Board.tiles.SelectMany(tile => tile.Walls).OfType<T>();

    /// <summary>Puts an effect on the board, where it removes itself when it is over.</summary>
    protected static Node ShowFX(string template, Vector3 place)
    {
        var effect = Template.Instantiate(Folder + template, Board.Node);
        effect.Position = place;
        return effect;
    }

    protected void RegisterAppliedBooster() => Game.RegisterAppliedBooster(kind);
}
