namespace Kerbside.Undo;

// The replay of a step, and the slow-down that leads into one after a crash.
public sealed partial class HistoryManager
{
    /// <summary>The time scale during a replay, and how much faster than it happened a step is replayed.</summary>
    public const float rewindSpeed = 2;

    const float CrashShownSeconds = 0.5f;
    const float SlowDownSeconds = 1.5f;

    static bool rewindNextStep;

    Routine? runOn;
    Tween? slowDownTween;

    public static bool isRewinding { get; private set; }

    /// <summary>From a crash until the end of the replay that undoes it.</summary>
    public static bool isAutoRewinding { get; private set; }

    /// <summary>A replay or a slow-down stands still.</summary>
    public static bool isPaused { get; private set; }

    public static event Action<float>? OnAutoRewindStart;
    public static event Action<float>? OnRewindStart;
    public static event Action<float>? OnRewindUpdate;

    /// <summary>An undo ended and left older steps, or it went past the oldest.</summary>
    public static event Action<float>? OnRewindComplete;

    /// <summary>The oldest step was undone.</summary>
    public static event Action<float>? OnFirstRewindComplete;

    public static bool CanRewind() => instance?.NewestStep is { isStopped: true } && !isRewinding && !isAutoRewinding;

    /// <summary>Undoes the newest step. <paramref name="isFirst"/> is false only for a replay that follows on from another.</summary>
    public static void Rewind(bool isFirst = true) => instance?.StartRoutine(instance.Replay(isFirst));

    /// <summary>Has the running replay go on into the step before.</summary>
    public static void RewindNextStep() => rewindNextStep = true;

    /// <summary>Lets the board come to a quiet moment, slows time to a stop, and undoes the step.</summary>
    public static void AutoRewind()
    {
        if (instance is { } manager && !isAutoRewinding && !isRewinding)
            manager.runOn = manager.StartRoutine(manager.RunOnAfterCrash());
    }

    public static void Pause() => isPaused = true;

    public static void Unpause() => isPaused = false;

    public void RewindToStart() => ForEachHistory(history => history.RewindToStart());

    IEnumerable<Wait> RunOnAfterCrash()
    {
        isAutoRewinding = true;
        rewindNextStep = false;
        touchMask.SetActive(true);
        OnAutoRewindStart?.Invoke(time);
        var crashTime = Time.Now;

        yield return Wait.EndOfFrame;
        if (!canAutoRewind)
            Time.Scale = rewindSpeed;
        while (!canAutoRewind)
            yield return Wait.EndOfFrame;

        slowDownTween = Tween.Between(this, Time.Scale, 0, SlowDownSeconds, SlowDown)
            .Eased(Ease.InQuad).Unscaled().Delay(crashTime + CrashShownSeconds - Time.Now)
            .OnComplete(() =>
            {
                Time.Scale = 1;
                Rewind();
            });
    }

    // On game time the tween stands still for as long as a pause holds the time scale at 0.
    void SlowDown(float timeScale)
    {
        slowDownTween?.Unscaled(!isPaused);
        if (!isPaused)
            Time.Scale = timeScale;
    }

    // A crash can fall into the moment between two replays. The replay undoes it, and no second rewind may follow.
    void EndSlowDown()
    {
        runOn?.Stop();
        slowDownTween?.Kill();
        touchMask.SetActive(false);
    }

    IEnumerable<Wait> Replay(bool isFirst)
    {
        var requestTime = time;
        yield return Wait.While(() => isPaused);
        EndSlowDown();

        var lists = histories.Select(history => history.currentRecordsList).OfType<HistoryRecordsList>().ToList();
        if (lists.Count == 0)
        {
            if (!isFirst || isAutoRewinding)
                ReturnToLevelStart();
            rewindNextStep = false;
            yield break;
        }

        var start = lists[^1].startTime;
        var end = lists.Where(list => list.isStopped).Max(list => (float?)list.endTime) ?? requestTime;
        yield return Wait.For(PlayBackwards(start, end));

        if (isCrashedFromStay || rewindNextStep)
        {
            yield return Wait.EndOfFrame;
            isCrashedFromStay = rewindNextStep = false;
            Rewind(isFirst: false);
            yield break;
        }

        ResumePlay();
        (histories.Count == 0 || NewestStep != null ? OnRewindComplete : OnFirstRewindComplete)?.Invoke(start);
        rewindNextStep = false;
    }

    IEnumerable<Wait> PlayBackwards(float start, float end)
    {
        isRewinding = true;
        mask.Show();
        var timeScale = Time.Scale;
        Time.Scale = rewindSpeed;
        ForEachHistory(history => history.StartRewind(end));
        OnRewindStart?.Invoke(end);

        for (var t = end; ; t = Math.Max(start, t - rewindSpeed / Time.TargetFrameRate))
        {
            ForEachHistory(history => history.Rewind(t));
            OnRewindUpdate?.Invoke(t);
            do
                yield return Wait.EndOfFrame;
            while (isPaused);

            if (t <= start)
                break;
        }

        // Staying set until the next replay keeps a step from opening between the two.
        isRewinding = isCrashedFromStay;
        ForEachHistory(history => history.CompleteRewind());
        EndSlowDown();
        isAutoRewinding = isCrashed = false;
        canAutoRewind = true;
        Time.Scale = timeScale;
        deltaTime = Time.Now - start;
    }

    void ReturnToLevelStart()
    {
        isRewinding = isAutoRewinding = isCrashed = isCrashedFromStay = false;
        Cars.ForEach(car => car.model.Uncrash());
        Game.Current.npcs.ForEach(npc => npc.model.Uncrash());
        RewindToStart();
        ResumePlay();
        OnRewindComplete?.Invoke(0);
    }

    void ResumePlay()
    {
        Time.Scale = 1;
        mask.Hide();
    }
}
