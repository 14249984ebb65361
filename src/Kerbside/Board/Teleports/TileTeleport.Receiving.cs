namespace Kerbside.Board.Teleports;

// The far end of a transfer.
public sealed partial class TileTeleport
{
    /// <summary>Long enough after an undo for the next one of a chain to have begun.</summary>
    const float RecheckSeconds = 0.3f;

    /// <summary>Hovers over the pad until it is switched on, or clear.</summary>
    public UfoTeleport? waitingUfo { get; private set; }

    /// <summary>A UFO is bound for this teleport, or waits over it.</summary>
    public bool IsWaitingForArriving { get; private set; }

    public Car? LastTeleportedCar { get; set; }

    /// <summary>Has the UFO wait over this teleport again.</summary>
    public void ContinueAfterRewinding(UfoTeleport ufo)
    {
        IsWaitingForArriving = true;
        Await(ufo);

        // An NPC may have been put back just outside the pad, and then never leaves it.
        Tween.After(this, RecheckSeconds, () =>
        {
            if (waitingUfo == ufo && IsEnabled && IsFree())
                OnPadFree();
        });
    }

    void OnUfoArrived(UfoTeleport ufo)
    {
        ufo.OnMoveComplete -= OnUfoArrived;
        if (IsEnabled && IsFree())
        {
            PutDown(ufo);
            return;
        }

        var wasWaiting = ufo.IsScannerShown;
        Await(ufo);
        if (!wasWaiting)
            history?.AddUfoRecord(UfoEvent.ShowScanner, ufo);
    }

    /// <summary>A car that a UFO has hold of is in nobody's way.</summary>
    bool IsFree() => Game.instance is { } game && game.GetNpc(info.Cell) == null
        && !game.cars.Exists(car => car.mode != CarMode.Teleporting && car.GetFieldPosition() == info.Cell);

    void Await(UfoTeleport ufo)
    {
        waitingUfo = ufo;
        ufo.ShowScanner();
        if (IsEnabled)
            OnFree += OnPadFree;
        else
            OnEnabled += OnTeleportEnabled;
    }

    void OnPadFree()
    {
        OnFree -= OnPadFree;
        if (waitingUfo.Exists())
            PutDown(waitingUfo);
    }

    void OnTeleportEnabled()
    {
        OnEnabled -= OnTeleportEnabled;
        if (waitingUfo.Exists())
            OnUfoArrived(waitingUfo);
    }

    void PutDown(UfoTeleport ufo)
    {
        if (ufo.IsScannerShown)
        {
            // Recorded while the UFO still counts as waiting, so that a step can open.
            history?.AddUfoRecord(UfoEvent.HideScanner, ufo);
            ufo.HideScanner();
        }

        waitingUfo = null;
        ufo.OnCarUnloaded += OnUfoUnloadCar;
        ufo.UnloadCar(Node);
        history?.AddUfoRecord(UfoEvent.Unload, ufo, UfoTeleport.LoadSeconds);
    }

    void OnUfoUnloadCar(UfoTeleport ufo)
    {
        ufo.OnCarUnloaded -= OnUfoUnloadCar;
        LastTeleportedCar = ufo.transportedCar;
        LastTeleportedCar?.StopTeleporting();
        SendAway(ufo);
        IsWaitingForArriving = false;
    }
}
