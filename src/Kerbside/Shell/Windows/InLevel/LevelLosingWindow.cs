/*
 * Offers a stuck player a replay, a way out or, after a rewind, a return to the game. OnCreate
 * chooses the buttons by the kind of play. BuyRewind then locks the continue button, and
 * OnStepUndone unlocks it and makes it blink.
 */
namespace Kerbside.Shell.Windows.InLevel;

/// <summary>For a player who is stuck: replay or leave, and with the rewind also undo some moves and go on from there.</summary>
public sealed class LevelLosingWindow : RewindWindow
{
    public required UIButton exitButton, levelsListButton, continueButton;
    public required UIButtonShaker rewindButtonShaker, continueButtonShaker;
    public required BoostersList boostersList;

    protected override void OnCreate()
    {
        base.OnCreate();
        exitButton.Node.SetActive(Level.IsTestPlay);
        levelsListButton.Node.SetActive(!Level.IsTestPlay);
        // With a rewind on offer, continuing has to wait for an undone step; without one the
        // button is active from the start.
        continueButton.active = !withRewind;
    }

    public void OnContinueButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    public void OnReplayButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        boostersList.HandToLevel();
        Level.Replay();
    }

    public static void OnExitButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // Turns the current list to this level's page before leaving; a test play leaves the page
        // as it was.
        if (!Level.IsTestPlay)
            Profile.currentLevelsList.pageIndex = Profile.currentLevelsList.GetLevelPage(Level.Record);
        Level.Leave();
    }

    protected override void ShowWindow(bool immediate)
    {
        base.ShowWindow(immediate);
        boostersList.ShowBoosters(Level.Record);
    }

    protected override void BuyRewind()
    {
        // Locked again at each purchase, until OnStepUndone reports a step taken back.
        continueButton.active = false;
        rewindButtonShaker.StopBlink();
        continueButtonShaker.StopBlink();
        base.BuyRewind();
    }

    protected override void OnStepUndone(bool hasOlderStep)
    {
        base.OnStepUndone(hasOlderStep);
        continueButton.active = true;
        continueButtonShaker.StartBlink();
    }
}
