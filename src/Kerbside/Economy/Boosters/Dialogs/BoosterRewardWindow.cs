/*
 * Shows one booster's icon and title, and plays a rewarded video for a charge of it when the
 * button is clicked. The opener must set the booster before the first frame, which reads it to
 * fill the window.
 */
namespace Kerbside.Economy.Boosters.Dialogs;

/// <summary>Offers a charge of one booster for a video, as often as the player likes.</summary>
public sealed class BoosterRewardWindow : PartsWindow
{
    public required Label message;
    public required Image boosterIcon;

    /// <summary>Set by whoever opens the window.</summary>
    public BoosterProfile boosterProfile = null!;

    public void OnViewAdButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        RewardedVideo.Of(this).Play(VideoOffer.ForCharge(boosterProfile) with
        {
            ClosesWaitingWindowAtShow = true,
            FollowUp = () => WindowsManager.ShowMessage(MessageDialog.Kind.Store, WithTitle("BoosterRewardWindow_GotBooster")),
        });
    }

    public void OnCloseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    protected override void OnFirstFrame()
    {
        // Outside a level there is no game instance, and the null skin gives the plain icon.
        boosterIcon.Sprite = boosterProfile.info.GetIcon(Game.instance?.skinInfo);
        message.Text = WithTitle("BoosterRewardWindow_Message");
    }

    /// <summary>
    /// The title goes into the placeholder of the translated text.
    /// </summary>
    string WithTitle(string key) => string.Format(Strings.Get(key), (string)boosterProfile.info.title);
}
