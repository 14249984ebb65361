/*
 * Lets the player submit only after choosing: OnCreate subscribes to the panel and switches the
 * submit button off, and a star click switches it on.
 */
namespace Kerbside.Services.Rating;

/// <summary>A row of stars to choose from, and a button that sends the choice.</summary>
public sealed class RateAppDialog : PartsWindow
{
    public required StarsPanel starsPanel;
    public required UIButton submitButton;

    public event Action? OnSubmit;

    protected override void OnCreate()
    {
        base.OnCreate();
        starsPanel.OnStarsChange += OnStarsChanged;
        submitButton.active = false;
    }

    public void OnSubmitButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // Comes before Close so that listeners read the star count while the dialog still exists.
        OnSubmit?.Invoke();
        Close();
    }

    public void OnCloseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    void OnStarsChanged()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonArrow);
        submitButton.active = true;
    }
}
