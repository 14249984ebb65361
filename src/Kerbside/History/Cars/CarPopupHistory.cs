/*
 * Records the changes of a car's popup and brings back the mode and key colour with which a step
 * began. During a rewind the popup's listeners are off, and each undone record goes through
 * RestoreCloud. CompleteRewind then reattaches them and lets RestoreStart settle the popup on the
 * state stored by NewList. Where an applied booster bears on the old need, the popup may work out
 * its own state through UpdateState instead of being given the old mode.
 */
namespace Kerbside.Undo.Cars;

/// <summary>The clouds over a car, so that an undone step shows the one it began with, unless a booster has met that need since.</summary>
public sealed class CarPopupHistory(CarPopup popup) : History
{
    /// <summary>
    /// The key colour is captured with the record, because the car's own may have changed by the
    /// time it is undone.
    /// </summary>
    public void AddModeRecord(CarPopup.Mode oldMode, CarPopup.Mode mode, WallColor needKeyColor) =>
        AddRecord(new CarPopupModeRecord(oldMode, mode, old => RestoreCloud(old, needKeyColor)));

    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        popup.RemoveListeners();
    }

    public override void CompleteRewind()
    {
        popup.AddListeners();
        if (currentRecordsList is CarPopupHistoryRecordsList step)
        {
            // The colour goes back before the mode, so that it is in place when RestoreStart
            // changes the popup.
            popup.car.needKeyColor = step.startKeyColor;
            RestoreStart(step.startMode);
        }
        base.CompleteRewind();
    }

    protected override HistoryRecordsList NewList(float startTime) =>
        new CarPopupHistoryRecordsList(startTime, popup.mode, popup.car.needKeyColor);

    /// <summary>
    /// Also false when there is no tile under the car.
    /// </summary>
    bool IsOnFinish => Game.Current.GetTile(popup.car.GetFieldPosition())?.info.kind == TileKind.Finish;

    /// <summary>
    /// A Wash cloud with the WashCar booster applied is left to UpdateState. A Finish cloud gets
    /// its colour and mode back, unless TileAnyColor is applied: then the colour is left alone, and
    /// the popup updates itself on a finish tile or takes the old mode elsewhere.
    /// </summary>
    void RestoreCloud(CarPopup.Mode oldMode, WallColor needKeyColor)
    {
        if (IsMetByBooster(oldMode))
        {
            popup.UpdateState();
        }
        else if (!MayBeMetByAnyColor(oldMode))
        {
            popup.car.needKeyColor = needKeyColor;
            popup.SetMode(oldMode);
        }
        else if (IsOnFinish)
        {
            Log.Info($"------------- Popup update state, car mode: {popup.car.mode}");
            popup.UpdateState();
        }
        else
        {
            Log.Info("------------- Popup set old mode");
            popup.SetMode(oldMode);
        }
    }

    void RestoreStart(CarPopup.Mode startMode)
    {
        // With TileAnyColor applied, a step that began with Finish keeps what the records
        // restored, unless the car stands on a finish tile.
        if (MayBeMetByAnyColor(startMode))
        {
            if (!IsOnFinish)
                return;

            Log.Info($"----------- Car: {popup.car.color}, popup mode: {startMode}, popup start mode: {startMode}");
            popup.UpdateState();
        }
        else if (startMode != popup.mode)
        {
            if (IsMetByBooster(startMode))
                popup.UpdateState();
            else
                popup.SetMode(startMode);
        }
    }

    static bool IsMetByBooster(CarPopup.Mode need) => need switch
    {
        CarPopup.Mode.Wash => Game.IsBoosterApplied(EffectKind.WashCar),
        CarPopup.Mode.Direction => Game.IsBoosterApplied(EffectKind.TileAnyDirection),
        _ => false,
    };

    /// <summary>
    /// Kept apart from IsMetByBooster because the outcome here also depends on where the car
    /// stands.
    /// </summary>
    static bool MayBeMetByAnyColor(CarPopup.Mode need) => need == CarPopup.Mode.Finish && Game.IsBoosterApplied(EffectKind.TileAnyColor);
}

sealed class CarPopupHistoryRecordsList(float startTime, CarPopup.Mode mode, WallColor keyColor) : HistoryRecordsList(startTime)
{
    public CarPopup.Mode startMode => mode;
    public WallColor startKeyColor => keyColor;
}

sealed class CarPopupModeRecord(CarPopup.Mode oldMode, CarPopup.Mode mode, Action<CarPopup.Mode> restore)
    : ValueRecord<CarPopup.Mode>(nameof(mode), oldMode, mode, restore);
