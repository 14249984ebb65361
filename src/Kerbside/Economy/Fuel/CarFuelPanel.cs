namespace Kerbside.Economy.Fuel;

/// <summary>A panel for the fuel of a single car. All cars share one tank, so it keeps itself out of sight.</summary>
public sealed class CarFuelPanel : Behaviour
{
    public required HideableSidePanel panel;
    public required Node buyButton;
    public Label? titleLabel, valueLabel, buyValueLabel;
    public Car? car;

    protected override void OnFirstFrame() => StartRoutine(PutAway());

    IEnumerable<Wait> PutAway()
    {
        yield return Wait.EndOfFrame;
        panel.Hide(immediate: true);
        buyButton.SetActive(false);
    }
}
