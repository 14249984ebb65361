/*
 * Holds time still while the player picks from the boosters that could help when the window was
 * created. An available row leads to the confirm dialog, and a row without a charge to a video,
 * whose follow-up selects the row again. While the dialog is open this window only slides out of
 * view, and it closes once the dialog has hidden, whatever the answer was.
 */
namespace Kerbside.Economy.Boosters.Dialogs;

/// <summary>Stops the game and lists the boosters that can help now, with what they do. A video earns a charge that is lacking.</summary>
public sealed class BoosterSelectWindow : SideWindow
{
    public const float RowHeight = 180;

    const float FrameHeight = 410;
    const int MostRowsInView = 8;

    public required Template<BoosterSelectWindowItem> sourceItem;
    public required UiRect listRect;

    List<BoosterProfile> offered = [];
    float oldTimeScale;
    bool isConfirmOpened;

    /// <summary>The effect has acted, and the charge is spent.</summary>
    public event Action? OnBoosterApplied;

    /// <summary>Why the window has to stay, if it has.</summary>
    string? Business => RewardedVideo.Of(this) switch
    {
        _ when isConfirmOpened => "BoosterConfirmDialog is opened",
        { isWaitAdsCallback: true } => "waiting ad callbacks",
        { isMessageSheduled: true } => "is going to show got message",
        _ => null,
    };

    public void OnCloseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    /// <summary>
    /// A click outside is refused and logged while a dialog or a video still depends on this
    /// window.
    /// </summary>
    public override void OnOutsideClick()
    {
        if (Business is { } reason)
            Log.Warning($"An attempt to close BoosterSelectWindow when {reason}");
        else
            base.OnOutsideClick();
    }

    /// <summary>
    /// The check of the state also covers the call after a video, by which time the window may be
    /// closing.
    /// </summary>
    public void OnItemSelect(BoosterSelectWindowItem row)
    {
        if (!shown || isConfirmOpened)
            return;

        if (row.isAvailable)
            Confirm(row.boosterProfile);
        else if (row.boosterProfile.numOfCharges <= 0)
            OnViewAdButtonClick(row);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        offered = Profile.boosters.FindAll(booster => booster.CanHelpNow());
        // The way out grows with the list: 3 boosters give 3 * 180 + 410 = 950. The visible list
        // stops at 8 rows, or 1440, and the hidden offset counts all rows.
        hiddenDelta = new(0, RowHeight * offered.Count + FrameHeight, 0);
        listRect.Height = RowHeight * Math.Min(offered.Count, MostRowsInView);
    }

    protected override void OnFirstFrame()
    {
        foreach (var booster in offered)
        {
            var row = sourceItem.Copy();
            (row.Node.Name, row.boosterProfile) = ($"Item ({booster.info.id})", booster);
            row.OnSelect += OnItemSelect;
        }
    }

    protected override void ShowWindow(bool immediate)
    {
        (oldTimeScale, Time.Scale) = (Time.Scale, 0);
        base.ShowWindow(immediate);
    }

    /// <summary>
    /// Time that is still at 0 gets back the pace it had before the window opened.
    /// </summary>
    protected override void HideWindow(bool immediate)
    {
        // A dialog that has closed has let time go on, and what has happened since may have changed its pace.
        if (Time.Scale == 0)
            Time.Scale = oldTimeScale;
        base.HideWindow(immediate);
    }

    void OnViewAdButtonClick(BoosterSelectWindowItem row) => RewardedVideo.Of(this).Play(VideoOffer.ForCharge(row.boosterProfile) with
    {
        RefusesDuringOtherAds = true,
        IsSilentUnlessShown = true,
        FollowUp = () => OnItemSelect(row),
    });

    /// <summary>
    /// Hides the content with its own tweens instead of Close, so that the window stays to pass on
    /// OnBoosterApplied and to hear the dialog hide. The flag is set first, and blocks a second
    /// choice and outside clicks until then.
    /// </summary>
    void Confirm(BoosterProfile booster)
    {
        isConfirmOpened = true;
        container.SetInput(false);
        Play(container.Node.TweenLocalPosition(hiddenPosition, hideDuration));
        if (background != null)
            Play(background.TweenAlpha(0, hideDuration), Ease.OutQuint);

        BoosterConfirmDialog.Ask(booster, onApplied: () => OnBoosterApplied?.Invoke()).OnHideComplete += _ =>
        {
            isConfirmOpened = false;
            Close();
        };
    }
}
