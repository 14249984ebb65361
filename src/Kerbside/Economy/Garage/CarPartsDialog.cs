/*
 * Puts the parts count and the car's name into the message and starts the preview on the first
 * frame, so carProfile must be set by then; the preview is released once the window has hidden.
 */
namespace Kerbside.Economy.Garage;

/// <summary>Tells how many parts of a car the player has, after one more has been found.</summary>
public sealed class CarPartsDialog : SideWindow
{
    public required CarPreview preview;
    public required Label message;
    public CarProfile carProfile = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Assigned after the base call, so this offset stands whatever the base sets.
        hiddenDelta = new(0, 1200, 0);
    }

    protected override void OnFirstFrame()
    {
        message.Text = string.Format(Strings.Get("LevelCompleteWindow_CarPartsMessage"), carProfile.partsCount, carProfile.details.name);
        preview.Show(carProfile, startAngle: 195);
    }

    public void OnOkButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    protected override void HideWindowComplete()
    {
        preview.Release();
        base.HideWindowComplete();
    }
}
