namespace Kerbside.Board.Balls;

/// <summary>A big ball for cars to push into the goal of its colour. No rewind brings it back.</summary>
public sealed class CarBall : Behaviour
{
    public required Collider collider;
    public required RigidBody body;
    public required MeshRenderer renderer;

    public WallColor wallColor;

    public void UpdateColor() => renderer.Material.Color = GameSettings.GetWallColor(wallColor);

    public void EnablePhysics() => (collider.Enabled, body.UseGravity, body.IsKinematic) = (true, true, false);

    public void DisablePhysics() => (collider.Enabled, body.UseGravity, body.IsKinematic) = (false, false, true);

    protected override void OnCreate() => DisablePhysics();

    protected override void OnFirstFrame() => UpdateColor();
}
