namespace Kerbside.Traffic.Cars;

// Driving a route, one timed segment after another.
public sealed partial class Car
{
    /// <summary>Keeps rounding from adding a frame to a segment that lasts a whole number of them.</summary>
    const float TimeTolerance = 1e-5f;

    /// <summary>In tiles a second.</summary>
    public readonly float maxSpeed = 2.5f;

    /// <summary>The route that is being drawn or driven, without the current segment.</summary>
    public CarPath? path;

    /// <summary>A route that is not the car's yet: drawn on from the end of <see cref="path"/>, or previewed.</summary>
    public CarPath? tempPath;

    public float pathItemLength;
    public float pathItemDistance;

    /// <summary>The seconds of nitro that are left. They only run down on the road.</summary>
    public float nitroTimer;

    public bool isSlowingDown;

    float moveTweenTime;
    float moveTweenDuration;
    Ease moveTweenEase;

    public event Action<Car>? OnStartMove;
    public event Action<Car>? OnNextPathItem;
    public event Action<Car>? OnEndMove;

    /// <summary>The segment that is being driven.</summary>
    public CarPathItem? pathItem
    {
        get;
        set
        {
            if (value != null && value != field)
                history?.AddMoveRecord(value, GetModifiedSpeed());
            field = value;
        }
    }

    /// <summary>A change takes effect with the next segment, or with <see cref="ReCalculateMoveTime"/>.</summary>
    public float speedScaler
    {
        get;
        set
        {
            if (value == field)
                return;

            (var old, field) = (field, value);
            history?.AddSpeedScalerRecord(old, value);
        }
    } = 1;

    public float GetModifiedSpeed() => maxSpeed * speedScaler;

    /// <summary>How much of the current segment has been driven, from 0 to 1.</summary>
    public float GetCurrentPathItemCoeficient() => pathItemLength > 0 ? pathItemDistance / pathItemLength : 0;

    public void StartMove()
    {
        if (path is not { Length: > 0 } route || !Begin(CarMode.Move))
            return;

        (needKey, needKeyColor) = (false, WallColor.None);
        route.SetAllDrawing(false);
        (moveTweenTime, moveTweenDuration, pathItemDistance) = (0, 0, 0);
        PlayPullAwaySound(EnterNextSegment(route));
        model.Resume();
        model.SetStopLightMode(CarStopLightMode.Off);
        OnStartMove?.Invoke(this);
    }

    public void EndMove()
    {
        mode = CarMode.Stay;
        isSlowingDown = false;
        ClearPath();
        model.SetStopLightMode(CarStopLightMode.Off);
        RestoreEngine();
        OnEndMove?.Invoke(this);
    }

    /// <summary>Stops the moving car at the nearest tile centre that it can still reach.</summary>
    public void TrimPath()
    {
        if (path == null || pathItem == null)
            return;

        MarkPathForFadeOut();
        if (!path.TrimBehind(pathItem, GetCurrentPathItemCoeficient()))
            return;

        pathItemLength = pathItem.Length;
        model.SetStopLightMode(CarStopLightMode.On);
    }

    /// <summary>Appends <see cref="tempPath"/> to the route.</summary>
    public void AddTempPath()
    {
        if (tempPath is not { Length: >= 2 })
            return;

        path ??= new(tempPath.startTile, direction);
        path.Combine(tempPath);
        tempPath = null;
    }

    public void ClearPath()
    {
        path?.Clear();
        path = null;
        pathItem = null;
    }

    public void MarkPathForFadeOut() => MarkForFadeOut(path);

    public void MarkTempPathForFadeOut() => MarkForFadeOut(tempPath);

    /// <summary>Drives the rest of the current segment at the present speed.</summary>
    public void ReCalculateMoveTime()
    {
        if (mode != CarMode.Move || pathItem == null)
            return;

        var duration = pathItem.DurationAt(GetModifiedSpeed());
        moveTweenTime *= duration / moveTweenDuration;
        moveTweenDuration = duration;
    }

    public void UpdatePosition() => UpdatePosition(pathItem, pathItemLength, pathItemDistance);

    public void UpdatePosition(CarPathItem? segment, float length, float distance) => segment?.Place(Node, length, distance);

    void Drive()
    {
        moveTweenTime += Time.Delta;
        if (moveTweenTime >= moveTweenDuration - TimeTolerance && !SwitchToNextPathItem())
            EndMove();

        pathItemDistance = pathItemLength * moveTweenEase.At(moveTweenTime / moveTweenDuration);
        UpdatePosition();
    }

    bool SwitchToNextPathItem()
    {
        if (path is not { } route || pathItem is not { } finished)
            return false;

        if (!finished.toCenter)
            PayForTile(route);
        if (route.Length == 0)
            return false;

        finished.tile = null;
        var next = EnterNextSegment(route);
        OnNextPathItem?.Invoke(this);
        model.Signal(finished, next);
        if (next.fromCenter)
            PlayPullAwaySound(next);
        return true;
    }

    void PayForTile(CarPath route)
    {
        tilesCount++;
        fuel--;
        if (fuel <= 0)
            route.Trim();
    }

    CarPathItem EnterNextSegment(CarPath route)
    {
        var segment = pathItem = route.TakeFirst()!;
        pathItemLength = segment.Length;
        // Time spent beyond the end of the last segment carries over.
        moveTweenTime -= moveTweenDuration;
        moveTweenDuration = segment.DurationAt(GetModifiedSpeed());
        moveTweenEase = segment.fromCenter ? Ease.InQuad : segment.toCenter ? Ease.OutQuad : Ease.Linear;
        direction = segment.Facing;
        return segment;
    }

    void PlayPullAwaySound(CarPathItem segment) =>
        SoundManager.PlayCarSoundFX(segment.isReverse ? SoundFX.Car_Backward : SoundFX.Car_Forward, model.carName);

    void MarkForFadeOut(CarPath? route) => route?.items.ForEach(item => item.tile?.SetHideByFade(color));
}
