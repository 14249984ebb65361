namespace Kerbside.Templates.Levels;

/// <summary>What every scene with a board has, whether it is played or edited: the sun, solid ground and the camera above them.</summary>
static class Stage
{
    const float GroundWidth = 60, GroundThickness = 0.2f;

    /// <summary>Any nearer, and the smallest boards would be all car.</summary>
    const float LensDistance = 6.2f;

    public static Node Sun() => Node.Of("Sun").Turned(Light.UsualAngles.X, Light.UsualAngles.Y).With(new Light());

    /// <summary>What wrecks, balls and broken barriers come to rest on. Its top is level with the road.</summary>
    public static Node Floor(out BoxCollider collider) => Node.Of("Floor")
        .With(new BoxCollider(GroundWidth, GroundThickness, GroundWidth) { Center = new(0, -GroundThickness / 2, 0) }, out collider);

    /// <summary>
    /// The game camera, with values that make every board up to 5 × 9 as large as it can be between the bars at the top and the
    /// bottom of the screen.
    /// </summary>
    public static Node GameRig(GameCamera camera)
    {
        (camera.camDeltaX, camera.camPowerX, camera.camDeltaZ) = (0.45f, 2.37f, 0.41f);
        (camera.deltaZ, camera.lensHeight) = (0.17f, 0.24f);
        return Rig("GameCamera", camera.camera, CameraTilt.defaultAngle, LensDistance).With(camera, new CameraTilt());
    }

    public static Node Rig(string name, Camera lens, float pitch, float distance) =>
        Node.Of(name, Node.Of("Lens").At(0, 0, -distance).With(lens)).Turned(pitch);
}
