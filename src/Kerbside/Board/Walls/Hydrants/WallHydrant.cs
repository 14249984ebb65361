namespace Kerbside.Board.Walls.Hydrants;

/// <summary>
/// Has its valve over one cell and waters the other: its own, unless it is flipped. While it is open the oil there does not
/// burn. Turning one hydrant turns another the opposite way, and no undo turns either back.
/// </summary>
public sealed class WallHydrant : PressableWall
{
    public const string Opened = "Opened", Turn = "Turn", IdleOpened = "IdleOpened";

    public required Animator valveAnimator;
    public required ParticleSystem waterFX;

    protected override Car? CarInReach => isFlipped ? CarInside : CarAcross;

    bool IsRunningWater => state == WallState.Opened;
    Cell ValveCell => isFlipped ? OwnCell : CellAcross;
    Cell WateredCell => isFlipped ? CellAcross : OwnCell;

    public override bool CanPass(Direction dir, bool isTutorial) => false;

    public override bool DoCarAction(Car car)
    {
        if (car.GetFieldPosition() != ValveCell)
            return false;

        BeginPress(car);
        valveAnimator.SetTrigger(Turn);
        return true;
    }

    public override void ChangeState()
    {
        state = IsRunningWater ? WallState.Closed : WallState.Opened;
        ShowStateAnimation(first: false);
    }

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        ShowFlip();
        ShowStateAnimation(first);
    }

    public void OnTurnValve()
    {
        VibrationManager.VibratePop();
        ChangeState();
        ChangeAffectedTile();
        CheckNextHydrant(state);
    }

    public void OnTurnValveComplete() => OnPressComplete();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StartRoutine(WaterOnceBuilt());
    }

    // The puddle may be on a later tile, and have its own first frame still to come.
    IEnumerable<Wait> WaterOnceBuilt()
    {
        yield return Wait.EndOfFrame;
        ChangeAffectedTile();
    }

    void ShowStateAnimation(bool first)
    {
        waterFX.Node.SetActive(IsRunningWater);
        valveAnimator.SetBool(Opened, IsRunningWater);
        if (first && IsRunningWater)
            valveAnimator.Play(IdleOpened);
    }

    void ChangeAffectedTile()
    {
        if (tile != null)
            ChangeTileState(Game.instance?.GetTile(WateredCell));
    }

    void ChangeTileState(Tile? targetTile)
    {
        if (targetTile?.extension is TileOilPuddle puddle && puddle.IsBurning == IsRunningWater)
            puddle.ChangeState();
    }

    /// <summary>Turns the first other hydrant that is in that state, in board order from this one's tile and round again.</summary>
    void CheckNextHydrant(WallState wallState)
    {
        var tiles = Game.Current.tiles;
        var own = tiles.FindIndex(other => other == tile);
        for (var i = 0; i < tiles.Count; i++)
        {
            if (TryChangeAnother(tiles[(own + i) % tiles.Count], wallState))
                return;
        }
    }

    bool TryChangeAnother(Tile someTile, WallState wallState)
    {
        if (someTile.Walls.OfType<WallHydrant>().FirstOrDefault(hydrant => hydrant != this && hydrant.state == wallState) is not { } other)
            return false;

        other.ChangeState();
        other.ChangeAffectedTile();
        return true;
    }
}
