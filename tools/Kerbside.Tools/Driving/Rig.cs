using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kerbside.Tools.Driving;

/// <summary>How a <see cref="Rig"/> sets up its world. The store and the platform outlive a restart.</summary>
public sealed record RigOptions
{
    public IPreferenceStore Store { get; init; } = new MemoryStore();
    public FakePlatform Platform { get; init; } = new();
    public Mixer? Mixer { get; init; }
    public int Seed { get; init; } = 1;
    public Assembly Templates { get; init; } = Assembly.Load("Kerbside.Templates");

    /// <summary>A <see cref="Playthrough"/> meets the age question as a new player does. Otherwise it finds an answer stored.</summary>
    public bool IsAgeUnanswered { get; init; }

    /// <summary>Errors that may be logged from the start, as by <see cref="Rig.ExpectError"/>: those of a boot that a test sets up.</summary>
    public string[] ExpectedErrors { get; init; } = [];

    /// <summary>Text resources, by path, that stand in for the files under content/.</summary>
    public Dictionary<string, string> Texts { get; init; } = [];
}

/// <summary>
/// A fresh world without a window, stepped by hand and worked through the pointer and the keys. An error in the log that
/// was not expected is thrown at the end of the frame, or when the rig is disposed.
/// </summary>
public partial class Rig : IDisposable
{
    static Rig? last;

    readonly List<string> expectedErrors = [];
    readonly List<LogMessage> unexpectedErrors = [];
    double presentedLate;

    /// <summary>Starts an empty world, with no scene loaded.</summary>
    public Rig(RigOptions? options = null)
    {
        last?.World.Dispose();
        last = this;
        Options = options ?? new();
        expectedErrors.AddRange(Options.ExpectedErrors);
        World = Begin();
    }

    /// <summary>The rig that was made last, whose world is the running one.</summary>
    public static Rig Current => last ?? throw new InvalidOperationException("No rig has been made.");

    public RigOptions Options { get; }
    public World World { get; private set; }

    /// <summary>Everything logged since the rig was made.</summary>
    public List<LogMessage> Messages { get; } = [];

    /// <summary>Called in every frame at the moment of drawing.</summary>
    public Action? Draw { get; set; }

    /// <summary>
    /// How long each frame takes by the machine's clock, if not one frame of the game's: a busy machine's frames come late,
    /// while the game still counts each as one.
    /// </summary>
    public double? FrameSeconds { get; set; }

    /// <summary>
    /// How long after its start each frame's picture reaches the screen, by the machine's clock: on a busy machine the player
    /// sees a frame well after it began. It is part of <see cref="FrameSeconds"/>.
    /// </summary>
    public double PresentSeconds { get; set; }

    /// <summary>Lets errors that contain the text pass, whether logged already or still to come.</summary>
    public void ExpectError(string text)
    {
        expectedErrors.Add(text);
        unexpectedErrors.RemoveAll(error => error.Text.Contains(text));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var seconds = FrameSeconds ?? 1.0 / Time.TargetFrameRate;
            var present = Math.Min(PresentSeconds, seconds);
            Options.Platform.Now += TimeSpan.FromSeconds(seconds);
            Options.Platform.SteadySeconds += seconds - presentedLate;
            World.Step(() =>
            {
                Draw?.Invoke();
                Options.Platform.SteadySeconds += presentedLate = present;
                World.Presented(Options.Platform.SteadySeconds);
            });
            // What the test does next comes after this frame was seen, as a press comes after the last reading of the mouse.
            World.Input.MarkNow();
            ThrowUnexpectedErrors();
        }
    }

    /// <summary>Steps for the given real seconds.</summary>
    public void Run(float seconds) => Step(Maths.Round(seconds * Time.TargetFrameRate));

    /// <summary>Steps until the condition holds, and returns the real seconds that it took.</summary>
    public float RunUntil(Func<bool> condition, float timeout = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            if (frames > timeout * Time.TargetFrameRate)
                throw new TimeoutException($"Still not true after {timeout} s: {what}");
            Step();
        }
        return frames * Time.RealDelta;
    }

    public void MovePointer(Vector2 screenPoint)
    {
        World.Input.MovePointer(screenPoint);
        Step();
    }

    public void PressPointer(Vector2 screenPoint)
    {
        World.Input.MovePointer(screenPoint);
        World.Input.SetPointerHeld(true);
        Step();
    }

    public void ReleasePointer()
    {
        World.Input.SetPointerHeld(false);
        Step();
    }

    public void Click(Vector2 screenPoint)
    {
        PressPointer(screenPoint);
        ReleasePointer();
    }

    /// <summary>Presses at the first point, moves through the others over a few frames each, and lets go at the last.</summary>
    public void Drag(params Vector2[] screenPoints)
    {
        const int FramesPerLeg = 4;

        PressPointer(screenPoints[0]);
        foreach (var (from, to) in screenPoints.Zip(screenPoints.Skip(1)))
        {
            for (var frame = 1f; frame <= FramesPerLeg; frame++)
                MovePointer(Vector2.Lerp(from, to, frame / FramesPerLeg));
        }
        ReleasePointer();
    }

    public void Press(Key key)
    {
        World.Input.PressKey(key);
        World.Input.ReleaseKey(key);
        Step();
    }

    /// <summary>Every component of the type on an active node.</summary>
    public List<T> FindAll<T>() where T : class =>
        [.. World.Roots.Where(root => root.IsActive).SelectMany(root => root.FindAllInChildren<T>())];

    /// <summary>Ends the world, by quitting or as if the process were killed, and starts an empty one on the same store.</summary>
    public virtual void Restart(bool killed = false)
    {
        if (killed)
            World.Dispose();
        else
            World.Quit();
        World = Begin();
    }

    public void Dispose()
    {
        World.Dispose();
        Options.Platform.Dispose();
        GC.SuppressFinalize(this);
        ThrowUnexpectedErrors();
    }

    World Begin()
    {
        StaticState.Restore();
        Log.Logged += Note;
        return new World(new(Options.Platform, Options.Store, Options.Templates)
        {
            Seed = Options.Seed,
            Mixer = Options.Mixer,
            Texts = Options.Texts,
        });
    }

    void Note(LogMessage message)
    {
        Messages.Add(message);
        if (message.IsError && !expectedErrors.Exists(message.Text.Contains))
            unexpectedErrors.Add(message);
    }

    void ThrowUnexpectedErrors()
    {
        if (unexpectedErrors.Count == 0)
            return;

        var report = string.Join("\n", unexpectedErrors.Select(error => $"{error.Text}\n{error.StackTrace}"));
        unexpectedErrors.Clear();
        throw new InvalidOperationException($"The game logged an error: {report}");
    }
}
