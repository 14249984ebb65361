/*
 * Clears the marks at the first frame and, two frame ends later, sets the back and the final marks
 * from the level. ShowMarks leaves one of three looks: the plain label, the lock icon, or the
 * unbought label with its own lock.
 */
namespace Kerbside.Shell.LevelButtons;

/// <summary>A level still to be won: coloured by its difficulty, and marked if it is locked or has to be bought.</summary>
public sealed class LevelUncompletedButton : LevelButton
{
    public required Sprite easyBackSprite, mediumBackSprite, hardBackSprite, expertBackSprite, lockedBackSprite;
    public required Node lockedIcon, columnIcon, unboughtLock;
    public required Label unboughtLabel;

    protected override void OnFirstFrame()
    {
        ShowMarks(isLocked: false, isUnbought: false);
        // Without a level the button keeps its plain label and the back it already has.
        if (level != null)
            StartRoutine(SetUp(level));
    }

    IEnumerable<Wait> SetUp(LevelProfile shown)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        // A lock outranks the difficulty, which then does not show.
        back.Sprite = shown.isLocked ? lockedBackSprite : shown.difficultyLevel switch
        {
            Difficulty.Easy => easyBackSprite,
            Difficulty.Medium => mediumBackSprite,
            Difficulty.Hard => hardBackSprite,
            _ => expertBackSprite,
        };
        unboughtLabel.Text = label.Text;
        // A locked level is not marked as unbought too, and a price of zero leaves the plain
        // label.
        ShowMarks(shown.isLocked, isUnbought: Game.IsCampaign && shown is { isLocked: false, isBought: false, price: not 0 });
    }

    void ShowMarks(bool isLocked, bool isUnbought)
    {
        lockedIcon.SetActive(isLocked);
        label.Node.SetActive(!isLocked && !isUnbought);
        unboughtLabel.Node.SetActive(isUnbought);
        unboughtLock.SetActive(isUnbought);
    }
}
