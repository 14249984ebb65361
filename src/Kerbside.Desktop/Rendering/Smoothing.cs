namespace Kerbside.Desktop.Rendering;

/// <summary>
/// Chooses how much larger than the screen the scene is drawn before it is scaled down, which is what smooths its edges.
/// It takes as much as the machine can afford. Multisampling would cost several times more without a graphics card.
/// </summary>
public sealed class Smoothing
{
    const int FramesJudged = 20;
    const double TooSlowMilliseconds = 22, AmpleMilliseconds = 11;

    static readonly float[] Factors = [2, 1.5f, 1];

    readonly double[] times = new double[FramesJudged];
    int frames;
    int step;

    public float Factor => Factors[step];

    /// <summary>Keeps the factor where it is whatever the frames cost, so that frames measured against each other are alike.</summary>
    public bool IsHeld { get; set; }

    public void NoteFrame(TimeSpan drawingTime)
    {
        if (IsHeld)
            return;

        times[frames++] = drawingTime.TotalMilliseconds;
        if (frames < FramesJudged)
            return;

        frames = 0;
        Array.Sort(times);
        var change = times[FramesJudged / 2] switch { > TooSlowMilliseconds => 1, < AmpleMilliseconds => -1, _ => 0 };
        step = Math.Clamp(step + change, 0, Factors.Length - 1);
    }
}
