namespace Kerbside.Undo.Controls;

/// <summary>A window that slows the game to a stop, slides in below the board and offers to undo step after step.</summary>
public abstract class RewindWindow : SideWindow
{
    const float SlowDownSeconds = 1;

    static readonly Vector3 CameraOffset = new(0, -0.8f, 0);

    public required UIButton rewindButton;

    /// <summary>Without it the game and the camera are left as they are.</summary>
    public bool withRewind = true;

    Tween? timeTween;

    protected override void OnCreate()
    {
        base.OnCreate();
        hiddenDelta = new(0, -1000, 0);
        showContainerDelay = 0.5f;
        if (!withRewind)
            return;

        rewindButton.active = false;
        Time.Scale = 0;
        timeTween = Tween.Between(this, 1, 0, SlowDownSeconds, timeFactor => Time.Scale = timeFactor)
            .Eased(Ease.OutCubic).Unscaled().OnComplete(() => rewindButton.active = true);
    }

    protected override void OnDestroy()
    {
        Time.Scale = 1;
        StopListening();
    }

    /// <summary>Only its own buttons close it.</summary>
    public override void OnOutsideClick() { }

    public override void Close()
    {
        timeTween?.Kill();
        Game.instance?.gameCamera.ZoomIn();
        base.Close();
    }

    public void OnRewindButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        if (!HistoryManager.isRewinding && !HistoryManager.isAutoRewinding)
            BuyRewind();
    }

    protected override void ShowWindowComplete()
    {
        base.ShowWindowComplete();
        if (withRewind)
            Game.instance?.gameCamera.ZoomOut(CameraOffset);
    }

    /// <summary>Undoes a step, which costs nothing.</summary>
    protected virtual void BuyRewind()
    {
        rewindButton.active = false;
        HistoryManager.OnRewindComplete += OnRewindComplete;
        HistoryManager.OnFirstRewindComplete += OnFirstRewindComplete;
        Level.UndoByHand();
    }

    protected virtual void OnStepUndone(bool hasOlderStep)
    {
        rewindButton.active = hasOlderStep;
        StopListening();
    }

    void OnRewindComplete(float key) => OnStepUndone(hasOlderStep: true);

    void OnFirstRewindComplete(float key) => OnStepUndone(hasOlderStep: false);

    void StopListening()
    {
        HistoryManager.OnRewindComplete -= OnRewindComplete;
        HistoryManager.OnFirstRewindComplete -= OnFirstRewindComplete;
    }
}
