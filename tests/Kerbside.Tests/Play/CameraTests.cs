/*
 * Checks what the game's cameras show by projecting world points onto the screen or by reading
 * camera positions after some frames. The board camera must fit its boards between the two bars
 * and obey tilt and zoom, the tracking camera must hold still for small movements, and scenery
 * must fade only when it covers the car after a finished level. The static helpers at the end
 * reduce a set of meshes to a rectangle on the screen and measure distance over the ground.
 */
namespace Kerbside.Tests.Play;

public class CameraTests
{
    /// <summary>
    /// Heights of the bars as shares of the screen height, about 0.135 and 0.156, to compare with
    /// viewport coordinates that run from 0 to 1.
    /// </summary>
    const float TopBar = 260f / 1920, BottomBar = 300f / 1920;

    [Fact]
    public void EveryBoardTheEditorAllowsFitsBetweenTheBarsAndIsNotSmall()
    {
        const float Kerb = 0.55f, Roof = 0.45f;

        using var play = Playthrough.OnBoard("r> R");
        var rig = play.Game.gameCamera;
        // Pairs each of 1 to 5 columns with each of 1 to 9 rows, 45 boards in all.
        foreach (var (columns, rows) in Enumerable.Range(1, 5).SelectMany(_ => Enumerable.Range(1, 9), (a, b) => (a, b)))
        {
            rig.UpdatePosition(0, columns - 1, 0, rows - 1);
            play.Run(0.7f);
            // Four points stand for the board: the near edge at ground level and the far edge at
            // roof height, each pushed out by the kerb. For 5 x 9 that is x from -0.55 to 4.55 and
            // z from -0.55 to 8.55.
            var (min, max) = Bounds.Of(
            [
                .. from x in new[] { -Kerb, columns - 1 + Kerb }
                   from far in new[] { false, true }
                   select rig.camera.WorldToViewport(far ? new(x, Roof, rows - 1 + Kerb) : new(x, 0, -Kerb)),
            ]);

            var seen = $"{columns} x {rows} spans {min} to {max}";
            Assert.True(min.X > 0.02f && max.X < 0.98f && min.Y > BottomBar && max.Y < 1 - TopBar, seen);
            // Boards of one or two columns are let off the minimum width.
            Assert.True(columns < 3 || max.X - min.X > 0.6f, seen);
        }
    }

    [Theory]
    [InlineData(1920, 60)]
    [InlineData(1440, 60)]
    [InlineData(2160, 66)]
    [InlineData(2400, 70.8f)]
    public void NarrowScreensWidenTheView(int height, float fieldOfView)
    {
        using var play = Playthrough.OnBoard("r> R");
        // The expected angles fit 60 + 96 × (0.5625 - width / height) once the screen is narrower
        // than 1080 x 1920: 1080 / 2160 is 0.5 and gives 66, 1080 / 2400 is 0.45 and gives 70.8.
        // The wider 1440 case stays at 60.
        play.World.ScreenSize = new(1080, height);
        play.Game.gameCamera.Adjust();
        Assert.Equal(fieldOfView, play.Game.gameCamera.camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void TiltAndZoomMoveTheCameraWithinTheirLimitsEvenWhileTimeStandsStill()
    {
        using var play = Playthrough.OnBoard("r> R");
        var rig = play.Game.gameCamera;
        var (position, lens) = (rig.Node.Position, rig.cameraObject.LocalPosition);

        (Time.Scale, CameraTilt.deltaAngle, CameraZoom.zoomLevel) = (0, 50, 2);
        rig.ShakeCamera(1);
        // Time is stopped, so the camera has to get there on unscaled time. Any shake left after
        // this second would show in the offsets below.
        play.Run(1);
        Assert.Equal(90, rig.Node.Euler.X, 0.1f);
        Assert.Equal(new(0, 0, 1.2f), MyUtils.RoundTo(rig.Node.Position - position, 2));
        Assert.Equal(new(0, 0.6f, 3), MyUtils.RoundTo(rig.cameraObject.LocalPosition - lens, 2));

        CameraTilt.deltaAngle = -20;
        // Read without a step in between: the angle follows the static value at once, and a
        // negative tilt shifts nothing.
        Assert.Equal(41, rig.Node.Euler.X, 0.1f);
        Assert.Equal(Vector3.Zero, CameraTilt.posOffset);
    }

    [Theory]
    [InlineData(0.05f, -0.5f, 0, 0)]
    [InlineData(0.2f, 0.5f, 0.2f, 0.5f)]
    [InlineData(-0.2f, -0.9f, -0.2f, -0.9f)]
    public void TheTrackingCameraFollowsOutsideItsDeadZone(float x, float z, float focusX, float focusZ)
    {
        using var rig = new Rig();
        App.InitServices();
        var camera = new TrackingCamera { camera = new(), trackTarget = Node.Of("Car").Spawn() };
        Node.Of("Rig", Node.Of("Lens").With(camera.camera)).With(camera).Spawn();
        rig.Step();

        // The target moves only after the camera's first step. Within the dead zone the focus
        // stays at 0; outside it the focus goes all the way to the target, 0.2 for 0.2, and does
        // not stop at the zone's edge.
        camera.trackTarget.At(x, 0, z);
        rig.Run(0.2f);
        Assert.Equal(focusX, camera.destPosition.X, 0.001f);
        Assert.Equal(focusZ + 1.08f, camera.destPosition.Z, 0.001f);
    }

    [Fact]
    public void SceneryTurnsSeeThroughOnlyWhileItStandsBetweenTheCirclingCameraAndTheCar()
    {
        const string Arm = "raised arm";

        using var play = Playthrough.OnBoard(new BoardPlan(". . . \n . R . \n . # . \n . r^ .")
            .Decor(0, 2, DecorKind.Tree).Decor(2, 2, DecorKind.Building).Decor(1, 3, DecorKind.FirTree)
            .Wall(1, 2, Direction.South, WallKind.Gate, WallColor.Blue, WallState.Opened));
        var car = play.Car();
        play.DriveTo(1, 2).RunUntil(() => play.Game.IsLevelCompleted);
        var lens = play.Game.camerasManager.finishCamera.camera;
        List<(string Name, Node Node)> scenery =
        [
            .. play.Game.decors.Select(decor => (decor.info.kind.ToString(), decor.model!.Node)),
            (Arm, play.Wall(1, 2, Direction.South).Node),
        ];
        // Names seen faded and names seen clear. Each piece must end up in both, or the checks in
        // the loop could pass without ever having met one of the cases.
        var (hidden, clear) = (new HashSet<string>(), new HashSet<string>());

        // Two full turns, the flight down included.
        for (var frame = 0; frame < 40 * 30; frame++)
        {
            play.Step();
            var target = lens.WorldToScreen(car.Node.Position + new Vector3(0, 0.15f, 0));
            var carBox = ScreenBox(lens, car.model.Node.FindAllInChildren<MeshRenderer>());
            foreach (var (name, node) in scenery)
            {
                var parts = node.FindAllInChildren<MeshRenderer>();
                var box = ScreenBox(lens, parts);
                var middle = parts.Select(part => part.Bounds).Aggregate((a, b) => a.Union(b)).Center;
                var isFaded = node.FindInChildren<CarFader>()?.isFadeOut == true;
                // Distance is taken over the ground, so the height of the camera does not decide
                // what stands in front.
                var nearer = Across(lens.Node.Position, middle) < Across(lens.Node.Position, car.Node.Position);
                if (isFaded)
                    hidden.Add(name);

                // The box of a long wall seen aslant covers more than the wall, so only the compact decors are held to it.
                if (nearer && box.Contains(target.AsVector2()) && name != Arm)
                    Assert.True(isFaded, $"The {name} hides the car at frame {frame}");
                else if (!nearer || box.Intersection(carBox).Size == Vector2.Zero)
                {
                    Assert.False(isFaded, $"The {name} is faded behind or beside the car at frame {frame}");
                    clear.Add(name);
                }
            }
        }

        Assert.Equal(scenery.Count, hidden.Count);
        Assert.Equal(scenery.Count, clear.Count);
    }

    static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>
    /// Projects the eight corners of each part's bounds and spans them all, so the box is at least
    /// as large as the shape seen. `parts` must not be empty, since `Aggregate` without a seed
    /// throws then.
    /// </summary>
    static Rect ScreenBox(Camera lens, IEnumerable<MeshRenderer> parts)
    {
        var corners = parts.SelectMany(part => Corners(part.Bounds)).Select(corner => lens.WorldToScreen(corner).AsVector2()).ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));

        static IEnumerable<Vector3> Corners(Bounds box) =>
            from x in new[] { box.Min.X, box.Max.X }
            from y in new[] { box.Min.Y, box.Max.Y }
            from z in new[] { box.Min.Z, box.Max.Z }
            select new Vector3(x, y, z);
    }
}
