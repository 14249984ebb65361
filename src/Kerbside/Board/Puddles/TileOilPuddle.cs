namespace Kerbside.Board.Puddles;

/// <summary>Oil that burns while it is enabled. Only a hydrant puts it out, and lets it catch again.</summary>
public sealed class TileOilPuddle : TilePuddle
{
    /// <summary>The flames, with the collider that crashes a vehicle.</summary>
    public required Node fire;

    public bool IsBurning => state == TileState.Enabled;

    public override void ChangeState()
    {
        state = IsBurning ? TileState.Disabled : TileState.Enabled;
        Refresh(false);
    }

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        fire.SetActive(IsBurning);
    }
}
