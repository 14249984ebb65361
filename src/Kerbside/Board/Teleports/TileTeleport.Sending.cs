/*
 * Fetches a car from this pad and sends it on through a chain of UFO callbacks. TeleportCar
 * reserves the target and calls a UFO, UfoReady lifts the car, and OnUfoLoadCar flies it to the
 * target, whose OnUfoArrived takes over. With no other pad of the colour, OnUfoAbductionLoadCar
 * and OnCarAbducted carry it off instead. Each of these handlers unsubscribes itself first, since
 * one UFO raises the same events at several stages.
 */
namespace Kerbside.Board.Teleports;

// The near end of a transfer, and abductions.
public sealed partial class TileTeleport
{
    const float SecondsPerUnit = 0.33f;

    static readonly Vector3 AbductionTarget = new(0, 20, 0);

    UfoTeleport? arrivingUfo;
    Car? teleportingCar;
    TileTeleport? teleportDest;

    /// <summary>A UFO is fetching a car from here.</summary>
    public bool IsLoadingCar { get; private set; }

    /// <summary>Calls a UFO for the car. False when this teleport or its target cannot take one now.</summary>
    public bool TeleportCar(Car car)
    {
        if (!IsEnabled || IsWaitingForArriving || IsLoadingCar || arrivingUfo != null)
            return false;

        var target = FindTargetTeleport();
        // A reserved target refuses. Without a target, only the sole teleport of its colour goes
        // on, to abduct; an empty ring, as when there is no game, refuses too.
        if (target?.IsWaitingForArriving ?? !IsAbductionCase())
            return false;

        target?.IsWaitingForArriving = true;
        (teleportDest, teleportingCar, IsLoadingCar) = (target, car, true);
        car.StartTeleporting();
        arrivingUfo = ShowUfo(ufoSpawnPoint.Position, ufoPivot.Position, car);
        arrivingUfo.OnMoveComplete += UfoReady;
        return true;
    }

    /// <summary>
    /// Also serves replays, during which AddUfoRecord ignores the call. The car is only noted here;
    /// it is aboard after LoadCar or Stow.
    /// </summary>
    public UfoTeleport ShowUfo(Vector3 from, Vector3 to, Car? car)
    {
        var ufo = ufoPrefab.Copy();
        (ufo.Node.Position, ufo.color, ufo.transportedCar) = (from, DisplayColor, car);
        ufo.Show(to);
        history?.AddUfoRecord(UfoEvent.Show, ufo, UfoTeleport.FlightSeconds, to);
        return ufo;
    }

    /// <summary>Forgets every transfer and every listener, as a replay begins.</summary>
    public void Reset()
    {
        teleportDest?.IsWaitingForArriving = false;
        (IsWaitingForArriving, IsLoadingCar) = (false, false);
        (waitingUfo, arrivingUfo, teleportingCar, teleportDest) = (null, null, null, null);
        // This drops TryTeleportCar too, which Activate subscribes again when the rewind
        // completes.
        OnEnabled = OnFree = null;
    }

    void TryTeleportCar()
    {
        if (Game.instance?.GetCar(info.Cell) is { mode: CarMode.Stay } car)
            TeleportCar(car);
    }

    /// <summary>
    /// Works only until UfoReady clears teleportingCar; a car already being lifted goes on its way.
    /// arrivingUfo stays set, so TeleportCar keeps refusing until UfoReady has sent the empty UFO
    /// away.
    /// </summary>
    void ReleaseFetchedCar()
    {
        if (teleportingCar is not { } car)
            return;

        (teleportingCar, IsLoadingCar) = (null, false);
        car.StopTeleporting();
    }

    void UfoReady(UfoTeleport ufo)
    {
        ufo.OnMoveComplete -= UfoReady;
        if (teleportingCar is not { } car)
        {
            SendAway(ufo);
            teleportDest?.IsWaitingForArriving = false;
            (arrivingUfo, teleportDest) = (null, null);
            return;
        }

        teleportingCar = null;
        ufo.OnCarLoaded += teleportDest != null ? OnUfoLoadCar : OnUfoAbductionLoadCar;
        ufo.LoadCar(car);
        history?.AddUfoRecord(UfoEvent.Load, ufo, UfoTeleport.LoadSeconds);
    }

    void OnUfoLoadCar(UfoTeleport ufo)
    {
        ufo.OnCarLoaded -= OnUfoLoadCar;
        if (teleportDest is not { } target)
            return;

        // Pads 3 units apart give 0.99 seconds.
        var duration = SecondsPerUnit * Vector3.Distance(Node.Position, target.Node.Position);
        history?.AddUfoRecord(UfoEvent.Move, ufo, duration, target.ufoPivot.Position);
        ufo.OnMoveComplete += target.OnUfoArrived;
        ufo.MoveToPoint(target.ufoPivot.Position, duration, Ease.InOutCubic);
        (teleportDest, arrivingUfo, IsLoadingCar) = (null, null, false);
    }

    // The teleport stays busy from here until the rewind that the abduction brings about.
    void OnUfoAbductionLoadCar(UfoTeleport ufo)
    {
        ufo.OnCarLoaded -= OnUfoAbductionLoadCar;
        ufo.OnHideComplete += OnCarAbducted;
        ufo.Hide(AbductionTarget);
        history?.AddUfoRecord(UfoEvent.Hide, ufo, UfoTeleport.FlightSeconds, AbductionTarget);
    }

    void OnCarAbducted(UfoTeleport ufo)
    {
        ufo.OnHideComplete -= OnCarAbducted;
        var car = ufo.transportedCar!;
        ufo.OnCarUnloaded += _ =>
        {
            // Dismissing first closes the recording step, through RemoveUfo, before the abduction
            // is reported.
            ufo.Dismiss();
            car.RaiseAbductedByUfo();
        };
        // The spot is the car's own position, so the car stays put while the motion undoes the
        // squeeze and releases the grip.
        ufo.UnloadCar(car.Node);
        history?.AddUfoRecord(UfoEvent.Unload, ufo, UfoTeleport.LoadSeconds);
    }

    void SendAway(UfoTeleport ufo)
    {
        ufo.OnHideComplete += DestroyUfo;
        ufo.Hide(ufoSpawnPoint.Position);
        history?.AddUfoRecord(UfoEvent.Hide, ufo, UfoTeleport.FlightSeconds, ufoSpawnPoint.Position);
    }

    static void DestroyUfo(UfoTeleport ufo) => ufo.Dismiss();
}
