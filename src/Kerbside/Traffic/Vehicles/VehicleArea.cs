/*
 * Groups the colliders inside a trigger by the CarModel they belong to, raising OnCarEnter for a
 * model's first collider and OnCarExit once its last has left.
 */
namespace Kerbside.Traffic.Vehicles;

/// <summary>A trigger that each vehicle enters and leaves once, however many colliders it has.</summary>
public abstract class VehicleArea : Behaviour
{
    /// <summary>
    /// A model is a key only while at least one of its colliders is inside.
    /// </summary>
    readonly Dictionary<CarModel, HashSet<Collider>> detectedCarColliders = [];

    public event CarDetectionEvent? OnCarEnter;
    public event CarDetectionEvent? OnCarExit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarModel.Of(other) is not { } model)
            return;

        if (detectedCarColliders.TryAdd(model, [other]))
            OnCarEnter?.Invoke(model);
        else
            detectedCarColliders[model].Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CarModel.Of(other) is not { } model || !detectedCarColliders.TryGetValue(model, out var inside))
            return;

        // An exit for a collider that was not in the set raises nothing.
        if (inside.Remove(other) && inside.Count == 0 && detectedCarColliders.Remove(model))
            OnCarExit?.Invoke(model);
    }
}
