namespace Kerbside.Board.Conveyors;

/// <summary>A belt that carries whatever stops on it one cell along. A switch reverses it.</summary>
public sealed class TileConveyor : TileExtension
{
    const float WreckSpeed = 0.65f;

    public required UVAnimator belt;
    public required Node frontEnd, backEnd, movingField;

    public ConveyorHistory? history;

    // There can be two: the next vehicle may stop on the belt while the last is still on its way off.
    readonly List<ConveyorCarry> carries = [];
    Vector2 beltSpeed;

    /// <summary>The belt runs against the tile's direction.</summary>
    public bool isFlipped { get; private set; }

    public bool rewinding
    {
        get;
        set
        {
            field = value;
            UpdateBeltSpeed();
        }
    }

    /// <summary>The centre of the cell that the belt leads to now.</summary>
    public Vector3 destinationPosition => info.Cell.Towards(currentDirection).Center;

    public bool LeadsOntoBelt => Game.Current.GetTile(info.Cell.Towards(currentDirection))?.info.kind == TileKind.Conveyor;

    public override Direction currentDirection => isFlipped ? Location.GetReverseDirection(direction) : direction;

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        Node.Rotation = Rotations.Yaw(direction.Yaw());
        frontEnd.SetActive(!IsContinued(direction));
        backEnd.SetActive(!IsContinued(Location.GetReverseDirection(direction)));

        bool IsContinued(Direction side) =>
            TileAt(info.Cell.Towards(side))?.info is { kind: TileKind.Conveyor } next && next.direction == direction;

        static TileBase? TileAt(Cell cell) => Game.instance is { } game ? game.GetTile(cell) : LevelEditor.instance?.GetTile(cell);
    }

    public override bool CanDriveAlong(Direction axis) => !Location.IsCompatible(direction, axis);

    public override bool TakeCar(Car car)
    {
        TransportCar(car);
        return true;
    }

    public override void TakeNpc(NpcBase npc) => TransportNpc(npc);

    public override bool TakeNpcAfterUndo(NpcBase npc)
    {
        ContinueTransportNpc(npc);
        return true;
    }

    public override void FlipTransportDirection()
    {
        SetFlipped(!isFlipped);
        carries.ForEach(carry => carry.Reverse());
    }

    public override void OnRemove() => movingField.Destroy();

    public void TransportCar(Car car)
    {
        if (!rewinding)
            Carry(car.model);
    }

    public void TransportNpc(NpcBase npc)
    {
        if (!rewinding)
            Carry(npc.model);
    }

    public void ContinueTransportNpc(NpcBase npc) => Carry(npc.model);

    public void SetFlipped(bool flipped)
    {
        history?.AddFlipRecord(isFlipped);
        isFlipped = flipped;
        UpdateBeltSpeed();
    }

    public Vector3 GetMovingForce() => (destinationPosition - info.Cell.Center) * WreckSpeed;

    /// <summary>Leaves every vehicle where it is, without releasing it.</summary>
    public void AbandonCarries()
    {
        carries.ForEach(carry => carry.Abandon());
        carries.Clear();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        beltSpeed = belt.speed;
        history = new(this);
        movingField.SetActive(Game.instance != null);
    }

    protected override void OnDestroy()
    {
        AbandonCarries();
        history?.Clear();
    }

    void Carry(CarModel carModel)
    {
        carries.RemoveAll(carry => carry.IsOver);
        carries.Add(new(this, carModel));
    }

    // The chevrons point the way the belt runs, so a reversed belt is the same belt turned round rather than one running
    // backwards under arrows that point the old way. Only a rewind runs the texture backwards.
    void UpdateBeltSpeed()
    {
        belt.Node.LocalRotation = Rotations.Yaw(isFlipped ? 180 : 0);
        belt.speed = rewinding ? -beltSpeed : beltSpeed;
    }
}
