namespace Kerbside.Engine;

/// <summary>
/// The clocks. Every frame lasts 1 / <see cref="TargetFrameRate"/> real seconds, however long the machine takes over it;
/// game time is real time multiplied by <see cref="Scale"/>. Only <see cref="SteadyNow"/> tells how long it really took.
/// </summary>
public static class Time
{
    static Clock Clock => World.Current.Clock;

    /// <summary>Game seconds since the start of the run.</summary>
    public static float Now => (float)Clock.Game;

    /// <summary>The length of this frame in game seconds.</summary>
    public static float Delta => (float)Clock.GameDelta;

    public static float RealNow => (float)Clock.Real;

    public static float RealDelta => (float)Clock.RealDelta;

    /// <summary>
    /// Seconds since the first frame by the machine's own clock, read as this frame began: as they passed for the player,
    /// however long the frames took. The rules keep to frames; only what must be seen in time keeps to this.
    /// </summary>
    public static double SteadyNow => Clock.Steady;

    /// <summary>The length of a fixed step in game seconds.</summary>
    public static float FixedDelta => (float)Clock.FixedDelta;

    public static int FrameCount => Clock.Frame;

    /// <summary>How fast game time runs. A change takes effect with the next frame, and outlives the scene.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    public static int TargetFrameRate
    {
        get => Clock.FrameRate;
        set => Clock.FrameRate = Math.Max(1, value);
    }

    /// <summary>The date and time where the player is.</summary>
    public static DateTimeOffset WallClock => World.Current.Setup.Platform.Now;
}

sealed class Clock
{
    /// <summary>Times closer than this are equal, so that 0.1 s is three frames and not sometimes four.</summary>
    public const double Tolerance = 1e-5;

    const int FixedStepsPerFrame = 2;

    double unsteppedTime;
    double? steadyStart;

    public int FrameRate { get; set; } = 30;
    public float Scale { get; set; } = 1;
    public int Frame { get; private set; }
    public double Game { get; private set; }
    public double GameDelta { get; private set; }
    public double Real { get; private set; }
    public double RealDelta => 1.0 / FrameRate;
    public double Steady { get; private set; }
    public double SteadyDelta { get; private set; }
    public double FixedDelta => RealDelta / FixedStepsPerFrame;

    /// <summary>How many more fixed steps this frame will take.</summary>
    public int FixedStepsToCome => (int)((unsteppedTime + Tolerance) / FixedDelta);

    /// <summary>
    /// A reading of the machine's clock on the scale of <see cref="Steady"/>, never past this frame's start; this frame's start
    /// when there is none.
    /// </summary>
    public double SteadyAt(double? steadySeconds) =>
        steadySeconds is { } seconds && steadyStart is { } start ? Math.Min(Steady, seconds - start) : Steady;

    /// <summary>A reading of the machine's clock on the scale of <see cref="Steady"/>, this frame's start when there is none yet.</summary>
    public double SteadyOf(double steadySeconds) => steadyStart is { } start ? steadySeconds - start : Steady;

    public void BeginFrame(double steadySeconds)
    {
        steadyStart ??= steadySeconds - RealDelta;
        SteadyDelta = Math.Max(0, steadySeconds - steadyStart.Value - Steady);
        Steady += SteadyDelta;
        Frame++;
        GameDelta = RealDelta * Scale;
        Real += RealDelta;
        Game += GameDelta;
        unsteppedTime += GameDelta;
    }

    public bool TakeFixedStep()
    {
        if (unsteppedTime < FixedDelta - Tolerance)
            return false;

        unsteppedTime -= FixedDelta;
        return true;
    }
}
