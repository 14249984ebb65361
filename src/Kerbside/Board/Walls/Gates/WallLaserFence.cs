namespace Kerbside.Board.Walls.Gates;

/// <summary>Beams that only a car of their colour may cross. They go out while it does.</summary>
public sealed class WallLaserFence : Wall
{
    const float SwitchOnDelay = 0.25f;
    const int BeamOrder = 1002;

    public required LineRenderer[] lasers;

    /// <summary>The lamps on the posts, which keep the colour in sight while the beams are out.</summary>
    public required MeshRenderer emitters;

    /// <summary>What stops a vehicle.</summary>
    public required Node collider;

    public required Node lasersObj;

    LaserFenceHistory? history;
    Routine? lasersRoutine;
    bool carInside;

    TileColor FenceColor => anyColor ? TileColor.Any : GameSettings.WallColorToTileColor(color);

    public override bool CanPass(TileColor tileColor) => anyColor ? tileColor != TileColor.None : tileColor == FenceColor;

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        var tint = emitters.Material.Color = GameSettings.GetTileColor(FenceColor);
        foreach (var laser in lasers)
            (laser.Material.Color, laser.SortingOrder) = (tint.WithAlpha(laser.Material.Color.A), BeamOrder);
    }

    public void AllowAnyColor()
    {
        anyColor = true;
        Refresh(false);
    }

    public void OnCarEnter(CarModel carModel)
    {
        if (HistoryManager.isRewinding || carModel.car is not { } car || !CanPass(car.color))
            return;

        SetCarInside(true);
        SoundManager.PlaySoundFX(SoundFX.Game_Electricity);
        SetLaserActive(false);
    }

    public void OnCarLeave(CarModel carModel)
    {
        if (HistoryManager.isRewinding || !carInside)
            return;

        SetCarInside(false);
        lasersRoutine = StartRoutine(EnableLasersLater());
    }

    public void SetLaserActive(bool active)
    {
        collider.SetActive(active);
        lasersObj.SetActive(active);
        history?.AddStateRecord(active);
    }

    /// <summary>A car that a rewind takes out of the fence is never seen to leave it.</summary>
    public void Rearm()
    {
        SetCarInside(false);
        SetLaserActive(true);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        state = WallState.Opened;
        history = new(this);
    }

    protected override void OnDestroy() => history?.Clear();

    void SetCarInside(bool inside)
    {
        carInside = inside;
        lasersRoutine?.Stop();
    }

    IEnumerable<Wait> EnableLasersLater()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(SwitchOnDelay);
        SetLaserActive(true);
    }
}
