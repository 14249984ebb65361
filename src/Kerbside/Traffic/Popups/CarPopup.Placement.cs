namespace Kerbside.Traffic.Popups;

// A cloud floats where the game camera sees it clear of the walls and mechanisms round its car and of the other clouds, so that
// it never hides the gate, the lock or the button that it speaks of.
public sealed partial class CarPopup
{
    /// <summary>How far round the car's cell the walls and mechanisms are kept in sight.</summary>
    const int Reach = 1;

    /// <summary>The part of the game camera's screen that the cloud covers, in pixels, while one is shown.</summary>
    public Rect? cloudArea { get; private set; }

    void FaceCamera() =>
        cloudPivot.Rotation = Rotations.Facing(gameCamera.camera.Node.Position - cloudPivot.Position, up: Vector3.UnitZ);

    /// <summary>Takes the first spot where the cloud covers nothing that it must leave in sight, else the one where it covers least.</summary>
    void Place(CarPopupCloud shown)
    {
        FaceCamera();
        var camera = gameCamera.camera;
        var kept = KeptInSight(camera).ToList();

        // The cloud is measured at its full size, though it grows in from nothing.
        var scale = shown.Node.LocalScale;
        shown.Node.LocalScale = Vector3.One;
        (Vector3 spot, float covered, Rect area) best = (cloudSpots[0], float.MaxValue, default);
        foreach (var spot in cloudSpots)
        {
            Move(shown, spot);
            var area = ScreenArea(camera, shown.shape);
            var covered = kept.Sum(other => Covered(area, other));
            if (covered < best.covered)
                best = (spot, covered, area);
            if (covered == 0)
                break;
        }

        Move(shown, best.spot);
        shown.Node.LocalScale = scale;
        cloudArea = best.area;
    }

    /// <summary>Moves the cloud's middle to the spot. On the car's left, its puffs trail down to the right, towards the car.</summary>
    void Move(CarPopupCloud shown, Vector3 spot)
    {
        shown.Node.LocalPosition = Vector3.Transform(spot - cloudSpots[0], shown.Node.LocalRotation);
        var puff = shown.shape.Node;
        puff.LocalScale = puff.LocalScale with { X = MathF.Abs(puff.LocalScale.X) * (spot.X < 0 ? -1 : 1) };
    }

    /// <summary>The screen areas of the walls round the car and the mechanisms beside it, and of the other cars' clouds.</summary>
    IEnumerable<Rect> KeptInSight(Camera camera)
    {
        var game = Game.Current;
        var cell = car.GetFieldPosition();
        var near = game.tiles.Where(tile => Math.Max(Math.Abs(tile.info.x - cell.X), Math.Abs(tile.info.y - cell.Y)) <= Reach);
        // The mechanism under the car is mostly hidden by the car itself.
        var parts = near.SelectMany(tile => tile.Walls.Select(wall => wall.Node)
                .Concat(tile.extension is { } mechanism && tile.info.Cell != cell ? [mechanism.Node] : []))
            .SelectMany(part => part.FindAllInChildren<MeshRenderer>());
        var clouds = game.cars.Where(other => other != car).Select(other => other.Node.FindInChildren<CarPopup>()?.cloudArea).OfType<Rect>();
        return parts.Select(part => ScreenArea(camera, part.Bounds)).Concat(clouds);
    }

    static float Covered(Rect area, Rect other) => area.Intersection(other) is var common ? common.Width * common.Height : 0;

    public static Rect ScreenArea(Camera camera, SpriteRenderer picture) =>
        ScreenArea(camera, [.. Corners(new(-0.5f, -0.5f, 0), new(0.5f, 0.5f, 0)).Select(corner => Vector3.Transform(corner, picture.Sheet))]);

    public static Rect ScreenArea(Camera camera, Bounds box) => ScreenArea(camera, [.. Corners(box.Min, box.Max)]);

    static Rect ScreenArea(Camera camera, Vector3[] points)
    {
        var onScreen = points.Select(point => camera.WorldToScreen(point).AsVector2()).ToList();
        return Rect.Between(onScreen.Aggregate(Vector2.Min), onScreen.Aggregate(Vector2.Max));
    }

    static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max) =>
        from x in new[] { min.X, max.X }
        from y in new[] { min.Y, max.Y }
        from z in new[] { min.Z, max.Z }
        select new Vector3(x, y, z);
}
