/*
 * Counts a random wait in OnFrame, then AnnounceTrain places a train at one end, starts the lights
 * and sets a one-second timer. OnTimerDone runs the train past the other end, and
 * OnTrainMoveComplete removes it, flips the direction and starts a new wait. currentTrain is set
 * from the warning to the end of the run and holds back the next train. Each stage is reported to
 * RailroadHistory, which in turn uses Lock, CreateTrain, Unlock and ContinueWithTrain to replay a
 * rewind and resume after it.
 */
namespace Kerbside.Board.Railroads;

/// <summary>Sends trains along its whole row, from either end in turn. The lights blink for a second before each sets off.</summary>
public sealed partial class TileRailroad : TileExtension
{
    public const string Blinking = "Blinking";

    const float WarningSeconds = 1, SecondsPerUnit = 0.2f;

    public required Node trainContainer;
    public required Template<RailroadTrain> trainPrefab;
    public float minWaitingTime = 0.5f, maxWaitingTime = 2.5f;

    RailroadHistory? history;
    Tween? timerTween, trainTween;
    float currentWaitingTime, waitingTime;
    bool isLocked;

    /// <summary>The next train runs from west to east.</summary>
    public bool inverseTrainDirection { get; private set; }

    public RailroadTrain? currentTrain { get; private set; }
    public bool isTrain => currentTrain != null;
    public bool isActive { get; private set; }
    public bool isClosed { get; private set; }

    static List<TileRailroad> Crossings => [.. Game.Current.tiles.Select(tile => tile.extension).OfType<TileRailroad>()];

    /// <summary>Sets every crossing going, neighbours in opposite directions.</summary>
    public static void ActivateRailroad()
    {
        // Counted from the end of the board order: of three crossings, the last and the first send
        // their trains from the east, the middle one from the west.
        foreach (var (index, crossing) in Enumerable.Reverse(Crossings).Index())
            (crossing.isActive, crossing.inverseTrainDirection) = (true, index % 2 == 1);
    }

    /// <summary>Hands the trains over to the crossing before it in board order.</summary>
    public void ActivateAnotherTile()
    {
        // Cleared before the successor is set, because a lone crossing is its own successor and
        // must end up active.
        isActive = false;
        if (Game.instance == null || Crossings is not [.., var last] crossings)
            return;

        // The first crossing asks for index -1, gets null and so passes the trains to the last.
        // Three crossings take turns as 2, 1, 0, 2.
        var next = crossings.ElementAtOrDefault(crossings.IndexOf(this) - 1) ?? last;
        (next.isActive, next.inverseTrainDirection) = (true, !inverseTrainDirection);
    }

    /// <summary>Closes the crossing for good.</summary>
    public void Close()
    {
        isClosed = true;
        DestroyTrain();
        SetLightState(false);
    }

    public void ClearHistory()
    {
        // This also takes the current train off the track, since RailroadHistory.Clear calls back
        // into DestroyTrain.
        history?.Clear();
        history = null;
    }

    public void Lock()
    {
        // The flag stops the waiting clock and Halt stops the tweens; the train itself stays where
        // it is.
        isLocked = true;
        Halt();
    }

    public void Unlock()
    {
        isLocked = false;
        WaitAnew();
    }

    /// <summary>Adopts a train that an undo has left on the track, and sends it on.</summary>
    public void ContinueWithTrain(RailroadTrain train)
    {
        (currentTrain, inverseTrainDirection) = (train, train.isInverse);
        // The adopted train sets off from where it stands, without a new warning.
        OnTimerDone();
    }

    /// <summary>Puts a train on the track, without adopting it.</summary>
    public RailroadTrain CreateTrain(int templateIndex, IEnumerable<int> wagonIndexes, bool isInverse, Vector3 position)
    {
        // The fields must be set before the train's first frame, when it builds its wagons from
        // them.
        var train = trainPrefab.Copy(trainContainer);
        (train.templateIndex, train.wagonIndexes, train.isInverse) = (templateIndex, [.. wagonIndexes], isInverse);
        // Wagons trail along the train's own +x, so a train bound for the east is turned round to
        // have them behind it.
        train.Node.Turned(yaw: isInverse ? 180 : 0).Position = position;
        return train;
    }

    public void DestroyTrain()
    {
        // The tweens are stopped before the node that they move is destroyed.
        Halt();
        currentTrain?.DestroySelf();
        currentTrain = null;
    }

    public void SetLightState(bool isBlinking)
    {
        lightsAnimators.ForEach(light => light.SetBool(Blinking, isBlinking));
        history?.AddLightRecord(isBlinking);
    }

    protected override void OnCreate()
    {
        animator.OnShowComplete += OnAnimatorShowComplete;
        WaitAnew();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        history = new(this);
    }

    protected override void OnFrame()
    {
        // Without segments the end points are not known yet, so no train can be placed.
        if (isLocked || !isActive || isClosed || isTrain || segments.Count == 0)
            return;

        currentWaitingTime += Time.Delta;
        if (currentWaitingTime >= waitingTime)
            AnnounceTrain();
    }

    protected override void OnDestroy() => ClearHistory();

    void AnnounceTrain()
    {
        SoundManager.PlaySoundFX(SoundFX.Game_Train, unique: true);
        var start = inverseTrainDirection ? leftEndPoint : rightEndPoint;
        currentTrain = CreateTrain(RailroadTrain.AnyTemplate, [], inverseTrainDirection, start);
        StartRoutine(AddTrainRecord(currentTrain));
        timerTween = Tween.After(this, WarningSeconds, OnTimerDone);
        SetLightState(true);
    }

    // By then the train has chosen its wagons.
    IEnumerable<Wait> AddTrainRecord(RailroadTrain train)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        // The train may have been removed or replaced during the two frames, and then must not be
        // recorded.
        if (train == currentTrain)
            history?.AddShowTrainRecord(train, train.Node.Position);
    }

    void OnTimerDone()
    {
        if (currentTrain is not { } train)
            return;

        // The run goes on past the end by the train's length, so that the last wagon clears it
        // too. Three elements make a tail of 6: from x = 12 with the left end at -4, the train
        // runs to -10, which is 22 units and 4.4 seconds. An adopted train has less way left and
        // gets less time, so its speed is the same.
        var tail = new Vector3(RailroadTrain.ElementLength * train.Lenght, 0, 0);
        var (from, to) = (train.Node.Position, train.isInverse ? rightEndPoint + tail : leftEndPoint - tail);
        var duration = Vector3.Distance(from, to) * SecondsPerUnit;
        trainTween = train.Node.TweenPosition(to, duration).Eased(Ease.Linear).OnComplete(() => OnTrainMoveComplete(train));
        history?.AddMoveTrainRecord(train, from, to, duration);
    }

    void OnTrainMoveComplete(RailroadTrain train)
    {
        // The position has to be read before DestroyTrain removes the train.
        history?.AddHideTrainRecord(train, train.Node.Position);
        DestroyTrain();
        SetLightState(false);
        WaitAnew();
        inverseTrainDirection = !inverseTrainDirection;
    }

    void Halt()
    {
        timerTween?.Kill();
        trainTween?.Kill();
    }

    void WaitAnew() => (currentWaitingTime, waitingTime) = (0, Rng.Range(minWaitingTime, maxWaitingTime));
}
