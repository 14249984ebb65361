namespace Kerbside.Board.Conveyors;

/// <summary>One vehicle's ride on one belt. It begins when it is made.</summary>
sealed class ConveyorCarry
{
    const float transportingDuration = 1.4f;
    const float CallBackWindow = 0.18f * transportingDuration;
    const float CallBackSeconds = 0.4f;

    readonly TileConveyor conveyor;
    readonly Car? car;
    readonly NpcBase? npc;
    readonly Node vehicle;

    Tween? moveTween, halfwayTween;
    Leg leg;
    Vector3 startPos;
    float startTime, duration;

    public ConveyorCarry(TileConveyor conveyor, CarModel carModel)
    {
        (this.conveyor, car, npc) = (conveyor, carModel.car, carModel.npc);
        vehicle = car?.Node ?? npc!.Node;

        car?.StartConveyorTransporting(new(InterruptCarTransporting));
        npc?.OnRemove += OnRemoveNpc;
        npc?.StartConveyorTransporting();
        Move(Leg.Transporting, transportingDuration);
        if (car != null)
            halfwayTween = Tween.After(conveyor, CallBackWindow, Commit);
    }

    enum Leg { None, Transporting, Returning, CalledBack }

    public bool IsOver { get; private set; }

    float Elapsed => Math.Min(Time.Now - startTime, duration);

    /// <summary>The belt has changed direction. A vehicle that is half way off rides on, unless a belt lies the other way.</summary>
    public void Reverse()
    {
        halfwayTween?.Kill();
        if (leg == Leg.Transporting && (Elapsed < transportingDuration / 2 || conveyor.LeadsOntoBelt))
        {
            Move(Leg.Returning, Elapsed);
            Redirect(conveyor.info.Cell, removeToken: false);
        }
        else if (leg == Leg.Returning)
        {
            Move(Leg.Transporting, Elapsed - duration + transportingDuration);
            Commit();
        }
    }

    public void Abandon()
    {
        EndLeg();
        halfwayTween?.Kill();
        npc?.OnRemove -= OnRemoveNpc;
        IsOver = true;
    }

    void InterruptCarTransporting()
    {
        halfwayTween?.Kill();
        Move(Leg.CalledBack, CallBackSeconds);
    }

    /// <summary>From now on the car cannot be called back, and a new route starts where the belt ends.</summary>
    void Commit() => Redirect(Cell.At(conveyor.destinationPosition), removeToken: true);

    void Redirect(Cell cell, bool removeToken)
    {
        if (car == null || car.destinedTransportingPosition == cell)
            return;

        // A route that has been drawn starts on a cell where the car will not be set down.
        car.ClearPath();
        car.HalfwayConveyorTransporting(cell, removeToken);
    }

    void Move(Leg next, float seconds)
    {
        EndLeg();
        (leg, startPos, startTime, duration) = (next, vehicle.Position, Time.Now, seconds);
        var target = next == Leg.Transporting ? conveyor.destinationPosition : conveyor.info.Cell.Center;
        moveTween = vehicle.TweenPosition(target, seconds).Eased(Ease.Linear).OnComplete(Arrive);
    }

    void EndLeg()
    {
        moveTween?.Kill();
        if (leg is Leg.Transporting or Leg.Returning)
            conveyor.history?.AddTransportRecord(vehicle, Elapsed, startPos, vehicle.Position);
        leg = Leg.None;
    }

    void Arrive()
    {
        if (leg == Leg.Returning)
            conveyor.StartRoutine(ReleaseAfterThisFrame());
        else
            Release();
    }

    IEnumerable<Wait> ReleaseAfterThisFrame()
    {
        EndLeg();
        yield return Wait.EndOfFrame;
        if (!IsOver && leg == Leg.None)
            Release();
    }

    void Release()
    {
        Abandon();
        car?.StopConveyorTransporting();
        npc?.StopConveyorTransporting();
    }

    void OnRemoveNpc(NpcBase _) => Abandon();
}
