/*
 * Shows the state of an audio advert and passes clicks on as events, without acting on them
 * itself. The owner sets mode, muted and interactable; a real change to one goes through Change to
 * UpdateLayout, which works out the buttons and icons afresh from all three. Progress, counter and
 * sliding are set directly and leave that layout alone.
 */
namespace Kerbside.Services.Adverts.AudioSlot;

/// <summary>The controls of an audio advert, on a panel that slides in from the side.</summary>
public sealed class AudioPlayerPanel : Behaviour
{
    public enum PlayerMode { None, Playing, Paused, Complete, Loading }

    const float LoadingAlpha = 0.2f;

    public required Hideable hideablePanel;
    public required Image slider;
    public required UIButton pauseButton;
    public required UIButton closeButton;
    public required UIButton rewardButton;
    public required Node disabledSoundIndicator;
    public required Node playIcon;
    public required Node pauseIcon;
    public required Node counterObj;
    public required Label counterCaption;
    public required CanvasGroup playbackGroup;
    public required Node loadIndicator;

    public event Action? OnPause;
    public event Action? OnClose;
    public event Action? OnReward;

    public PlayerMode mode { get; set => Change(ref field, value); }
    public bool muted { get; set => Change(ref field, value); }
    /// <summary>
    /// The starting value goes straight into the field, so it does not run a layout before the
    /// parts are set.
    /// </summary>
    public bool interactable { get; set => Change(ref field, value); } = true;

    /// <summary>
    /// Draws the starting state, for which no setter has run.
    /// </summary>
    protected override void OnFirstFrame() => UpdateLayout();

    public void SetPlayProgress(float progress) => slider.FillAmount = progress;

    public void SetCounter(int count)
    {
        // A count of 1 or less is hidden, though its caption is still written.
        counterObj.SetActive(count > 1);
        counterCaption.Text = $"{count}";
    }

    public void Show() => hideablePanel.Show();

    public void Hide() => hideablePanel.Hide();

    public void OnPauseButtonClick() => OnPause?.Invoke();

    public void OnCloseButtonClick() => OnClose?.Invoke();

    public void OnRewardButtonClick() => OnReward?.Invoke();

    void Change<T>(ref T state, T value)
    {
        // Setting the same value again, even every frame, costs no new layout.
        if (EqualityComparer<T>.Default.Equals(state, value))
            return;

        state = value;
        UpdateLayout();
    }

    void UpdateLayout()
    {
        rewardButton.Node.SetActive(false);
        pauseButton.Node.SetActive(true);
        closeButton.Node.SetActive(true);
        playIcon.SetActive(mode == PlayerMode.Paused);
        pauseIcon.SetActive(mode != PlayerMode.Paused);
        // The "or" belongs to the pattern, so both modes need the panel interactable and not
        // muted.
        pauseButton.active = interactable && !muted && mode is PlayerMode.Playing or PlayerMode.Paused;
        // Muting does not lock this button, so a muted advert can still be closed.
        closeButton.active = interactable && mode != PlayerMode.Complete;
        disabledSoundIndicator.SetActive(muted);
        loadIndicator.SetActive(mode == PlayerMode.Loading);
        playbackGroup.Alpha = mode == PlayerMode.Loading ? LoadingAlpha : 1;
    }
}
