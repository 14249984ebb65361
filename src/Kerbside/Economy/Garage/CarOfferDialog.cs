/*
 * Formats the message under the subclass's key with the car's name and starts the preview, so car
 * must be set before the first frame.
 */
namespace Kerbside.Economy.Garage;

/// <summary>Shows a car, and asks the player about it.</summary>
public abstract class CarOfferDialog(string messageKey) : PartsWindow
{
    public required CarPreview preview;
    public required Label message;
    public CarProfile car = null!;

    protected override void OnFirstFrame()
    {
        message.Text = string.Format(Strings.Get(messageKey), car.details.name);
        preview.Show(car, startAngle: -215);
    }

    public void OnNoButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    protected override void HideWindowComplete()
    {
        // Released here rather than when closing begins, so the car stays in the picture during
        // the hiding.
        preview.Release();
        base.HideWindowComplete();
    }
}
