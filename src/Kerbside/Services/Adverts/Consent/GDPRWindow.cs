/*
 * Reports the player's answer about advert consent through OnYes or OnNo. With openFromSettings
 * set, the close button and a click outside also dismiss it, without raising either event.
 */
namespace Kerbside.Services.Adverts.Consent;

/// <summary>Asks whether adverts may be personalised. It can be left unanswered only when it was opened from the settings.</summary>
public sealed class GDPRWindow : PartsWindow
{
    public required Node closeButton;
    public required Node learnMoreButton;
    public bool openFromSettings;

    public event Action? OnYes;
    public event Action? OnNo;

    protected override void OnCreate()
    {
        base.OnCreate();
        showPartsDelay = 0.02f;
        // Without an address to open, the button is hidden.
        learnMoreButton.SetActive(AppSettings.gdprURL != "");
    }

    /// <summary>
    /// Read only on the first frame, so the opener can still set openFromSettings after OnCreate
    /// has run.
    /// </summary>
    protected override void OnFirstFrame() => closeButton.SetActive(openFromSettings);

    public override void OnOutsideClick()
    {
        if (openFromSettings)
            base.OnOutsideClick();
    }

    public void OnYesButtonClick() => Answer(OnYes);

    public void OnNoButtonClick() => Answer(OnNo);

    public void OnCloseButtonClick()
    {
        DispatchOnCancel();
        Close();
    }

    public static void OnLearnMoreButtonClick() => Platform.OpenUrl(AppSettings.gdprURL);

    void Answer(Action? answer)
    {
        // Handlers run after Close has been called, so they can open what comes next.
        Close();
        answer?.Invoke();
    }
}
