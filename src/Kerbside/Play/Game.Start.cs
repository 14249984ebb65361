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

        HistoryManager.SaveStart();
        IsLevelStarted = true;
        OnStart?.Invoke();
    }

    /// <summary>The time between two of that many objects that appear or vanish in turn.</summary>
    protected static float Stagger(int count) => Math.Min(GameSettings.objectsMaxShowDelay, GameSettings.roadShowDuration / count);

    /// <summary>The tile's mechanism and walls.</summary>
    protected static IEnumerable<SceneObject?> ObjectsOf(Tile tile) =>
        [tile.extension, tile.northWall, tile.eastWall, tile.southWall, tile.westWall];

    IEnumerable<Wait> ShowSceneObjects()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(0);
        camerasManager.startCamera.ShowAnimation();
        yield return Wait.Seconds(FlyInLead);

        tiles.ForEach(tile => tile.EnableWallsActiveAreas());
        yield return ShowInTurn([.. tiles.SelectMany(ObjectsOf), .. drops.Select(drop => drop.model), .. decors.Select(decor => decor.model)]);
        yield return ShowInTurn([.. cars, .. npcs]);
        LevelStart();
    }

    /// <summary>Shows the objects from the far side of the board to the near one, and gives the wait until the last is under way.</summary>
    static Wait ShowInTurn(IEnumerable<SceneObject?> objects)
    {
        var animators = objects.Where(thing => thing.Exists()).Select(thing => thing!.animator)
            .Order(Comparer<SceneObjectAnimator>.Create(SceneObjectAnimator.SortingComparer)).ToList();
        var step = Stagger(animators.Count);
        for (var i = 0; i < animators.Count; i++)
            animators[i].Show(isAnimated: true, i * step);
        return Wait.Seconds(animators.Count * step);
    }
}
