namespace Kerbside.Play;

// The board pops in under the camera's flight, and then comes to life.
public partial class Game
{
    /// <summary>How far the camera has flown when the first object appears.</summary>
    const float FlyInLead = 0.8f;

    public event Action? OnStart;

    public bool IsLevelStarted { get; private set; }

    protected virtual void LevelStart()
    {
        currentController.OnLevelStart();
        tiles.ForEach(tile => tile.extension?.OnLevelStart());
        cars.ForEach(car => WallBeside(car)?.CarEnterTile());
        npcs.ForEach(npc => npc.OnLevelStart());
        decors.ForEach(decor => decor.model?.extension?.OnLevelStart());
        TileRailroad.ActivateRailroad();

        HistoryManager.SaveStart();
        IsLevelStarted = true;
        OnStart?.Invoke();
    }

    /// <summary>What appears with the board and stays in its place: mechanisms, walls, pickups and decors.</summary>
    public static IEnumerable<SceneObject?> FixturesOf(
        IEnumerable<TileBase> tiles, IEnumerable<DropBase> drops, IEnumerable<DecorBase> decors) =>
    [
        .. tiles.SelectMany(tile => tile.Walls.Prepend<SceneObject?>(tile.extension)),
        .. drops.Select(drop => drop.model),
        .. decors.Select(decor => decor.model),
    ];

    /// <summary>The objects' animators, from the far side of the board to the near one.</summary>
    public static List<SceneObjectAnimator> InBoardOrder(IEnumerable<SceneObject?> objects) =>
    [
        .. objects.Where(thing => thing.Exists()).Select(thing => thing!.animator)
            .Order(Comparer<SceneObjectAnimator>.Create(SceneObjectAnimator.SortingComparer)),
    ];

    /// <summary>Starts each animator a little after the one before, and gives the seconds until the last is under way.</summary>
    public static float InTurn(List<SceneObjectAnimator> animators, Action<SceneObjectAnimator, float> start)
    {
        var step = Math.Min(GameSettings.objectsMaxShowDelay, GameSettings.roadShowDuration / animators.Count);
        for (var i = 0; i < animators.Count; i++)
            start(animators[i], i * step);
        return animators.Count * step;
    }

    protected static Wait ShowInTurn(IEnumerable<SceneObject?> objects) =>
        Wait.Seconds(InTurn(InBoardOrder(objects), (animator, delay) => animator.Show(isAnimated: true, delay)));

    IEnumerable<Wait> ShowSceneObjects()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(0);
        camerasManager.startCamera.ShowAnimation();
        yield return Wait.Seconds(FlyInLead);

        tiles.ForEach(tile => tile.EnableWallsActiveAreas());
        yield return ShowInTurn(FixturesOf(tiles, drops, decors));
        yield return ShowInTurn([.. cars, .. npcs]);
        if (initBoosters.Count > 0)
            yield return Wait.For(ApplyInitBoosters());
        LevelStart();
    }
}
