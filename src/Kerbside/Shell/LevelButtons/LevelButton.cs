namespace Kerbside.Shell.LevelButtons;

/// <summary>One level on a page of the levels list. The page sets its level and its places before its first frame.</summary>
public class LevelButton : Behaviour
{
    public required UIButton uiButton;
    public required Label label;
    public required Image back;

    /// <summary>None for the slot that makes a new level in the editor.</summary>
    public LevelProfile? level;
    public int index, indexOnPage;

    public event Action<LevelButton>? OnClick;

    public void OnButtonClick()
    {
        if (StarsProgress.animationPlaying)
            return;

        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        OnClick?.Invoke(this);
    }
}

public sealed class LevelLockedButton : LevelButton;
