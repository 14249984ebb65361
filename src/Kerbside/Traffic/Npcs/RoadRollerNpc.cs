/*
 * Makes the roller alternate between waiting and driving along a straight line. OnFrame hands the
 * wait clock to Roam, while GeneratePath plans a route, Extend lengthens it tile by tile, and
 * UpdatePath trims or extends it during the drive. The hooks for starting, stopping and crashing
 * keep the driver figure and the stop light, and on a crash the sound and the emergency light, in
 * step with the roller.
 */
namespace Kerbside.Traffic.Npcs;

/// <summary>
/// The road roller. After each wait it drives straight ahead as far as the road is free, or else straight back. It looks out for
/// other NPCs, but not for cars.
/// </summary>
public sealed class RoadRollerNpc : NpcBase
{
    const float waitingTime = 5;

    float currentWaitingTime;
    RoadRollerDriver? driver;
    EmergencyLight? emergencyLight;

    /// <summary>
    /// Worked out from the skin at each read, so the calls that stop the sound name the one that
    /// OnLevelStart began only while the skin stays the same.
    /// </summary>
    string Sound => skin switch
    {
        "Halloween" => SoundFX.Game_RollerZombie,
        "CandyLand" or "HongKong" => SoundFX.Game_Bell,
        _ => SoundFX.Game_RoadRoller,
    };

    public override void OnLevelStart() => SoundManager.PlaySoundFX(Sound, unique: true);

    public override void OnNpcObstacle(NpcBase npc) => TrimPath();

    public override void Activate()
    {
        base.Activate();
        (currentWaitingTime, active, mode) = (0, true, CarMode.Stay);
        SetEmergencyState(true);
        driver?.SetOn(false);
        model.EngineEnabled = true;
    }

    public override void ContinueMove(CarPath? savedPath, CarPathItem? savedItem)
    {
        base.ContinueMove(savedPath, savedItem);
        // Puts the clock at its limit of 5, where OnEndMoving puts it at 0, so that a restored
        // wait does not start from nothing.
        if (state == NpcState.Waiting)
            currentWaitingTime = waitingTime;
        driver?.SetOn(state == NpcState.Moving);
    }

    protected override void OnFirstFrame()
    {
        (forwardSpeed, backwardSpeed) = (0.8f, 0.6f);
        base.OnFirstFrame();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Roam(ref currentWaitingTime, waitingTime, reportsIdleStops: false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SoundManager.StopSoundFX(Sound);
    }

    protected override void LoadModel()
    {
        base.LoadModel();
        driver = model.Node.FindInChildren<RoadRollerDriver>();
        emergencyLight = model.Node.FindInChildren<EmergencyLight>();
    }

    protected override void OnShowComplete(SceneObjectAnimator shown)
    {
        base.OnShowComplete(shown);
        // Switches the light directly and not through SetEmergencyState, so this adds no record to
        // the history.
        emergencyLight?.SetOn(true);
    }

    protected override void OnStartMoving()
    {
        model.SetStopLightMode(CarStopLightMode.Off);
        driver?.SetOn(true);
        base.OnStartMoving();
    }

    protected override void OnEndMoving(bool triggerEvent)
    {
        (state, currentWaitingTime) = (NpcState.Waiting, 0);
        model.SetStopLightMode(CarStopLightMode.Off);
        driver?.SetOn(false);
        base.OnEndMoving(triggerEvent);
    }

    protected override void OnCrashed()
    {
        SoundManager.StopSoundFX(Sound);
        SetEmergencyState(false);
        driver?.SetOn(false);
        base.OnCrashed();
    }

    protected override void GeneratePath()
    {
        var start = game.GetTileUnder(this);
        // Stays null when neither way is open, so no old route survives a failed plan.
        path = null;
        foreach (var way in (Direction[])[direction, Location.GetReverseDirection(direction)])
        {
            // Any NPC on the first tile rules the way out, whereas Extend stops only for one that
            // IsObstacle reports.
            if (game.GetTile(start, way) is not { } next || !IsWayOpen(start, next) || game.GetNpc(next) != null)
                continue;

            // The path begins with the roller's own heading even when the way leads backwards. The
            // way itself goes on to Extend.
            path = new(start, direction);
            path.AddTile(next, allowReverse: true);
            Extend(path, way);
            return;
        }
    }

    protected override void UpdatePath()
    {
        if (mode != CarMode.Move || path is not { items: [var first, .. var rest] })
            return;

        // The tile being crossed is checked first, then whether the route has run down to that one
        // tile, and only then the next tile, which exists by that point.
        if (IsBlocked(first.tile, first.ExitDirection))
            TrimPath();
        else if (rest is not [var second, ..])
            Extend(path, first.direction);
        else if (!IsWayOpen(first.tile, second.tile) || IsBlocked(second.tile, second.ExitDirection))
            TrimPath();
    }

    void Extend(CarPath route, Direction way)
    {
        // The way stays the same throughout, so the route is straight. With three open tiles ahead
        // and an obstacle on the fourth, it adds three and stops.
        while (route.Last()?.tile is var end && game.GetTile(end, way) is { } next && IsWayOpen(end, next) && !IsBlocked(next, way))
            route.AddTile(next, allowReverse: true);
    }

    bool IsBlocked(Tile? tile, Direction way) => tile != null && game.GetNpc(tile) is { } npc && IsObstacle(npc, tile, way);

    void SetEmergencyState(bool isOn)
    {
        emergencyLight?.SetOn(isOn);
        // Passes this same method to the history as the callback that goes with the recorded
        // value.
        history?.AddEmergencyRecord(isOn, SetEmergencyState);
    }
}

/// <summary>The figure at the controls of a roller or a crane, which moves while its machine works.</summary>
public sealed class RoadRollerDriver : Behaviour
{
    public const string On = "On";

    public required Animator animator;

    public void SetOn(bool state) => animator.SetBool(On, state);
}
