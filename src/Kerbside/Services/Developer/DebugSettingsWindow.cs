/*
 * Each button writes directly to the static profile or the ad settings. The labels do not follow
 * those values by themselves, so handlers that change the age or the episode set must refresh
 * them. Changes to coins and gems go through one helper that brings up the currency panel.
 */
namespace Kerbside.Services.Developer;

/// <summary>Lets a tester give themselves things, take them away, and make the game's one-time questions come again.</summary>
public sealed class DebugSettingsWindow : PartsWindow
{
    const int addCoins = 50, addGems = 10, AddedCharges = 5;

    public required Hideable currencyPanel;
    public required Label ageLabel, currEpisodeContentLabel;
    public required UICheckbox firstRunCheckbox;
    public required UIButton origEpisodesButton, altEpisodesButton;

    public void OnAddCoinsClick() => ChangeBalance(() => Profile.coins += addCoins);

    public void OnAddGemsClick() => ChangeBalance(() => Profile.gems += addGems);

    public void OnRemoveCoinsClick() => ChangeBalance(() => Profile.coins = 0);

    public void OnRemoveGemsClick() => ChangeBalance(() => Profile.gems = 0);

    public static void OnAddBoostersClick() => Profile.boosters.ForEach(booster => booster.numOfCharges += AddedCharges);

    public static void OnRemoveBoostersClick() => Profile.boosters.ForEach(booster => booster.numOfCharges = 0);

    /// <summary>
    /// Both values go back together: the level count noted at the last rating check and the mark
    /// that the app has been rated.
    /// </summary>
    public static void OnResetFeedbackClick() => (Profile.lastLevelsCountRateCheck, Profile.isAppRated) = (0, false);

    public static void OnResetSkipTutorialClick() => Profile.isSkipTutorialShown = false;

    public static void OnResetMenuClick() => WindowsManager.ShowWindow<ResetWindow>();

    public void OnResetAgeClick()
    {
        AdsManager.ResetAgeData();
        ShowAge();
        WindowsManager.ShowMessage(MessageDialog.Kind.Info, "Age data reseted.\nPlease restart the app.", WindowLayer.Dialog);
    }

    /// <summary>
    /// The label is refreshed as the dialog begins to hide, whether or not an age was entered.
    /// </summary>
    public void OnEditAgeClick() => WindowsManager.ShowWindow<AgeQuestionDialog>().OnHideStart += _ => ShowAge();

    /// <summary>
    /// The choice is stored at once, but the list in use stays until the scene changes, which is
    /// what the message tells the tester.
    /// </summary>
    public void OnEpisodesClick(bool alternative)
    {
        Profile.alternativeEpisodes = alternative;
        ShowEpisodeSet();
        WindowsManager.ShowMessage(MessageDialog.Kind.Info, "Episodes list will be reloaded on next scene change", WindowLayer.Dialog);
    }

    protected override void OnFirstFrame()
    {
        ShowAge();
        ShowEpisodeSet();
        // The checkbox takes the stored state without raising its event and is subscribed to
        // afterwards, so only a tester's click writes to the profile.
        firstRunCheckbox.SetState(Profile.isFirstRun, immediate: true, withEvent: false);
        firstRunCheckbox.OnStateChange += () => Profile.isFirstRun = firstRunCheckbox.isOn;
        GameEventManager.instance.TriggerDebMenuOpenEvent();
    }

    /// <summary>
    /// The panel is shown before the change, so that it is already up when the balance moves.
    /// </summary>
    void ChangeBalance(Action change)
    {
        currencyPanel.Show();
        change();
    }

    /// <summary>
    /// A dash stands for an age that still has to be asked.
    /// </summary>
    void ShowAge() => ageLabel.Text = AdsManager.isNeedAskAge ? "-" : $"{AdsManager.userAge}";

    /// <summary>
    /// Only the button that leads to the other set is active: with the alternative set in use, that
    /// is the original one.
    /// </summary>
    void ShowEpisodeSet()
    {
        var isAlternative = Profile.alternativeEpisodes;
        (origEpisodesButton.active, altEpisodesButton.active) = (isAlternative, !isAlternative);
        currEpisodeContentLabel.Text = isAlternative ? "Alt" : "Orig";
    }
}
