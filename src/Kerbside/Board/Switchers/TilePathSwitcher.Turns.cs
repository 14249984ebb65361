namespace Kerbside.Board.Switchers;

// A turn, forwards or for an undo, and the vehicle that it carries.
public sealed partial class TilePathSwitcher
{
    const float TurnSeconds = 0.5f;

    readonly VehicleGrip grip = new();
    Tween? rotationTween;

    /// <summary>One request is kept while a turn runs: the latest.</summary>
    bool scheduleRotation;

    CarModel? scheduledModel;

    /// <summary>The car or NPC that the running turn carries.</summary>
    public CarModel? carModel { get; private set; }

    public bool isRotating { get; private set; }
    public bool isInverseRotating { get; private set; }

    /// <summary>A vehicle that is not standing is left to its fate, and the table turns under it.</summary>
    public void Rotate(CarModel? model)
    {
        if (HistoryManager.isRewinding)
            return;

        if (isRotating)
        {
            (scheduleRotation, scheduledModel) = (true, model);
            return;
        }

        isRotating = true;
        GameExtensions.BreakOffPress(Game.Current, model?.car);
        if (model.Exists() && (model.car?.mode ?? model.npc?.mode) == CarMode.Stay)
            Carry(model);

        var toDirection = Location.GetRotatedDirection(direction, Rotation.Right);
        history?.AddRotationRecord(carModel, toDirection, TurnSeconds);
        TurnTo(toDirection, OnRotationComplete);
        SoundManager.PlaySoundFX(SoundFX.Game_PathSwitcherTurn, unique: true);
    }

    /// <summary>Plays the turn to <paramref name="fromDir"/> backwards.</summary>
    public void InverseRotate(CarModel? model, Direction fromDir)
    {
        // Of two turns that followed at once, the later may be a frame short of undone.
        Clear();
        isInverseRotating = true;
        GameExtensions.BreakOffPress(Game.Current, model?.car);
        if (model.Exists())
            Carry(model);
        TurnTo(Location.GetRotatedDirection(fromDir, Rotation.Left), OnIverseRotationComplete);
    }

    /// <summary>Ends the running turn at once, and forgets a waiting one.</summary>
    public void Clear()
    {
        rotationTween?.Kill();
        (scheduleRotation, scheduledModel) = (false, null);

        // An NPC's own history says where it stands and faces. A car has only the table to turn it.
        if (carModel?.npc != null)
            Release(Rotation.None);
        UpdateAngle();
        Release(isInverseRotating ? Rotation.Left : Rotation.Right);
        isRotating = isInverseRotating = false;
    }

    /// <summary>An NPC that was being turned when the step opened is left as that turn would have left it.</summary>
    public override bool TakeNpcAfterUndo(NpcBase npc)
    {
        if (history?.WasTurningAtStart(npc) == true)
        {
            Turn(npc, Rotation.Right);
            npc.Node.Rotation = Rotations.Yaw(npc.direction.Yaw());
        }
        return false;
    }

    static void Turn(Car car, Rotation rotation)
    {
        car.direction = Location.GetRotatedDirection(car.direction, rotation);
        Align(car.pathItem, car.direction);
        car.StopRotating();
    }

    static void Turn(NpcBase npc, Rotation rotation)
    {
        if (rotation != Rotation.None)
            Align(npc.pathItem, npc.direction = Location.GetRotatedDirection(npc.direction, rotation));
        npc.StopRotating();
    }

    static void Align(CarPathItem? item, Direction heading)
    {
        if (item != null)
            (item.direction, item.rotation, item.isReverse) = (heading, Rotation.None, false);
    }

    // The step rule sees the new sides from the start of the turn.
    void TurnTo(Direction toDirection, Action done)
    {
        direction = toDirection;
        rotationTween = rotationPivot.TweenLocalRotation(Rotations.Yaw(direction.Yaw()), TurnSeconds).Eased(Ease.OutCubic).OnComplete(done);
    }

    void OnRotationComplete()
    {
        isRotating = false;
        Release(Rotation.Right);
        if (!scheduleRotation)
            return;

        (var model, scheduleRotation, scheduledModel) = (scheduledModel, false, null);
        Rotate(model);
    }

    void OnIverseRotationComplete()
    {
        isInverseRotating = false;
        Release(Rotation.Left);
    }

    void Carry(CarModel model)
    {
        carModel = model;
        model.car?.StartRotating();
        model.npc?.StartRotating();
        model.npc?.OnCrash += OnNpcCrash;
        grip.Take(model.car?.Node ?? model.npc!.Node, carHolder);
    }

    void Release(Rotation rotation)
    {
        var model = LetGo();
        if (model?.car is { } car)
            Turn(car, rotation);
        else if (model?.npc is { } npc)
            Turn(npc, rotation);
    }

    CarModel? LetGo()
    {
        (var model, carModel) = (carModel, null);
        model?.npc?.OnCrash -= OnNpcCrash;
        grip.Release();
        return model.OrNull();
    }

    void OnNpcCrash(NpcBase npc) => LetGo();
}
