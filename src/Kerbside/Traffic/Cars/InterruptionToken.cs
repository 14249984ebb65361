namespace Kerbside.Traffic.Cars;

/// <summary>Given to a car by the conveyor or carousel that carries it, so that the car can ask to be let off.</summary>
public sealed class InterruptionToken(Action? onIterrupt)
{
    public void Interrupt() => onIterrupt?.Invoke();
}
