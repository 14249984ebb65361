namespace Kerbside.Play;

// A booster stays applied for the rest of the level, whatever is undone.
public partial class Game
{
    public const float RollerLiftSeconds = 0.5f;

    const float RollerLift = 0.5f;
    const float InitBoosterSeconds = 1;

    /// <summary>What the player has chosen to take into the level that is loaded next.</summary>
    public static readonly List<BoosterProfile> initBoosters = [];

    readonly HashSet<EffectKind> appliedBoosters = [];

    public event Action? OnRoadRollerRemoved;
    public event Action? OnDecorRemoved;
    public event Action? OnRailroadClosed;

    public Vector3 FieldCenter => fieldObject?.Position.WithY(0) ?? Vector3.Zero;

    public static void RegisterAppliedBooster(EffectKind kind) => instance?.appliedBoosters.Add(kind);

    public static bool IsBoosterApplied(EffectKind kind) => instance?.appliedBoosters.Contains(kind) ?? false;

    public void RemoveRoadRoller(RoadRollerNpc npc, bool immediate)
    {
        if (!npcs.Remove(npc))
            return;

        npc.BeforeDestroy();
        GetTileUnder(npc)?.extension?.OnNpcRemoved(npc);
        if (immediate)
            Vanish();
        else
            npc.Node.TweenLocalY(npc.Node.LocalPosition.Y + RollerLift, RollerLiftSeconds).OnComplete(Vanish);
        CheckForMusicTheme();
        OnRoadRollerRemoved?.Invoke();

        void Vanish() => npc.animator.Hide(isAnimated: false, delay: 0);
    }

    public void RemoveDecor(DecorModel decorModel, bool immediate)
    {
        if (decorModel.decor is not Decor decor || !decors.Remove(decor))
            return;

        decorModel.extension?.ClearHistory();
        decorModel.animator.Hide(isAnimated: !immediate, delay: 0);
        OnDecorRemoved?.Invoke();
    }

    public void CloseRailroad(TileRailroad railroad)
    {
        railroad.ClearHistory();
        railroad.Close();
        OnRailroadClosed?.Invoke();
    }

    /// <summary>A car that stands on a mechanism may suit it now.</summary>
    void OnBoosterApplied()
    {
        foreach (var car in cars.Where(car => car.mode == CarMode.Stay))
            GetTileUnder(car)?.extension?.TakeCarAfterBooster(car);
    }

    static IEnumerable<Wait> ApplyInitBoosters()
    {
        // Emptied first, so that none is carried into another level if this one is left meanwhile.
        BoosterProfile[] chosen = [.. initBoosters];
        initBoosters.Clear();
        foreach (var booster in chosen)
        {
            booster.Use(null);
            InitBoostersIndicator.ShowIcon(booster);
            yield return Wait.Seconds(InitBoosterSeconds);
        }
    }

    /// <summary>An undo may have left a car where, under the boosters' rules, it would not have been left standing.</summary>
    void OnRewindComplete(float time)
    {
        var anyDirection = IsBoosterApplied(EffectKind.TileAnyDirection);
        if (!anyDirection && !IsBoosterApplied(EffectKind.TileAnyColor))
            return;

        var mayBeWon = false;
        foreach (var car in cars.Where(car => car.Exists()))
        {
            var mechanism = GetTileUnder(car)?.extension;
            mayBeWon |= mechanism is TileFinish or TileMultiParking;
            if (anyDirection && car.needToWash && mechanism is TileCarWash wash)
            {
                StartRoutine(WashCarLaterRoutine(car, wash));
            }
            else if (mechanism is TileMultiParking && car.mode == CarMode.Stay)
            {
                StartRoutine(RewindFurther());
                return;
            }
        }

        if (mayBeWon)
            CheckCompleteionLater(0);
    }

    static IEnumerable<Wait> WashCarLaterRoutine(Car car, TileCarWash carWash)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(0);
        if (car.mode == CarMode.Stay && !HistoryManager.isRewinding)
            carWash.TakeCar(car);
    }

    static IEnumerable<Wait> RewindFurther()
    {
        yield return Wait.EndOfFrame;
        HistoryManager.Rewind();
    }
}
