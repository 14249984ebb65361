namespace Kerbside.Undo;

/// <summary>
/// Conducts the undo time line of a level. A step opens when the first car leaves an idle mode and closes when all are idle
/// again; an undo replays the newest step backwards in every history at once. The state is static so that anything on the
/// board can ask whether a replay is running.
/// </summary>
public sealed partial class HistoryManager : Behaviour
{
    /// <summary>The margin before a step's start and after its end.</summary>
    const float recordingDelta = 0.05f;

    const float StopCheckDelay = 0.2f;

    /// <summary>Keeps the pointer from the board between a crash and its rewind.</summary>
    public required Node touchMask;

    public required HistoryMask mask;

    readonly List<History> histories = [];
    Routine? stopCheck;

    /// <summary>How far undoing has set the history clock back from game time.</summary>
    static float deltaTime;

    /// <summary>Nothing is going on that must be allowed to finish before a crash is rewound.</summary>
    static bool canAutoRewind = true;

    public static HistoryManager? instance { get; private set; }

    /// <summary>The history clock.</summary>
    public static float time => Time.Now - deltaTime;

    /// <summary>There has been a crash since the last replay ended.</summary>
    public static bool isCrashed { get; private set; }

    /// <summary>The crashed car was standing, so the step that brought it there is undone as well.</summary>
    public static bool isCrashedFromStay { get; private set; }

    /// <summary>Raised with the step's start time.</summary>
    public static event Action<float>? OnRecordingStart;

    /// <summary>Raised with the step's end time.</summary>
    public static event Action<float>? OnRecordingStop;

    static List<Car> Cars => Game.Current.cars;

    static bool AllIsIdle => Cars.TrueForAll(IsIdle) && !UfoTeleport.HasFlyingUfo();
    static bool AllIsSettled => Cars.TrueForAll(IsSettled) && !UfoTeleport.HasFlyingUfo();
    static bool SomethingIsBusy => Cars.Exists(IsBusy) || UfoTeleport.HasFlyingUfo();

    /// <summary>All histories open and close their steps together, so the first one speaks for the rest.</summary>
    HistoryRecordsList? NewestStep => histories is [var first, ..] ? first.currentRecordsList : null;

    public static void AddHistory(History history) => instance?.histories.Add(history);

    public static void RemoveHistory(History history) => instance?.histories.Remove(history);

    public static void SaveStart() => instance?.ForEachHistory(history => history.SaveStart());

    /// <summary>Tells that something is about to change. True when this opened a new step.</summary>
    public static bool StartRecording(bool isCrash, bool isCrashFromStay)
    {
        if (instance is not { } manager || isRewinding)
            return false;

        manager.stopCheck?.Stop();
        isCrashed |= isCrash;
        isCrashedFromStay |= isCrashFromStay;

        var opensStep = manager.NewestStep is not { isStopped: false } && AllIsIdle;
        if (opensStep)
        {
            var start = time - recordingDelta;
            manager.ForEachHistory(history => history.StartRecording(start));
            OnRecordingStart?.Invoke(start);
        }

        if (isCrashed && SomethingIsBusy)
            canAutoRewind = false;
        return opensStep;
    }

    /// <summary>Tells that something has come to rest. The step closes a moment later if everything has by then.</summary>
    public static void StopRecording(float delay = 0)
    {
        if (instance is not { } manager || isRewinding)
            return;

        manager.stopCheck?.Stop();
        manager.stopCheck = manager.StartRoutine(manager.CheckForStop(delay));
    }

    protected override void OnCreate()
    {
        instance = this;
        isCrashed = isCrashedFromStay = isRewinding = isAutoRewinding = isPaused = rewindNextStep = false;
        canAutoRewind = true;
        deltaTime = 0;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    IEnumerable<Wait> CheckForStop(float delay)
    {
        yield return Wait.Seconds(delay + StopCheckDelay);
        if (NewestStep is { isStopped: true })
            yield break;

        // A step with a crash in it is never closed: the rewind removes it.
        if (isCrashed)
        {
            canAutoRewind |= AllIsSettled;
        }
        else if (AllIsIdle)
        {
            var end = time + recordingDelta;
            ForEachHistory(history => history.StopRecording(end));
            OnRecordingStop?.Invoke(end);
        }
    }

    // Over a copy, because restoring one owner can destroy or create another.
    void ForEachHistory(Action<History> call) => Array.ForEach([.. histories], call);

    static bool IsIdle(Car car) => car.mode is CarMode.Stay or CarMode.Teleporting or CarMode.Spin or CarMode.Parking;

    /// <summary>Nothing more will happen to the car unless the player acts, which after a crash the player cannot.</summary>
    static bool IsSettled(Car car) =>
        IsIdle(car) || car.IsHeldAloft || car is { mode: CarMode.Crashed } or { mode: CarMode.Falling, model.isCrashed: true };

    static bool IsBusy(Car car) =>
        car.mode is CarMode.Washing or CarMode.Rotating or CarMode.Painting or CarMode.Elevating && !car.IsHeldAloft;
}
