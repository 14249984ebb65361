namespace Kerbside.Engine.Animation;

/// <summary>A value at a time of a clip, written as a tuple. The ease shapes the way there from the key before.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// Keyframed tracks and timed events for an <see cref="Animator"/> to play. A clip is built with the nodes it moves:
/// <c>Clip.Once(0.4f).Scale(lid, (0, 0), (0.4f, 1, Ease.OutBack)).AtEnd(box.Opened)</c>.
/// </summary>
public sealed class Clip
{
    readonly List<Action<float>> tracks = [];
    readonly List<(float Time, Action Call)> events = [];

    Clip(float length, bool loops) => (Length, Loops) = (length, loops);

    public float Length { get; }
    public bool Loops { get; }

    internal IReadOnlyList<(float Time, Action Call)> Events => events;

    public static Clip Once(float length) => new(length, loops: false);

    public static Clip Loop(float length) => length > 0 ? new(length, loops: true) : throw new ArgumentOutOfRangeException(nameof(length));

    public Clip Position(Node node, params Keyframe<Vector3>[] keys) => Track(value => node.LocalPosition = value, keys, Vector3.Lerp);

    public Clip X(Node node, params Keyframe<float>[] keys) => Value(x => node.LocalPosition = node.LocalPosition.WithX(x), keys);

    public Clip Y(Node node, params Keyframe<float>[] keys) => Value(y => node.LocalPosition = node.LocalPosition.WithY(y), keys);

    public Clip Z(Node node, params Keyframe<float>[] keys) => Value(z => node.LocalPosition = node.LocalPosition.WithZ(z), keys);

    /// <summary>Angles in degrees, blended as numbers: from 0 to 360 is a full turn.</summary>
    public Clip Euler(Node node, params Keyframe<Vector3>[] keys) => Track(value => node.LocalEuler = value, keys, Vector3.Lerp);

    public Clip Pitch(Node node, params Keyframe<float>[] keys) => Turn(node, Vector3.UnitX, keys);

    public Clip Yaw(Node node, params Keyframe<float>[] keys) => Turn(node, Vector3.UnitY, keys);

    public Clip Roll(Node node, params Keyframe<float>[] keys) => Turn(node, Vector3.UnitZ, keys);

    public Clip Scale(Node node, params Keyframe<float>[] keys) => Value(value => node.LocalScale = new(value), keys);

    public Clip Stretch(Node node, params Keyframe<Vector3>[] keys) => Track(value => node.LocalScale = value, keys, Vector3.Lerp);

    public Clip Active(Node node, params Keyframe<bool>[] keys) => Track(node.SetActive, keys, static (from, _, _) => from);

    public Clip Value(Action<float> set, params Keyframe<float>[] keys) => Track(set, keys, float.Lerp);

    public Clip Tint(Action<Color> set, params Keyframe<Color>[] keys) => Track(set, keys, Color.Lerp);

    /// <summary>A track that is a formula of the time in seconds.</summary>
    public Clip Drive(Action<float> pose)
    {
        tracks.Add(pose);
        return this;
    }

    /// <summary>Called exactly once each time the clip plays past the given second.</summary>
    public Clip At(float time, Action call)
    {
        time = Math.Clamp(time, 0, Length);
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, (time, call));
        return this;
    }

    public Clip AtEnd(Action call) => At(Length, call);

    /// <summary>The same movements played backwards, without the events.</summary>
    public Clip Reversed() => new Clip(Length, Loops).Drive(time => Pose(Length - time));

    /// <summary>Sets every track to its value at the given second.</summary>
    public void Pose(float time)
    {
        foreach (var track in tracks)
            track(time);
    }

    // The turn is about the node's own axis, on top of the rotation that it was built with.
    Clip Turn(Node node, Vector3 axis, Keyframe<float>[] keys)
    {
        var rest = node.LocalRotation;
        return Value(degrees => node.LocalRotation = rest * Rotations.Around(axis, degrees), keys);
    }

    Clip Track<T>(Action<T> set, Keyframe<T>[] keys, Func<T, T, float, T> blend) => Drive(time =>
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[Math.Min(next, keys.Length - 1)]);
        set(from.Time == to.Time ? from.Value : blend(from.Value, to.Value, to.Ease.At(Maths.InverseLerp(from.Time, to.Time, time))));
    });
}
