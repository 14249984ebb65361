/*
 * Offers undo on a button whose two flags are read again from the history manager at the first
 * frame and at each history event; a click then acts on those stored flags.
 */
namespace Kerbside.Undo.Controls;

/// <summary>The undo button. It undoes the newest step, or during a replay asks for one more.</summary>
public sealed class HistoryPanel : Behaviour
{
    public required UIButton rewindButton;

    bool canRewind;
    bool canRewindNextStep;

    protected override void OnFirstFrame()
    {
        UpdateButton();
        HistoryManager.OnRecordingStart += OnHistoryChange;
        HistoryManager.OnRecordingStop += OnHistoryChange;
        HistoryManager.OnAutoRewindStart += OnHistoryChange;
        HistoryManager.OnRewindStart += OnHistoryChange;
        HistoryManager.OnRewindComplete += OnHistoryChange;
        HistoryManager.OnFirstRewindComplete += OnHistoryChange;
    }

    /// <summary>
    /// The events are static, so without this they would go on calling a destroyed panel.
    /// </summary>
    protected override void OnDestroy()
    {
        HistoryManager.OnRecordingStart -= OnHistoryChange;
        HistoryManager.OnRecordingStop -= OnHistoryChange;
        HistoryManager.OnAutoRewindStart -= OnHistoryChange;
        HistoryManager.OnRewindStart -= OnHistoryChange;
        HistoryManager.OnRewindComplete -= OnHistoryChange;
        HistoryManager.OnFirstRewindComplete -= OnHistoryChange;
    }

    public void OnRewindButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // Asking for one more only sets a flag, which the replay reads when its current step ends.
        if (canRewindNextStep)
            HistoryManager.RewindNextStep();
        else if (canRewind)
            Level.UndoByHand();
    }

    void OnHistoryChange(float time) => UpdateButton();

    void UpdateButton()
    {
        // False while a step is open: the button goes off when recording starts and comes back
        // when it stops.
        canRewind = HistoryManager.CanRewind();
        canRewindNextStep = HistoryManager.isRewinding || HistoryManager.isAutoRewinding;
        rewindButton.active = canRewind || canRewindNextStep;
    }
}
