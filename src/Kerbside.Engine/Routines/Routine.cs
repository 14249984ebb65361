/*
 * Steps routines forward from wait to wait as the clock allows. RoutineRunner runs a new routine's
 * first steps at once in Start, then asks it again from ResumeWaiting, or from ResumeAtEndOfFrame
 * while it awaits the end of the frame. An ended routine stays in the roster until ResumeWaiting
 * drops it.
 */
namespace Kerbside.Engine.Routines;

/// <summary>A timed sequence under way, started by <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> nesting = new();
    Wait wait;
    int waitingSinceFrame = -1;
    double dueTime;

    internal Routine(IEnumerable<Wait> steps) => nesting.Push(steps.GetEnumerator());

    public bool IsRunning { get; private set; } = true;

    internal bool AwaitsEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    /// <summary>Ends the routine at its current wait. One that stops itself runs on to its next wait.</summary>
    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(Clock clock)
    {
        try
        {
            if (IsDue(clock))
                RunToNextWait(clock);
        }
        catch (Exception exception)
        {
            // A throw from a step or a condition ends this routine alone; the runner's walk goes
            // on.
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// The frame check keeps a zero-length wait from ending in the frame it began in.
    /// </summary>
    bool IsDue(Clock clock) => AwaitsEndOfFrame || waitingSinceFrame != clock.Frame && wait.Kind switch
    {
        WaitKind.Seconds => clock.Game >= dueTime,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        _ => clock.Real >= dueTime,
    };

    void RunToNextWait(Clock clock)
    {
        while (nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // The steps that nested these go on in the same frame.
                nesting.Pop();
                continue;
            }
            if (!IsRunning)
                return;

            wait = steps.Current;
            if (wait.Subject is IEnumerable<Wait> nested)
                nesting.Push(nested.GetEnumerator());
            else if (wait.Subject is not Func<bool> condition || !condition())
                break;
        }

        // A stop made meanwhile, say by the condition, must hold, hence &= and not a plain
        // assignment.
        IsRunning &= nesting.Count > 0;
        waitingSinceFrame = clock.Frame;
        // Seconds(2) yielded at game time 10 is due at 12, less the tolerance.
        dueTime = (wait.Kind == WaitKind.Seconds ? clock.Game : clock.Real) + wait.Duration - Clock.Tolerance;
    }
}

sealed class RoutineRunner
{
    readonly Roster<Routine> routines = new();
    readonly List<Routine> atEndOfFrame = [];

    public void Start(Routine routine)
    {
        routine.ResumeIfDue(World.Current.Clock);
        routines.Add(routine);
    }

    public void ResumeWaiting()
    {
        foreach (var routine in routines)
        {
            if (!routine.IsRunning)
                routines.Remove(routine);
            else if (!routine.AwaitsEndOfFrame)
                routine.ResumeIfDue(World.Current.Clock);
        }
    }

    public void ResumeAtEndOfFrame()
    {
        // Gathered before any runs, so one that yields EndOfFrame again waits for the next pass.
        atEndOfFrame.Clear();
        foreach (var routine in routines)
        {
            if (routine.AwaitsEndOfFrame)
                atEndOfFrame.Add(routine);
        }

        foreach (var routine in atEndOfFrame)
        {
            // One resumed earlier in this loop may have stopped it.
            if (routine.IsRunning)
                routine.ResumeIfDue(World.Current.Clock);
        }
    }
}
