/*
 * Keeps one vehicle, a car or an NPC, hanging above the tile while the fan is enabled. A vehicle
 * is taken when it stops on the tile, or when a signal switches the fan on beneath it; both ways
 * lead through LevitateCar to Lift, which hangs it from carHolder and starts the rise. Switching
 * off only starts the descent, and the vehicle is released once the animator reports that it is
 * down. carModel, the grip and the event handlers all concern that one vehicle, so Lift sets them
 * together and LetGo clears them together.
 */
namespace Kerbside.Board.Turbines;

/// <summary>A fan in the road that keeps a vehicle in the air for as long as it runs. A signal switches it, and no undo does.</summary>
public sealed class TileTurbine : TileExtension, IHoist
{
    public const string Rotating = "Rotating";

    const float DropSeconds = 0.3f;

    static readonly Color StoppedBlades = Color.Hex(0xa4abbb);

    public required SpriteRenderer spriteRenderer;
    public required SpriteRenderer blades;
    public required Node lightsObject, fxObject, carHolder, blurObject;
    public required ParticleSystem[] lights;
    public required Animator propellerAnimator;
    public required TurbineAnimator turbineAnimator;

    readonly VehicleGrip grip = new();
    HoistHistory? history;
    CarModel? carModel;
    bool isActivated;

    CarModel? IHoist.Load => carModel;

    bool IsEnabled => state == TileState.Enabled;

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        spriteRenderer.Color = GameSettings.GetSignalColor(color, state);
        foreach (var light in lights)
            light.StartColor = spriteRenderer.Color;
        // Lights and effects also wait for Activate, so a fan that begins enabled spins before
        // play without them.
        lightsObject.SetActive(isActivated && IsEnabled);
        fxObject.SetActive(isActivated && IsEnabled);
        propellerAnimator.SetBool(Rotating, IsEnabled);

        // Shown in the editor too: the state must be plain without watching the fan.
        blurObject.SetActive(IsEnabled);
        blades.Color = IsEnabled ? Color.White.WithAlpha(0.35f) : StoppedBlades;
    }

    public override void OnLevelStart() => Activate();

    public override bool TakeCar(Car car) => LevitateCar(car.model);

    public override void TakeNpc(NpcBase npc) => LevitateCar(npc.model);

    public override bool TakeNpcAfterUndo(NpcBase npc)
    {
        // The grip keeps the world pose, so an NPC that hung from it off centre would stay off
        // centre.
        if (IsEnabled)
            npc.Node.Position = Node.Position;
        return LevitateCar(npc.model);
    }

    /// <summary>
    /// Already false during the descent, because the state changes first and carModel is cleared
    /// only at the bottom.
    /// </summary>
    public override bool HoldsAtRest(Car car) => IsEnabled && carModel == car.model;

    public override void OnSignal() => ChangeState();

    public override void ChangeState()
    {
        SetState(IsEnabled ? TileState.Disabled : TileState.Enabled);
        // A vehicle still held, even one halfway down, just changes direction; the cell is
        // searched only when the fan holds nothing.
        if (carModel != null)
            turbineAnimator.SetFly(IsEnabled);
        else if (IsEnabled)
            TryLevitateCar();
    }

    public void SetState(TileState newState)
    {
        state = newState;
        Refresh(false);
    }

    public void Activate()
    {
        isActivated = true;
        Refresh(false);
    }

    /// <summary>False while it is switched off. It cannot bear two: a second vehicle only makes it drop the first.</summary>
    public bool LevitateCar(CarModel model)
    {
        if (!IsEnabled)
            return false;

        // Being asked again for the vehicle it already holds changes nothing and still gives true.
        if (carModel == null)
        {
            Lift(model);
        }
        else if (carModel != model)
        {
            Log.Warning($"Dropping carModel {carModel}");
            // Must come before the release, which clears grip.Vehicle.
            grip.Vehicle?.TweenPosition(Node.Position, DropSeconds).Eased(Ease.InQuad);
            ReleaseCarModel();
        }
        return true;
    }

    public void Descend() => turbineAnimator.SetFly(false);

    /// <summary>
    /// The handlers are reached through carModel, so they are unhooked before it is cleared. The
    /// vehicle is not told to stop levitating; ReleaseCarModel adds that.
    /// </summary>
    public void LetGo()
    {
        carModel?.car?.OnCrash -= OnCarCrash;
        carModel?.npc?.OnCrash -= OnNpcCrash;
        carModel?.npc?.OnRemove -= OnRemoveNpc;
        carModel = null;
        grip.Release();
        turbineAnimator.Reset();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        turbineAnimator.OnModeDownComplete += OnTurbineMoveDownComplete;
        history = new(this, TurbineAnimator.MoveSeconds);
    }

    protected override void OnDestroy() => history?.Clear();

    void TryLevitateCar()
    {
        if (Game.instance is not { } game)
            return;

        // A car in the cell settles the matter: if it is in any other mode, nothing is lifted and
        // no NPC is looked for.
        if (game.GetCar(info.Cell) is { } car)
        {
            if (car.mode is CarMode.Stay or CarMode.Pressing)
                LevitateCar(car.model);
        }
        else if (game.GetNpc(info.Cell) is { mode: CarMode.Stay } npc)
        {
            LevitateCar(npc.model);
        }
    }

    void Lift(CarModel model)
    {
        carModel = model;
        if (model.car is { } car)
        {
            // TryLevitateCar also admits a car that is pressing a wall, so the press is broken off
            // before levitation starts.
            GameExtensions.BreakOffPress(Game.Current, car);
            car.StartLevitate();
            history?.AddHoistRecord(car);
            grip.Take(car.Node, carHolder);
            car.OnCrash += OnCarCrash;

            // The rewind after a crash may be waiting for this car to come to rest.
            HistoryManager.StopRecording();
        }
        else if (model.npc is { } npc)
        {
            npc.StartLevitate();
            grip.Take(npc.Node, carHolder);
            npc.OnCrash += OnNpcCrash;
            npc.OnRemove += OnRemoveNpc;
        }
        turbineAnimator.SetFly(true);
    }

    // Switched on again on the way down, it keeps the vehicle and lifts it anew.
    void OnTurbineMoveDownComplete()
    {
        if (!IsEnabled)
            ReleaseCarModel();
    }

    void ReleaseCarModel()
    {
        // Remembered here because LetGo clears carModel before the vehicle is told to stop
        // levitating.
        var released = carModel;
        LetGo();
        released?.car?.StopLevitate();
        released?.npc?.StopLevitate();
    }

    void OnCarCrash(Car car) => DropWreck($"OnCarCrash{car.Node}");

    void OnNpcCrash(NpcBase npc) => DropWreck($"OnNpcCrash{npc.Node}");

    void OnRemoveNpc(NpcBase _) => LetGo();

    void DropWreck(string warning)
    {
        Log.Warning(warning);
        ReleaseCarModel();
    }
}
