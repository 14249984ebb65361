namespace Kerbside.Traffic.Decors.Transformers;

/// <summary>A jagged line between two nodes, which takes a new shape every few frames and drifts in between.</summary>
public sealed class Lightning : Behaviour
{
    public required LineRenderer line;

    /// <summary>How much of the distortion a point gets, by its place along the bolt from 0 to 1.</summary>
    public required Func<float, float> distortionCurve;

    public Node startPos = null!, endPos = null!;
    public int pointsCount = 7, rate = 3;
    public float maxDistortion = 2, maxDisplacement = 0.5f;

    Vector3[] poses = [];
    int skipFrames;

    protected override void OnFirstFrame() => poses = new Vector3[pointsCount];

    protected override void OnFrame()
    {
        skipFrames = (skipFrames + 1) % rate;
        for (var i = 0; i < poses.Length; i++)
        {
            var along = i / (poses.Length - 1f);
            if (skipFrames == 0)
                poses[i] = Vectors.Slerp(startPos.Position, endPos.Position, along) + (i == 0 ? Vector3.Zero : Distortion(along));
            else
                poses[i] += new Vector3((1 - Math.Abs(2 * along - 1)) * Time.Delta * maxDisplacement);
        }
        line.SetPoints(poses);
    }

    Vector3 Distortion(float along) =>
        (new Vector3(Rng.Value, Rng.Value, Rng.Value) - new Vector3(0.5f)) * distortionCurve(along) * maxDistortion;
}
