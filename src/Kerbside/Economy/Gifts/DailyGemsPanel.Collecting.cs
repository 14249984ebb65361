/*
 * Expand freezes both sums, stops a level, and starts two routines side by side: PayGift credits
 * the gift and sends the gems flying, CountDown runs the offer's time out. The gift folds up
 * through CompleteRewind, whether time ran out, the mask was tapped or a video ended, while a
 * scene load calls Collapse directly. Letting time go again is a separate step, Unpause, because
 * after a video it has to wait for a message to close. All waits and tweens here run on unscaled
 * time, as the level's scale is 0 meanwhile.
 */
namespace Kerbside.Economy.Gifts;

// The opened gift: it pays, offers more for a video, and folds up again after a while. A level stands still meanwhile.
public sealed partial class DailyGemsPanel
{
    const float OfferSeconds = 10;
    const int FlightsCount = 10;

    public required CanvasGroup touchMask, expandedContent;
    public required HideableAnchoredSidePanel currencyPanel;
    public required Label rewardLabel, adsLabel, timerLabel;
    public required Image timerImage;
    public required UIButtonShaker buttonShaker;
    public required Template<FlyingImage> sourceGem;
    public required Template<FlashImage> sourceFlashGem;
    public required Node gemFromTarget, gemToTarget;
    public float expandedWidth = 460, expandedHeight = 846;

    readonly List<Tween> fades = [];
    Tween? sizeTween;
    Routine? closeCountdown;
    float timer;
    int storedAdsReward, shownReward;

    // Set for as long as the gift holds a level still.
    float? oldTimeScale;

    public bool isExpanded { get; private set; }

    WindowLayer dialogsLayer => isLobby ? WindowLayer.Dialog : WindowLayer.DailyGems;

    public void OnButtonClick()
    {
        if (IsInviting && isShown)
            Expand();
    }

    /// <summary>
    /// Only CountDown reads the timer, so the gift folds up at that routine's next step. Once a
    /// video has stopped the routine, a tap changes nothing.
    /// </summary>
    public void OnMaskClick() => timer = 0;

    public void OnViewAdsClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // Folding up does not restart a level here: Unpause waits until the message that follows
        // the video has been hidden.
        RewardedVideo.Of(this).Play(new()
        {
            // However the video ends, that folds the gift up.
            OnRequest = () => closeCountdown?.Stop(),
            Grant = () =>
            {
                Profile.gems += storedAdsReward;
                CompleteRewind();
            },
            FollowUp = () => UnpauseAfter(Currency.Gems.ShowGotMessage(storedAdsReward, dialogsLayer)),
            OnMissed = CompleteRewind,
            OnApology = UnpauseAfter,
            ClosedEarlyKey = "StoreWindow_ErrorViewingAds_Gems",
            WaitingLayer = dialogsLayer,
            MessageLayer = dialogsLayer,
        });

        void UnpauseAfter(MessageDialog message) => message.OnHideComplete += _ => Unpause();
    }

    void Expand()
    {
        if (isLevel)
        {
            // A scale already held is kept: if the last hold has not been released, Time.Scale is
            // 0 now, and storing that would leave the level frozen after Unpause.
            oldTimeScale ??= Time.Scale;
            Time.Scale = 0;
            HistoryManager.Pause();
            Level.Pause();
        }

        // Both sums are kept as shown, since the worth can grow and the tuning can arrive while
        // the gift is open, and what is paid must match the labels.
        adsLabel.Text = $"+{storedAdsReward = DailyGemsManager.dailyRewardGemsVideoAd}";
        rewardLabel.Text = $"{shownReward = DailyGemsManager.dailyReward}";
        SetExpanded(true);
        UpdateParticles();
        currencyPanel.Show();
        StartRoutine(PayGift());
        // Held on its own so that a video can stop the countdown while PayGift carries on.
        closeCountdown = StartRoutine(CountDown());
        SoundManager.PlaySoundFX(SoundFX.Arcade_Win);
    }

    void Collapse()
    {
        if (!isExpanded)
            return;

        buttonShaker.StopBlink();
        // This ends PayGift as well. If a scene load folds the gift up before the payment, nothing
        // is credited and the wait is not restarted, so the gift remains due.
        StopAllRoutines();
        SetExpanded(false);
        currencyPanel.Hide();
        // Has to follow SetExpanded(false), because an open gift never counts as disabled. It also
        // catches up with changes of worth that were ignored while the gift was open.
        UpdateDisabled(isFirst: false);
    }

    void CompleteRewind()
    {
        Collapse();
        if (!isLobby)
            Hide(immediate: false);
    }

    void Unpause()
    {
        // Empty when no level is held, as in the lobby or after an earlier call, so repeated calls
        // do nothing.
        if (oldTimeScale is not { } scale)
            return;

        // A window that was closing as the gift opened has set time going already.
        if (Time.Scale == 0)
            Time.Scale = scale;
        oldTimeScale = null;
        HistoryManager.Unpause();
        Level.Unpause();
    }

    void SetExpanded(bool expanded)
    {
        isExpanded = expanded;
        sizeTween?.Kill();
        var (rect, size) = (content.Node.Rect, expanded ? new(expandedWidth, expandedHeight) : CollapsedSize);
        sizeTween = Smooth(Tween.To(this, () => rect.Size, value => rect.Size = value, size, Duration));

        // A fade left over from the last change could otherwise finish later and switch off the
        // content that is now coming in.
        fades.ForEach(static fade => fade.Kill());
        fades.Clear();
        var (coming, going) = expanded ? (expandedContent, collapsedContent) : (collapsedContent, expandedContent);
        coming.Node.SetActive(true);
        // The backdrop comes and goes by the machine's clock, as a window's does: what a press reaches goes by what the screen
        // shows, and a busy machine that makes the frames last shows it gone once its time is over.
        Fade(touchMask, expanded).InSteadyTime();
        Fade(coming, true);
        Fade(going, false).OnComplete(() => going.Node.SetActive(false));
    }

    Tween Fade(CanvasGroup group, bool show)
    {
        // Input changes at once, not at the end of the fade, so content on its way out takes no
        // more presses.
        group.SetInput(show);
        fades.Add(Smooth(group.TweenAlpha(show ? 1 : 0, Duration)));
        return fades[^1];
    }

    IEnumerable<Wait> PayGift()
    {
        yield return Wait.RealSeconds(Duration);
        // The whole sum is credited before the first gem flies, so cutting the flights short loses
        // no gems.
        DailyGemsManager.GetReward(shownReward);
        for (var i = 0; i < FlightsCount; i++)
        {
            var gem = sourceGem.Copy();
            (gem.fromPosition, gem.toPosition) = (gemFromTarget.Position, currencyPanel.RestingPositionOf(gemToTarget));
            (gem.toScale, gem.bulge, gem.unscaledTime) = (1, new(-1.5f, 0, 0), true);

            var flash = sourceFlashGem.Copy();
            (flash.startDelay, flash.soundFX, flash.unscaledTime) = (1, SoundFX.Arcade_GemsFly, true);
            yield return Wait.RealSeconds(0.15f);
        }
    }

    IEnumerable<Wait> CountDown()
    {
        (timer, timerImage.FillAmount, timerLabel.Text) = (OfferSeconds, 1, $"{OfferSeconds}");
        yield return Wait.RealSeconds(Duration);
        do
        {
            // Real time, as the scaled clock stands still in a level. The label rounds up: 9.3
            // seconds left reads 10, and 0.4 reads 1.
            timer = Math.Max(0, timer - Time.RealDelta);
            if (timer <= OfferSeconds / 2)
                buttonShaker.StartBlink();
            (timerImage.FillAmount, timerLabel.Text) = (timer / OfferSeconds, $"{(int)timer + 1}");
            yield return Wait.EndOfFrame;
        }
        while (timer > 0);

        // No yield lies between these two calls, so Unpause still runs although Collapse has just
        // stopped the routines.
        CompleteRewind();
        Unpause();
    }
}
