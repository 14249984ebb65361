namespace Kerbside.Board.Pitfalls;

/// <summary>
/// Spikes that rise and sink on a clock of their own, which no rewind touches. The state chooses a cycle of four phases or a
/// faster one of two, and the direction chooses the phase, so that a row of traps rises one after another.
/// </summary>
public sealed class TileSpikesTrap : TileExtension
{
    /// <summary>Each of its children carries a collider.</summary>
    public required Node spikesTransform;

    public required float spikesBottomPos, spikesTopPos;

    List<Collider> spikesColliders = [];
    bool isWaiting;
    float waitTime, waitDuration, moveUpDuration, upDuration, moveDownDuration;

    public bool isUp { get; private set; }

    public int PhaseCount => state == TileState.Enabled ? 4 : 2;

    /// <summary>Its place in the order in which traps first rise, from 1.</summary>
    public int Phase => state == TileState.Enabled ? 4 - (int)direction : Location.GetOrientation(direction) == Orientation.Horizontal
        ? 1 : 2;

    public override void Refresh(bool first)
    {
        base.Refresh(first);
        Node.LocalRotation = Quaternion.Identity;
        spikesTransform.At(0, spikesBottomPos, 0);
        isUp = false;

        var (cyclePeriod, down, moving, up) = state == TileState.Enabled ? (5, 0.75f, 0.025f, 0.2f) : (2.5f, 0.5f, 0.125f, 0.25f);
        (waitDuration, upDuration) = (cyclePeriod * down, cyclePeriod * up);
        moveUpDuration = moveDownDuration = cyclePeriod * moving;
        waitTime = cyclePeriod * (PhaseCount - Phase) / PhaseCount;
    }

    public override void OnRemove()
    {
        overlay?.Hide(immidiate: true);
        spikesColliders.Clear();
    }

    protected override void OnCreate()
    {
        spikesColliders = spikesTransform.FindAllInChildren<Collider>();
        SetPhysics(false);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        isWaiting = Game.instance.Exists();
    }

    protected override void OnFrame()
    {
        if (!isWaiting || (waitTime += Time.Delta) < (isUp ? upDuration : waitDuration))
            return;

        (isWaiting, waitTime) = (false, 0);
        if (isUp)
            MoveDown();
        else
            MoveUp();
    }

    void MoveUp()
    {
        SetPhysics(true);
        spikesTransform.TweenLocalY(spikesTopPos, moveUpDuration).Eased(Ease.OutExpo).OnComplete(() => (isUp, isWaiting) = (true, true));
    }

    void MoveDown() => spikesTransform.TweenLocalY(spikesBottomPos, moveDownDuration).Eased(Ease.Linear).OnComplete(() =>
    {
        SetPhysics(false);
        (isUp, isWaiting) = (false, true);
    });

    void SetPhysics(bool on) => spikesColliders.ForEach(collider => collider.Enabled = on);
}

/// <summary>Prints a trap's phase in the editor, such as 3/4.</summary>
public sealed class SpikesTrapOverlay : TileExtensionOverlay
{
    public required WorldText caption;

    public override void Refresh(bool first)
    {
        if (tileExtension is TileSpikesTrap trap)
            caption.Text = $"{trap.Phase}/{trap.PhaseCount}";
    }
}
