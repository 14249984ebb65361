namespace Kerbside.Board.Walls.Buttons;

/// <summary>A lightning rod, which sends its colour when a transformer's bolt goes into it. Nothing crosses it.</summary>
public sealed class WallConductor : Wall
{
    public required MeshRenderer colorMesh;
    public int materialIndex;
    public required MeshRenderer[] indicators;

    /// <summary>Where a bolt ends.</summary>
    public required Node strikePivot;

    public override bool CanPass(Direction dir, bool isTutorial) => false;

    public override bool CanPass(TileColor tileColor) => false;

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        var paint = colorMesh.Materials[materialIndex].Color = GameSettings.GetWallColor(color);
        Array.ForEach(indicators, lamp => lamp.Material.Color = paint);
    }

    public void Strike() => Game.Current.ChangeWallStates(color);
}
