namespace Kerbside.Traffic.Decors.Transformers;

/// <summary>A warning glow on one cell, and then a bolt: into a conductor on its edge if there is one, else into the cars on it.</summary>
public sealed class ElectricStrike : Behaviour
{
    public required ParticleSystem prepareEffect, hitEffect;
    public required Lightning[] lightnings;
    public required CollisionsCounter strikeAreaCollisions;
    public float prepareDuration = 3, lightningDuration = 0.2f;

    /// <summary>Set by the transformer, before the first frame.</summary>
    public Node strikeSourcePoint = null!;

    public Tile? tile;

    WallConductor? strikeWall;

    public event Action<ElectricStrike>? OnStrike;
    public event Action<ElectricStrike>? OnEnd;

    /// <summary>The first conductor on an edge of the tile, clockwise from the north, whichever of the two tiles owns it.</summary>
    public static bool GetConductorWall(Tile? tile, out WallConductor? conductor)
    {
        conductor = null;
        foreach (var side in TileBase.Sides)
        {
            conductor ??= tile?.GetWall(side) as WallConductor
                ?? Game.Current.GetTile(tile, side)?.GetWall(Location.GetReverseDirection(side)) as WallConductor;
        }
        return conductor != null;
    }

    protected override void OnCreate()
    {
        prepareEffect.Node.SetActive(false);
        ShowBolt(false);
    }

    protected override void OnFirstFrame()
    {
        prepareEffect.Node.SetActive(true);
        GetConductorWall(tile, out strikeWall);
        var end = strikeWall?.strikePivot ?? Node;
        hitEffect.Node.Position = end.Position;
        foreach (var lightning in lightnings)
            (lightning.startPos, lightning.endPos) = (strikeSourcePoint, end);
        Tween.After(this, prepareDuration, OnPrepareComplete);
    }

    void OnPrepareComplete()
    {
        prepareEffect.Node.SetActive(false);
        ShowBolt(true);
        Tween.After(this, lightningDuration, OnStrikeComplete);
        if (strikeWall != null)
            ApplyStrikeOnConductor();
        else
            ApplyStrikeOnTile();
        OnStrike?.Invoke(this);
    }

    void ApplyStrikeOnConductor() => strikeWall.OrNull()?.Strike();

    void ApplyStrikeOnTile()
    {
        if (HistoryManager.isRewinding)
            return;

        // A car that an undo or a saucer has taken away is still on the list, since it never drove out.
        var area = strikeAreaCollisions.Node.Get<Collider>().Bounds;
        foreach (var collider in strikeAreaCollisions.GetCollisions())
        {
            if (collider.IsRunning && collider.Bounds.Intersects(area) && CarModel.Of(collider) is { car: not null } model)
                model.Crash(CrashCause.Decor);
        }
    }

    void OnStrikeComplete()
    {
        ShowBolt(false);
        OnEnd?.Invoke(this);
        Node.Destroy();
    }

    void ShowBolt(bool isShown)
    {
        hitEffect.Node.SetActive(isShown);
        foreach (var lightning in lightnings)
            lightning.Node.SetActive(isShown);
    }
}
