/*
 * Redraws the line in world space between the two nodes' positions in each late frame, so that it
 * follows nodes moved earlier in the frame.
 */
namespace Kerbside.Board.Walls.Gates;

/// <summary>Keeps a line stretched between two nodes.</summary>
public sealed class LaserBeam : Behaviour
{
    public required LineRenderer line;
    public required Node startPoint, endPoint;

    protected override void OnCreate()
    {
        line.UsesWorldSpace = true;
        Stretch();
    }

    protected override void OnLateFrame() => Stretch();

    void Stretch() => line.SetPoints(startPoint.Position, endPoint.Position);
}
