/*
 * Once ShowAnimation is called, the rig takes over the game camera's pose, and MoveToNextCar
 * starts tweens for its place, pitch, turning speed and lens distance. The tweens of pitch and
 * speed write to fields, from which OnFrame sets the rotation in each frame. A finished lap moves
 * on to the next car, and ClearSight is run for the car being circled.
 */
namespace Kerbside.Play.Cameras;

/// <summary>The camera of a won level: it flies down from the game camera's place and circles the cars, one after another.</summary>
public sealed class FinishCamera : CameraRig
{
    const float FlightSeconds = 2;
    const float OrbitPitch = 42, OrbitDegreesPerSecond = 20;

    /// <summary>Aiming below the car lifts it clear of the window that covers the lower part of the screen.</summary>
    static readonly Vector3 AimOffset = new(0, -0.4f, 0);

    static readonly Vector3 LensPosition = new(0, 0, -3.4f);

    readonly ClearSight sight = new();

    bool shown;
    float vAngle, hAngle, hAngleDelta;

    public int carIndex { get; private set; } = -1;

    static CamerasManager Manager => Game.Current.camerasManager;

    public void ShowAnimation(Car? lastCar)
    {
        var gameCamera = Manager.gameCamera;
        shown = true;
        Pose.InWorld(gameCamera.Node).SetInWorld(Node);
        camera.Node.LocalPosition = gameCamera.camera.Node.LocalPosition;
        vAngle = Node.Euler.X;
        carIndex = -1;
        MoveToNextCar(lastCar);
    }

    protected override void OnFrame()
    {
        if (!shown)
            return;

        hAngle += Time.Delta * hAngleDelta;
        // At the full 20 degrees per second a lap takes 18 seconds. Taking off 360 keeps the
        // overshoot, so 361 goes on as 1 and the turn does not jerk.
        if (hAngle > 360)
        {
            hAngle -= 360;
            MoveToNextCar(null);
        }
        Node.Euler = new(vAngle, hAngle, 0);
        if (Game.Current.cars.ElementAtOrDefault(carIndex) is { } shownCar)
            sight.Look(camera.Node.Position, shownCar);
    }

    void MoveToNextCar(Car? targetCar)
    {
        var cars = Game.Current.cars;
        if (cars.Count == 0)
            return;

        // Without a target the index goes up by one and wraps to the first car. A target missing
        // from the list gives -1: OnFrame then skips the sight check, and the next lap starts at
        // car 0.
        carIndex = targetCar == null ? (carIndex + 1) % cars.Count : cars.IndexOf(targetCar);
        Tween[] flight =
        [
            Node.TweenPosition((targetCar ?? cars[carIndex]).Node.Position + AimOffset, FlightSeconds),
            Tween.To(this, () => vAngle, angle => vAngle = angle, OrbitPitch, FlightSeconds),
            Tween.To(this, () => hAngleDelta, speed => hAngleDelta = speed, OrbitDegreesPerSecond, FlightSeconds),
            camera.Node.TweenLocalPosition(LensPosition, FlightSeconds),
        ];
        Array.ForEach(flight, tween => tween.Eased(Ease.InOutCubic));
    }
}
