namespace Kerbside.Economy.Garage;

/// <summary>Presents a car whose last part has been found, and offers to drive it.</summary>
public sealed class CarConfirmDialog() : CarOfferDialog("CarConfirmDialog_Message")
{
    public void OnYesButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        car.Choose();
        Close();
    }
}
