namespace Kerbside.Economy;

/// <summary>
/// Trades a video for a reward, on behalf of the window or panel on whose node it sits:
/// <c>RewardedVideo.Of(this).Play(new() { Grant = () => Profile.gems += 5, ClosedEarlyKey = "…" });</c>
/// It waits in real time, pays at most once a video, and tells the player when there was nothing to pay.
/// </summary>
public sealed class RewardedVideo : Behaviour
{
    const float GuardSeconds = 30;

    // From the request until the video has closed or failed.
    VideoOffer? offer;
    WaitingWindow? waitingWindow;
    Routine? delyaedAutoErrorRoutine;
    bool adsFinished;

    /// <summary>The video that was asked for last has come on the screen.</summary>
    public bool isShowingAd { get; private set; }

    /// <summary>A video has been asked for, and has neither closed nor failed.</summary>
    public bool isWaitAdsCallback => offer != null;

    /// <summary>The video has paid, and the follow-up is still to come.</summary>
    public bool isMessageSheduled { get; private set; }

    public static RewardedVideo Of(Component host) => host.Node.Find<RewardedVideo>() ?? host.Node.Add(new RewardedVideo());

    protected override void OnDestroy()
    {
        if (offer == null)
            return;

        // Nobody is left to pay, so a video that has not begun need not.
        if (!isShowingAd)
            AdsManager.CancelRewarded();
        StopListening();
        CloseWaitingWindow();
    }

    public void Play(VideoOffer newOffer)
    {
        if (isWaitAdsCallback)
            return;

        if (newOffer.RefusesDuringOtherAds && (AdsManager.isPlayingInterstitial || AdsManager.isPlayingAudioAd))
        {
            WindowsManager.ShowMessage(MessageDialog.Kind.Warning, Strings.Get("MessageDialog_AnotherAdPlaying"));
            return;
        }

        (offer, adsFinished, isShowingAd) = (newOffer, false, false);
        SoundManager.PauseMusic();
        offer.Report?.Invoke();
        offer.OnRequest?.Invoke();
        waitingWindow = WindowsManager.ShowWindow<WaitingWindow>(offer.WaitingLayer);
        waitingWindow.message.Text = Strings.Get("WaitingWindow_GenericMessage");
        AddAdsListeners();
        AdsManager.ShowRewarded();
        delyaedAutoErrorRoutine = StartRoutine(AutoCloseWaitMessage(GuardSeconds));
    }

    void AddAdsListeners()
    {
        AdsManager.OnRewardedShow += OnRewardedShow;
        AdsManager.OnRewardedFinished += OnRewardedFinished;
        AdsManager.OnRewardedHide += OnRewardedHide;
        AdsManager.OnRewardedFailed += OnRewardedFailed;
    }

    void RemoveAdsListeners()
    {
        AdsManager.OnRewardedShow -= OnRewardedShow;
        AdsManager.OnRewardedFinished -= OnRewardedFinished;
        AdsManager.OnRewardedHide -= OnRewardedHide;
        AdsManager.OnRewardedFailed -= OnRewardedFailed;
    }

    void OnRewardedShow()
    {
        isShowingAd = true;
        delyaedAutoErrorRoutine?.Stop();
        waitingWindow.OrNull()?.message.Text = "";
        if (offer!.ClosesWaitingWindowAtShow)
            CloseWaitingWindow();
    }

    void OnRewardedFinished()
    {
        if (adsFinished)
            return;

        adsFinished = true;
        offer!.Grant();
    }

    void OnRewardedHide()
    {
        CloseWaitingWindow();
        var ended = StopListening();
        ended.OnEnd?.Invoke();
        if (ended.IsSilentUnlessShown && !isShowingAd)
            return;

        StartRoutine(adsFinished ? ShowGotMessage(ended) : ShowRewardedClosedMessage(ended));
    }

    void OnRewardedFailed()
    {
        var ended = StopListening();
        ended.OnEnd?.Invoke();
        waitingWindow.OrNull()?.message.Text = "";
        StartRoutine(ShowRewardedFailedMessage(ended, CloseWaitingWindow()));
    }

    IEnumerable<Wait> AutoCloseWaitMessage(float delay)
    {
        yield return Wait.RealSeconds(delay);
        AdsManager.CancelRewarded();
        OnRewardedFailed();
    }

    IEnumerable<Wait> ShowGotMessage(VideoOffer paid)
    {
        isMessageSheduled = true;
        if (paid.FollowUpDelay > 0)
            yield return Wait.RealSeconds(paid.FollowUpDelay);
        isMessageSheduled = false;
        paid.FollowUp?.Invoke();
    }

    static IEnumerable<Wait> ShowRewardedClosedMessage(VideoOffer missed)
    {
        missed.OnMissed?.Invoke();
        yield return Wait.RealSeconds(VideoOffer.MessageDelay);
        Apologise(missed, MessageDialog.Kind.Warning, missed.ClosedEarlyKey);
    }

    static IEnumerable<Wait> ShowRewardedFailedMessage(VideoOffer missed, Window? closing)
    {
        yield return Wait.While(() => closing.Exists());
        missed.OnMissed?.Invoke();
        yield return Wait.EndOfFrame;
        Apologise(missed, MessageDialog.Kind.Error, "StoreWindow_ErrorLoadingAds");
    }

    static void Apologise(VideoOffer missed, MessageDialog.Kind kind, string key)
    {
        var message = WindowsManager.ShowMessage(kind, Strings.Get(key), missed.MessageLayer);
        missed.OnApology?.Invoke(message);
    }

    VideoOffer StopListening()
    {
        var ended = offer!;
        offer = null;
        RemoveAdsListeners();
        delyaedAutoErrorRoutine?.Stop();
        SoundManager.UnpauseMusic();
        return ended;
    }

    Window? CloseWaitingWindow()
    {
        var window = waitingWindow.OrNull();
        waitingWindow = null;
        if (window is { shown: true } && WindowsManager.instance != null)
            window.Close();
        return window;
    }
}
