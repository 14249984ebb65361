namespace Kerbside.Traffic.Decors.Fans;

/// <summary>The stretch of road that a fan blows over. NPCs do not feel it.</summary>
public sealed class AirFlow : Behaviour
{
    public required BoxCollider activeArea;
    public AirFlowSpeedEffect? speedEffect;

    public void OnCarEnterArea(CarModel carModel)
    {
        if (speedEffect != null)
            carModel.car?.AddActiveEffect(speedEffect);
    }

    public void OnCarExitArea(CarModel carModel)
    {
        if (speedEffect != null)
            carModel.car?.RemoveActiveEffect(speedEffect);
    }
}
