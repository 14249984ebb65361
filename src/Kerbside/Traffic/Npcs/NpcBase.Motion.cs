namespace Kerbside.Traffic.Npcs;

// A trip. The speed is tweened, and added to the distance on the segment each frame.
public abstract partial class NpcBase
{
    /// <summary>It never brakes to a full stop: the trip ends when the last segment is used up.</summary>
    const float CrawlSpeed = 0.1f;

    /// <summary>The segments after the one being driven.</summary>
    public CarPath? path;

    /// <summary>The segment being driven.</summary>
    public CarPathItem? pathItem;

    public float forwardSpeed = 2;
    public float backwardSpeed = 1;

    /// <summary>The active effects' say in the speed.</summary>
    public float speedScaler = 1;

    protected float pathItemLength;
    protected float pathItemDistance;

    Tween? speedTween;

    public event Action<NpcBase>? OnStartMove, OnNextPathItem, OnEndMove;

    /// <summary>In tiles a second.</summary>
    public float speed { get; protected set; }

    public bool isSlowingDown { get; protected set; }

    /// <summary>Takes up, after an undo, the trip that it was on when the step opened. It has been put back in its place already.</summary>
    public virtual void ContinueMove(CarPath? savedPath, CarPathItem? savedItem)
    {
        SetActive(true);
        ClearPath();
        ClearSpeed();
        if (savedPath == null || savedItem == null)
        {
            (mode, state) = (CarMode.Stay, NpcState.Waiting);
            return;
        }

        (mode, state, path) = (CarMode.Move, NpcState.Moving, new(savedPath, isTutorial: false));
        Enter(savedItem.Clone());
        speed = TopSpeedOn(savedItem);
        pathItemDistance = savedItem.DistanceTo(Node.Position);
        UpdatePosition();
    }

    public virtual void OnNpcEnter(NpcBase npc) { }

    public virtual void OnNpcLeave(NpcBase npc) { }

    /// <summary>Another NPC is in the way of its route.</summary>
    public virtual void OnNpcObstacle(NpcBase npc) { }

    /// <summary>Whether the other NPC blocks the tile: it does unless it is driving on, and not head-on.</summary>
    public virtual bool IsObstacle(NpcBase npcOnTile, Tile tile, Direction moveDir) =>
        npcOnTile.mode != CarMode.Move || npcOnTile.isSlowingDown
        || Location.IsReverse(npcOnTile.pathItem?.ExitDirection ?? npcOnTile.direction, moveDir);

    public void StartMove()
    {
        if (mode != CarMode.Stay || !active || path?.TakeFirst() is not { } first)
            return;

        mode = CarMode.Move;
        pathItemDistance = 0;
        Enter(first);
        SwitchSpeed(first);
        OnStartMoving();
    }

    public void EndMove(bool triggerEvent)
    {
        (speed, isSlowingDown) = (0, false);
        mode = CarMode.Stay;
        ClearPath();
        OnEndMoving(triggerEvent);
    }

    /// <summary>Cuts the trip short at the first tile centre that it can stop on.</summary>
    public void TrimPath()
    {
        if (path == null || pathItem == null || !path.TrimBehind(pathItem, pathItemDistance / pathItemLength))
            return;

        pathItemLength = pathItem.Length;
        SpeedDown(pathItem);
        model.SetStopLightMode(CarStopLightMode.On);
    }

    public void ClearPath()
    {
        path?.Clear();
        (path, pathItem) = (null, null);
    }

    public void ClearSpeed()
    {
        speedTween?.Kill();
        (speed, isSlowingDown) = (0, false);
    }

    public void UpdatePosition() => pathItem?.Place(Node, pathItemLength, pathItemDistance);

    protected static bool IsWayOpen(Tile? from, Tile? to) =>
        from != null && to != null && Tile.IsWayAvailable(from, to, TileColor.None, isTutorial: false);

    /// <summary>One frame of waiting for the next trip, or of driving it.</summary>
    /// <param name="reportsIdleStops">Whether a trip that cannot begin, or that a mechanism breaks off, counts as a stop.</param>
    protected void Roam(ref float waited, float wait, bool reportsIdleStops)
    {
        if (state == NpcState.Moving)
        {
            DriveOn(reportsIdleStops);
            return;
        }

        if (mode == CarMode.Crashed || !active)
            return;

        if (waited < wait)
            waited += Time.Delta;
        else
            SetOff(reportsIdleStops);
    }

    /// <summary>Plans a new trip.</summary>
    protected virtual void GeneratePath() { }

    /// <summary>The last chance to extend or trim the route before its next segment is taken.</summary>
    protected virtual void UpdatePath() { }

    protected virtual void OnStartMoving() => OnStartMove?.Invoke(this);

    protected virtual void OnEndMoving(bool triggerEvent)
    {
        if (triggerEvent && !HistoryManager.isRewinding)
            OnEndMove?.Invoke(this);
    }

    /// <summary>Goes on into the next segment with what it has overshot the last by. False at the end of the route.</summary>
    protected bool SwitchToNextPathItem()
    {
        if (path == null || pathItem is not { } finished)
            return false;

        UpdatePath();
        if (path?.TakeFirst() is not { } next)
            return false;

        finished.tile = null;
        pathItemDistance -= pathItemLength;
        Enter(next);
        if (next.toCenter)
            SpeedDown(next);
        if (next.isReverse != finished.isReverse)
            SwitchSpeed(next);

        OnNextPathItem?.Invoke(this);
        model.Signal(finished, next);
        return true;
    }

    protected void Enter(CarPathItem item) => (pathItem, pathItemLength, direction) = (item, item.Length, item.Facing);

    protected float TopSpeedOn(CarPathItem item) => item.isReverse ? backwardSpeed : forwardSpeed;

    void SetOff(bool reportsIdleStops)
    {
        state = NpcState.Moving;
        GeneratePath();
        if (path is { Length: > 1 })
            StartMove();
        else
            EndMove(reportsIdleStops);
    }

    void DriveOn(bool reportsIdleStops)
    {
        if (!active)
        {
            EndMove(reportsIdleStops);
        }
        else if (mode is CarMode.Move or CarMode.Crashed)
        {
            pathItemDistance += speed * speedScaler * Time.Delta;
            if (mode == CarMode.Move && pathItemDistance >= pathItemLength && !SwitchToNextPathItem())
                EndMove(true);
            UpdatePosition();
        }
    }

    /// <summary>Pulls away from a standstill.</summary>
    void SwitchSpeed(CarPathItem item)
    {
        ClearSpeed();
        ChangeSpeed(TopSpeedOn(item), item.DurationAt(TopSpeedOn(item)));
    }

    void SpeedDown(CarPathItem item)
    {
        ChangeSpeed(CrawlSpeed, item.DurationAt(TopSpeedOn(item)));
        isSlowingDown = true;
    }

    void ChangeSpeed(float value, float duration)
    {
        speedTween?.Kill();
        speedTween = Tween.To(this, () => speed, current => speed = current, value, duration).OnComplete(SpeedTweenComplete);
    }
}
