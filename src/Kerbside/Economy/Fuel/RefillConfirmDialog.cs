/*
 * Asks whether to go on with another tank, and reports the answer through OnYes or OnNo before
 * closing. The first frame chooses the yes button: free by the level's index, otherwise video or
 * paid by the mode in RefillSetings. The free button calls Refill at once, while the video button
 * hands it over as a callback. A click outside is swallowed, so it cannot dismiss the dialog.
 */
namespace Kerbside.Economy.Fuel;

/// <summary>Offers one more tank: free in the early levels of a list, and later for a price or a video.</summary>
public sealed class RefillConfirmDialog : PartsWindow
{
    const int FreeLevels = 25;

    public required Node adsYesButton, freeYesButton, paidYesButton;
    public required BuyButton buyButton;
    public required HideableAnchoredSidePanel currencyPanel;

    public event Action? OnYes;
    public event Action? OnNo;

    /// <summary>
    /// Gives -1 when there is no current level or the list does not contain it. That is below
    /// FreeLevels, so the refill is then free.
    /// </summary>
    static int LevelIndex => Profile.currentLevel is { } level ? Profile.currentLevelsList.levels.IndexOf(level) : -1;

    protected override void OnFirstFrame()
    {
        // The index counts from 0, so indexes 0 to 24 are free and 25 is the first that is not.
        var isFree = LevelIndex < FreeLevels;
        freeYesButton.SetActive(isFree);
        adsYesButton.SetActive(!isFree && RefillSetings.mode == RefillSetings.Mode.Ads);
        paidYesButton.SetActive(!isFree && RefillSetings.mode == RefillSetings.Mode.Paid);
        buyButton.price = RefillSetings.price;
    }

    public override void OnOutsideClick()
    {
        // The level cannot go on without an answer.
    }

    public void OnNoButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnNo?.Invoke();
        Close();
    }

    public static void OnReplayButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Level.Replay();
    }

    public void OnFreeYesButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Refill();
    }

    public void OnYesButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // Refill is passed as Grant, so the tap alone neither raises OnYes nor closes the dialog.
        RewardedVideo.Of(this).Play(new()
        {
            Report = VideoOffer.Reporting("RefillFuel", "RewardAd_Refill"),
            Grant = Refill,
            ClosedEarlyKey = "RefillConfirmDialog_ErrorViewingAds",
            ClosesWaitingWindowAtShow = true,
        });
    }

    public void Refill()
    {
        OnYes?.Invoke();
        Close();
    }

    protected override void ShowWindow(bool immediate)
    {
        base.ShowWindow(immediate);
        if (LevelIndex > FreeLevels)
            currencyPanel.Show(immediate);
    }

    protected override void HideWindow(bool immediate)
    {
        base.HideWindow(immediate);
        currencyPanel.Hide(immediate);
    }
}
