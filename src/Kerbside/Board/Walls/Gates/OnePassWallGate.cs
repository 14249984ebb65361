/*
 * Moves a row of spikes between two heights to match state: Opened means sunk and not solid,
 * Closed means raised and solid. MoveTo changes state and animates, while ResetState can also snap
 * the row into place and clears the detector. Both reach MoveSpikes through Refresh, and from
 * there the movement goes to the history once OnShowComplete has created it.
 */
namespace Kerbside.Board.Walls.Gates;

/// <summary>A row of spikes that lies in the road until a vehicle has driven over it, and then rises behind it.</summary>
public sealed class OnePassWallGate : Wall
{
    public required ThruPassDetector detectingCollider;

    /// <summary>In the order in which they move.</summary>
    public required Node[] spikes;

    /// <summary>Heights in the frame of the spikes' parent.</summary>
    public required float spikesShownPosition, spikesHiddenPosition;

    public required float spikeHideStartDelay, spikeHideDelay, spikeHideDuration;

    readonly List<Tween> moveTweens = [];
    OnePassHistory? history;

    /// <summary>
    /// The last spike waits for the start delay and one step for each spike before it, then moves.
    /// Five spikes take spikeHideStartDelay + 4 * spikeHideDelay + spikeHideDuration.
    /// </summary>
    float MoveSeconds => spikeHideStartDelay + spikeHideDelay * (spikes.Length - 1) + spikeHideDuration;

    public override void Refresh(bool first)
    {
        if (state == WallState.Opened)
            HideSpikes(first);
        else
            ShowSpikes(first);
    }

    public override void ChangeState() => MoveTo(state == WallState.Opened ? WallState.Closed : WallState.Opened);

    public void OnCarPassedThru() => MoveTo(WallState.Closed);

    public void OpenPassThru() => MoveTo(WallState.Opened);

    /// <summary>Goes back to how the level began.</summary>
    public void ResetState(bool immediate) => ResetState(info.state, immediate);

    public void ResetState(WallState earlier, bool immediate)
    {
        // Assigned directly, not through MoveTo, so that the spikes are placed again even if state
        // already matches.
        state = earlier;
        detectingCollider.ResetState();
        Refresh(immediate);
    }

    public void HideSpikes(bool immediate) => MoveSpikes(raise: false, immediate);

    public void ShowSpikes(bool immediate) => MoveSpikes(raise: true, immediate);

    protected override void OnShowComplete(SceneObjectAnimator animator)
    {
        EnableSpikesPhysics();
        // Placed before the history exists, so that the starting position is not recorded as a
        // change.
        Refresh(true);
        history = new(this);
    }

    protected override void OnDestroy() => history?.Clear();

    void EnableSpikesPhysics()
    {
        EnableColliders();
        if (Game.instance != null)
            Array.ForEach(spikes, spike => spike.Add(new RigidBody { IsKinematic = true, UseGravity = false }));
    }

    void MoveTo(WallState newState)
    {
        // A repeated request starts no tween and adds no record.
        if (newState == state)
            return;

        state = newState;
        Refresh(false);
    }

    void MoveSpikes(bool raise, bool immediate)
    {
        moveTweens.ForEach(tween => tween.Kill());
        moveTweens.Clear();

        var height = raise ? spikesShownPosition : spikesHiddenPosition;
        if (immediate)
        {
            Array.ForEach(spikes, spike => spike.LocalPosition = spike.LocalPosition.WithY(height));
            SetAllSolid(raise);
        }
        else
        {
            foreach (var (i, spike) in spikes.Index())
            {
                var move = spike.TweenLocalY(height, spikeHideDuration).Eased(Ease.OutCubic)
                    .Delay(spikeHideStartDelay + i * spikeHideDelay);
                // A rising spike turns solid as its own move starts. When the row sinks, the first
                // spike to finish frees the whole row.
                moveTweens.Add(raise ? move.OnStart(() => SetSolid(spike, true)) : move.OnComplete(() => SetAllSolid(false)));
            }
            if (raise)
                moveTweens[0].OnStart(() => SoundManager.PlaySoundFX(SoundFX.Game_BollardAll));
        }
        history?.AddStateRecord(raise, MoveSeconds);
    }

    void SetAllSolid(bool solid) => Array.ForEach(spikes, spike => SetSolid(spike, solid));

    static void SetSolid(Node spike, bool solid) => spike.Find<Collider>()?.Enabled = solid;
}
