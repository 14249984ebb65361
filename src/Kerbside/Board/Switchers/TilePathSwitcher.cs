namespace Kerbside.Board.Switchers;

/// <summary>
/// A turntable whose fences close some of its sides. It makes a quarter turn clockwise, with whatever stands on it, when a vehicle
/// stops there and when its colour is signalled.
/// </summary>
public sealed partial class TilePathSwitcher : TileExtension
{
    public required Node rotationPivot, carHolder;

    /// <summary>On the side that it faces, on a corner's second side (the left one), and on the opposite side.</summary>
    public required Node northFence, eastFence, southFence;

    public required Node twoSidesSprite, tShapeSprite, allSidesSprite, cornerSprite;
    public required MeshRenderer[] meshRenderers;
    public required SpriteRenderer[] spriteRenderers;

    /// <summary>Which material of each mesh takes the colour.</summary>
    public int materialIndex;

    PathSwitcherHistory? history;

    public override bool CanEnter(Direction dir) => CanExit(Location.GetReverseDirection(dir));

    public override bool CanExit(Direction dir) => form switch
    {
        TileForm.TwoSides => Location.IsPerpendicular(dir, direction),
        TileForm.Corner => dir != direction && dir != Location.GetRotatedDirection(direction, Rotation.Left),
        TileForm.TShape => dir != direction,
        _ => true,
    };

    public override bool TakeCar(Car car)
    {
        Rotate(car.model);
        return true;
    }

    public override void TakeNpc(NpcBase npc) => Rotate(npc.model);

    /// <summary>Turns with the car on the tile, or else with the NPC.</summary>
    public override void OnSignal() => Rotate(Game.Current.GetCar(info.Cell)?.model ?? Game.Current.GetNpc(info.Cell)?.model);

    public void UpdateAngle() => rotationPivot.Turned(yaw: direction.Yaw());

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        var shown = GameSettings.GetWallColor(GameSettings.TileColorToWallColor(color));
        Array.ForEach(meshRenderers, mesh => mesh.Materials[materialIndex].Color = shown);
        Array.ForEach(spriteRenderers, sprite => sprite.Color = shown);

        northFence.SetActive(form != TileForm.None);
        eastFence.SetActive(form == TileForm.Corner);
        southFence.SetActive(form == TileForm.TwoSides);
        allSidesSprite.SetActive(form == TileForm.None);
        twoSidesSprite.SetActive(form == TileForm.TwoSides);
        cornerSprite.SetActive(form == TileForm.Corner);
        tShapeSprite.SetActive(form == TileForm.TShape);

        Node.Turned();
        UpdateAngle();
    }

    protected override void OnCreate()
    {
        SetFencesSolid(false);
        animator.OnShowComplete += _ => SetFencesSolid(true);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        history = new(this);
    }

    protected override void OnDestroy() => history?.Clear();

    void SetFencesSolid(bool isSolid)
    {
        foreach (var fence in (Node[])[northFence, eastFence, southFence])
            fence.Find<Collider>()?.Enabled = isSolid;
    }
}
