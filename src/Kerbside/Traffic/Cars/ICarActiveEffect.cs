namespace Kerbside.Traffic.Cars;

/// <summary>Something that acts on a car for as long as it is attached to it. One instance may serve many cars.</summary>
public interface ICarActiveEffect
{
    /// <summary>Runs on being attached, and then every frame.</summary>
    void UpdtateEffect(Car car);

    void RemoveEffect(Car car);

    /// <summary>Runs once, after the first update.</summary>
    void OnEffectAdded(Car car) { }
}
