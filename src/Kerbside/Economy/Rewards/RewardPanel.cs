namespace Kerbside.Economy.Rewards;

/// <summary>
/// The part of the level-complete window that counts in the coins and gems picked up in the level and presents its car part,
/// all of which the win has already recorded and promised, and offers more for a video. Whatever has not been counted in
/// when the player leaves or quits is credited at once.
/// </summary>
public sealed class RewardPanel : Behaviour
{
    public required CurrencyReward coins, gems;
    public required CanvasGroup canvasGroup;
    public required LayoutElement layoutElement;
    public required UIButton doubleRewardButton;
    public required Node buttonHiglight;
    public required Label bonusCoinsLabel, bonusGemsLabel;
    public StarsAnimation? starsAnimation;

    bool keepsPickups;
    int coinsToShow, gemsToShow;

    // The bonus that the video is offered for, as the panel shows it.
    int bonusCoins, bonusGems;

    bool showingCollected, showingStars, doubleReceived, forced, stopsTime;
    float originalTimeScale = 1;

    /// <summary>The car that this level has given a new part to.</summary>
    CarProfile? improvedCar;

    protected override void OnCreate()
    {
        // The win has worked out what it earned, recorded it and promised it; the panel shows it and counts it in.
        if (Level.instance?.winResult is { } result)
        {
            (coinsToShow, gemsToShow) = (result.collectedCoins.Length, result.gemsWorth);
            (keepsPickups, improvedCar) = (result.isKept, result.improvedCar);
        }
        coins.Show(coinsToShow, isOwed: keepsPickups);
        gems.Show(gemsToShow, isOwed: keepsPickups);
        originalTimeScale = Time.Scale;
        if (coinsToShow > 0 || gemsToShow > 0)
            return;

        canvasGroup.Alpha = 0;
        canvasGroup.SetInput(false);
        layoutElement.IsIgnored = true;
        SetDoubleEnabled(false);
    }

    protected override void OnFirstFrame()
    {
        if (keepsPickups && starsAnimation != null)
        {
            showingStars = true;
            starsAnimation.OnAnimationComplete += OnStarsAnimationComplete;
        }
        else if (keepsPickups)
            StartRoutine(ShowCollectedItems());

        if (AdsManager.isPlayingInterstitial || AdsManager.isPlayingAudioAd)
        {
            SetDoubleEnabled(false);
            AdsManager.OnInterstitialHide += OnOtherAdEnd;
            AdsManager.OnAudioAdEnd += OnOtherAdEnd;
        }
        (bonusCoins, bonusGems) = (BonusRewardControl.coins, BonusRewardControl.gems);
        (bonusCoinsLabel.Text, bonusGemsLabel.Text) = ($"+{bonusCoins}", $"+{bonusGems}");
    }

    protected override void OnAppQuit() => ForceRewarding();

    protected override void OnDestroy()
    {
        AdsManager.OnInterstitialHide -= OnOtherAdEnd;
        AdsManager.OnAudioAdEnd -= OnOtherAdEnd;

        // Only while its own video runs: a window behind which the panel opened puts the pace back itself.
        if (stopsTime)
            Time.Scale = originalTimeScale;
    }

    /// <summary>Credits at once what is still to be counted in. A second call adds nothing.</summary>
    public void ForceRewarding()
    {
        StopAllRoutines();
        (showingCollected, showingStars, forced) = (false, false, true);
        coins.PayRest();
        gems.PayRest();
        starsAnimation?.ForceRewarding();
    }

    public void ShowCoinWithFlash(Vector3 from, float startDelay) => coins.Fly(from, startDelay);

    public void OnDoubleRewardClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        RewardedVideo.Of(this).Play(new()
        {
            Grant = DoubleRewards,
            FollowUp = () => StartRoutine(ShowDoubleRewards()),
            FollowUpDelay = 0,
            ClosedEarlyKey = "LevelCompleteWindow_ErrorViewingAds",
            Report = VideoOffer.Reporting("DoubleLevelRewards", "RewardAd_Double"),
            RefusesDuringOtherAds = true,
            OnRequest = () => (Time.Scale, stopsTime) = (0, true),
            OnEnd = () => (Time.Scale, stopsTime) = (originalTimeScale, false),
        });
    }

    void OnStarsAnimationComplete()
    {
        showingStars = false;
        StartRoutine(ShowCollectedItems());
    }

    IEnumerable<Wait> ShowCollectedItems()
    {
        showingCollected = true;
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(RateApp.AskForRateRoutine());

        yield return improvedCar != null ? Present(improvedCar) : Wait.Seconds(0.5f);

        if (coinsToShow > 0)
        {
            if (!Profile.isCoinCollected)
            {
                Profile.isCoinCollected = true;
                yield return Introduce(Currency.Coins);
            }
            yield return Wait.For(coins.CountIn(0, coinsToShow));
        }

        if (gemsToShow > 0)
        {
            if (!Profile.isGemCollected)
            {
                Profile.isGemCollected = true;
                yield return Introduce(Currency.Gems);
            }
            yield return Wait.For(gems.CountIn(0, gemsToShow));
        }
        showingCollected = false;
    }

    static Wait Present(CarProfile car)
    {
        var isWhole = car.state != CarState.Locked;
        SoundManager.PlaySoundFX(isWhole ? SoundFX.Arcade_CollectCar : SoundFX.Arcade_CollectCarPart);
        var dialog = WindowsManager.ShowWindow(isWhole ? nameof(CarConfirmDialog) : nameof(CarPartsDialog));
        (dialog as CarConfirmDialog)?.car = car;
        (dialog as CarPartsDialog)?.carProfile = car;
        return Wait.While(() => dialog.Exists());
    }

    static Wait Introduce(Currency currency)
    {
        var dialog = WindowsManager.ShowWindow<CurrencyCollectDialog>();
        dialog.currency = currency;
        return Wait.While(() => dialog.Exists());
    }

    void DoubleRewards()
    {
        coins.Add(bonusCoins);
        gems.Add(bonusGems);
        doubleReceived = true;
        SetDoubleEnabled(false);
    }

    IEnumerable<Wait> ShowDoubleRewards()
    {
        if (showingCollected || showingStars)
        {
            yield return Wait.While(() => showingCollected || showingStars);
            yield return Wait.Seconds(0.5f);
        }

        if (coins.received > 0)
            yield return Wait.For(coins.CountIn(coinsToShow, coins.received - coinsToShow));
        if (gems.received > 0)
            yield return Wait.For(gems.CountIn(gemsToShow, gems.received - gemsToShow));
    }

    void OnOtherAdEnd() => SetDoubleEnabled(!doubleReceived);

    void SetDoubleEnabled(bool enabled)
    {
        doubleRewardButton.active = enabled;
        buttonHiglight.SetActive(enabled);
    }
}
