namespace Kerbside.Play.Cameras;

/// <summary>
/// Keeps a car in sight of a camera that comes down among the scenery: a decor or a wall that stands between the lens and the car
/// turns see-through while it is there, as a car does in a lift, and solid again once it is out of the way.
/// </summary>
public sealed class ClearSight
{
    /// <summary>The points of a car that the lens looks at, from its middle: the body at both ends, and the roof.</summary>
    static readonly Vector3[] Marks = [new(0, 0.12f, 0), new(0, 0.3f, 0), new(0, 0.15f, 0.3f), new(0, 0.15f, -0.3f)];

    readonly Dictionary<Node, CarFader> faders = [];
    readonly Dictionary<Node, List<MeshRenderer>> models = [];

    /// <summary>The scenery that is see-through now.</summary>
    public IEnumerable<Node> Faded => faders.Where(pair => pair.Value.isFadeOut).Select(pair => pair.Key);

    public void Look(Vector3 eye, Car car)
    {
        var marks = Marks.Select(mark => Vector3.Transform(mark, car.Node.WorldMatrix)).ToArray();
        foreach (var thing in Scenery(Game.Current))
        {
            if (!models.TryGetValue(thing, out var parts))
                models[thing] = parts = thing.FindAllInChildren<MeshRenderer>();
            if (parts.Count > 0 && Array.Exists(marks, mark => Crosses(eye, mark, BoundsOf(parts))))
                FaderOf(thing, parts).FadeOut(isFast: true);
            else if (faders.TryGetValue(thing, out var fader))
                fader.FadeIn(isFast: true);
        }
    }

    static IEnumerable<Node> Scenery(Game game) =>
        game.decors.Select(decor => decor.model).Where(model => model.Exists()).Select(model => model!.Node)
            .Concat(game.tiles.SelectMany(tile => tile.Walls).Where(wall => wall.Exists()).Select(wall => wall.Node));

    CarFader FaderOf(Node thing, List<MeshRenderer> parts)
    {
        if (!faders.TryGetValue(thing, out var fader) || !fader.Exists())
            faders[thing] = fader = thing.Add(new CarFader { renderers = parts });
        return fader;
    }

    static Bounds BoundsOf(List<MeshRenderer> parts)
    {
        var bounds = parts[0].Bounds;
        foreach (var part in parts)
            bounds = bounds.Union(part.Bounds);
        return bounds;
    }

    /// <summary>Whether the straight line from the eye to the point passes through the box, short of the point.</summary>
    static bool Crosses(Vector3 eye, Vector3 point, Bounds box)
    {
        if (box.Contains(point))
            return false;

        var (near, far) = (0f, 1f);
        var way = point - eye;
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, step, min, max) = (eye[axis], way[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (from < min || from > max)
                    return false;
                continue;
            }

            var (enter, leave) = ((min - from) / step, (max - from) / step);
            if (enter > leave)
                (enter, leave) = (leave, enter);
            (near, far) = (MathF.Max(near, enter), MathF.Min(far, leave));
            if (near > far)
                return false;
        }
        return true;
    }
}
