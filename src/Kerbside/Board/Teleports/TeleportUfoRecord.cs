/*
 * Undoes one recorded step of a UFO's work while history runs backwards. The record notes the
 * UFO's position, car and load when it is made. Reach later finds the UFO by colour and car, or
 * makes one for Hide, and starts the opposite action. Restore ends the motion if it is still the
 * UFO's newest.
 */
namespace Kerbside.Board.Teleports;

public enum UfoEvent { Show, Load, Move, Unload, Hide, ShowScanner, HideScanner }

/// <summary>One thing that a UFO did, undone by having it do the opposite.</summary>
sealed class TeleportUfoRecord(TileTeleport teleport, UfoEvent ufoEvent, UfoTeleport original, float duration, Vector3 toPos)
    : HistoryRecord(duration)
{
    readonly Vector3 fromPos = original.Node.Position;
    readonly Car? car = original.transportedCar;
    readonly bool hadCarAboard = original.HasCarAboard;

    UfoTeleport? ufo;
    Tween? motion;

    protected override void Reach()
    {
        ufo = ufoEvent == UfoEvent.Hide ? BringBack() : UfoTeleport.GetUfo(teleport.DisplayColor, car);
        if (ufo == null)
            return;

        Reverse(ufo);
        // An event without length, such as a scanner's, starts no motion, so Restore must not
        // finish whatever else the UFO is doing.
        if (endTime > startTime)
            motion = ufo.motion;
    }

    // The motion began up to a frame late, and whatever is undone next expects it to be over.
    protected override void Restore()
    {
        if (ufo.Exists() && ufo.motion == motion)
            ufo.FinishMotion();
    }

    UfoTeleport BringBack()
    {
        // The two ends are swapped, so the flight from fromPos to toPos is flown back. That is the
        // whole reversal, so Reverse has no case for Hide.
        var returning = teleport.ShowUfo(toPos, fromPos, car);
        if (hadCarAboard && car != null)
            returning.Stow(car);
        return returning;
    }

    void Reverse(UfoTeleport saucer)
    {
        switch (ufoEvent)
        {
            case UfoEvent.Show:
                saucer.OnHideComplete += _ => saucer.Dismiss();
                saucer.loadCarFX.Node.SetActive(false);
                saucer.Hide(fromPos);
                break;
            case UfoEvent.Load:
                saucer.UnloadCar(teleport.Node);
                break;
            case UfoEvent.Move:
                saucer.MoveToPoint(fromPos, endTime - startTime, Ease.InOutCubic);
                break;
            case UfoEvent.Unload when car != null:
                car.StartTeleporting();
                saucer.LoadCar(car);
                break;
            case UfoEvent.ShowScanner:
                saucer.HideScanner();
                break;
            case UfoEvent.HideScanner:
                saucer.ShowScanner();
                break;
        }
    }
}
