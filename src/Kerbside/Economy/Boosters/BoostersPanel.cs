namespace Kerbside.Economy.Boosters;

/// <summary>The bar of the level screen, with the boosters that can help on the board as it is now.</summary>
public sealed class BoostersPanel : BoosterStrip<BoosterItem>
{
    public const int Places = 5;

    public required UiRect viewRect;

    /// <summary>The width of the press panel, which comes up in the middle of the screen and which the bar keeps clear of.</summary>
    public required float pressPanelWidth;

    Game game = null!;
    Vector2 viewRectStartSize;
    bool isPressPanelShown;
    BoosterItem? selectedItem;

    /// <summary>The effect has acted, and the charge is spent.</summary>
    public event Action? OnBoosterApplied;

    public event Action<Window>? OnDialogOpened;

    /// <summary>What is on offer has been decided anew.</summary>
    public event Action? OnUpdated;

    /// <summary>The rewind that a crash leads to has taken charge of time, and no booster may stop it.</summary>
    public static bool IsTimeTaken => HistoryManager.isCrashed || HistoryManager.isAutoRewinding || HistoryManager.isRewinding;

    public void UpdateBoosters()
    {
        var isUnlocked = IsFarEnoughInCampaign(Level.Record) || !(Game.IsCampaign || Profile.currentLevelsList == Profile.tuning);
        Offer(booster => isUnlocked && booster.CanHelpNow());
        Fit();
        OnUpdated?.Invoke();
    }

    public override void OnItemSelect(BoosterItem item)
    {
        if (IsTimeTaken)
            return;

        selectedItem = item;
        var dialog = BoosterConfirmDialog.Ask(item.booster, onApplied: () =>
        {
            UpdateBoosters();
            OnBoosterApplied?.Invoke();
        });
        OnDialogOpened?.Invoke(dialog);
    }

    /// <summary>Gives a charge for a video, and then offers the booster that was chosen last once more.</summary>
    public void OnViewAdButtonClick(BoosterProfile boosterProfile)
    {
        var video = RewardedVideo.Of(this);
        video.Play(VideoOffer.ForCharge(boosterProfile) with
        {
            RefusesDuringOtherAds = true,
            IsSilentUnlessShown = true,
            OnRequest = () => Time.Scale = 0,
            OnEnd = () => Time.Scale = video.isShowingAd ? 0 : 1,
            OnApology = message =>
            {
                Time.Scale = 0;
                message.OnHideComplete += _ => Time.Scale = 1;
            },
            FollowUp = () =>
            {
                Time.Scale = 1;
                if (selectedItem != null)
                    OnItemSelect(selectedItem);
            },
        });
    }

    protected override void OnCreate()
    {
        AddItems(Profile.boosters);
        WallButtonPreview.OnShow += OnPressPanelShow;
        WallButtonPreview.OnHide += OnPressPanelHide;
    }

    protected override void OnFirstFrame()
    {
        game = Game.Current;
        game.OnStart += OnGameStart;
        viewRectStartSize = viewRect.Size;
    }

    protected override void OnDestroy()
    {
        WallButtonPreview.OnShow -= OnPressPanelShow;
        WallButtonPreview.OnHide -= OnPressPanelHide;
        Profile.OnBoostersChange -= OnBoosterChange;
        HistoryManager.OnRewindComplete -= OnRewindComplete;
        HistoryManager.OnFirstRewindComplete -= OnRewindComplete;
    }

    void OnGameStart()
    {
        Profile.OnBoostersChange += OnBoosterChange;
        HistoryManager.OnRewindComplete += OnRewindComplete;
        HistoryManager.OnFirstRewindComplete += OnRewindComplete;
        game.OnCarWash += UpdateBoosters;
        game.OnUpdateBoosters += UpdateBoosters;
        foreach (var npc in game.npcs)
        {
            npc.OnCrash += _ => UpdateBoosters();
            npc.OnStartFalling += _ => UpdateBoosters();
        }
        UpdateBoosters();

        // A roller is on offer only while it is in the picture, which it need not be while the camera flies in.
        StartRoutine(UpdateAfterFlyIn());
    }

    IEnumerable<Wait> UpdateAfterFlyIn()
    {
        yield return Wait.Until(() => game.camerasManager.mode != CameraMode.Start);
        UpdateBoosters();
    }

    void OnBoosterChange(BoosterProfile booster) => UpdateBoosters();

    void OnRewindComplete(float time) => UpdateBoosters();

    void OnPressPanelShow() => MakeRoom(true);

    void OnPressPanelHide() => MakeRoom(false);

    void MakeRoom(bool forPressPanel)
    {
        if (forPressPanel == isPressPanelShown)
            return;

        isPressPanelShown = forPressPanel;
        Fit();
    }

    void Fit()
    {
        var itemWidth = viewRectStartSize.X / Places;
        var room = (Canvas.Size.X - pressPanelWidth) / 2 - Node.Rect.AnchoredPosition.X;
        var places = isPressPanelShown ? Math.Clamp((int)(room / itemWidth), 1, Places) : Places;
        viewRect.Width = places * itemWidth;
        FitInto(places);
    }
}
