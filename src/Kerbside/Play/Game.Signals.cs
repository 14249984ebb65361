/*
 * Sends one colour over the whole board: matching gates change state, extensions on matching tiles
 * get OnSignal, and listeners hear of it once, after the last tile.
 */
namespace Kerbside.Play;

// Buttons, locks, plates and conductors send a colour, and everything of that colour answers.
public partial class Game
{
    public event Action? OnWallStatesChanged;

    public virtual void ChangeWallStates(WallColor wallColor)
    {
        foreach (var tile in tiles)
        {
            // Counts through the enum, so the sides must be numbered in one run from North to
            // West.
            for (var side = Direction.North; side <= Direction.West; side++)
            {
                if (tile.info.GetWall(side) is { kind: WallKind.Gate } gate && gate.color == wallColor)
                    tile.GetWall(side)?.ChangeState();
            }

            if (GameSettings.TileColorToWallColor(tile.info.color) == wallColor)
                tile.extension?.OnSignal();
        }
        OnWallStatesChanged?.Invoke();
    }

    public void FlipConveyors() => tiles.ForEach(tile => tile.extension?.FlipTransportDirection());
}
