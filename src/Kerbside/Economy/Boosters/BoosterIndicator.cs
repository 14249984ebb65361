/*
 * Keeps an icon and a count in step with the booster assigned to it, listening to the profile's
 * booster changes from creation until destruction.
 */
namespace Kerbside.Economy.Boosters;

/// <summary>A booster's icon, and the charges that the player has of it.</summary>
public sealed class BoosterIndicator : Behaviour
{
    public required Label count;
    public required Image icon;

    public BoosterProfile? booster
    {
        get;
        set
        {
            field = value;
            if (value == null)
                return;

            icon.Sprite = value.info.GetIcon();
            OnBoostersChange(value);
        }
    }

    protected override void OnCreate() => Profile.OnBoostersChange += OnBoostersChange;

    protected override void OnDestroy() => Profile.OnBoostersChange -= OnBoostersChange;

    /// <summary>
    /// Ignores which booster has changed and reads its own again; without one the text is empty.
    /// </summary>
    void OnBoostersChange(BoosterProfile changed) => count.Text = $"{booster?.numOfCharges}";
}
