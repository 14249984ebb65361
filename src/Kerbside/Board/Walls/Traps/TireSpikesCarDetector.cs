namespace Kerbside.Board.Walls.Traps;

/// <summary>Counts a vehicle as on the spikes only while its body covers the centre of the trigger on this node.</summary>
public sealed class TireSpikesCarDetector : Behaviour
{
    readonly HashSet<Collider> detected = [];
    Collider collider = null!;

    public event CarDetectionEvent? OnCarEnter, OnCarExit;

    protected override void OnCreate() => collider = Node.Get<Collider>();

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other) => SetDetected(other, other.Bounds.Contains(collider.Bounds.Center));

    protected override void OnTriggerExit(Collider other) => SetDetected(other, false);

    void SetDetected(Collider coll, bool colliding)
    {
        if (CarModel.Of(coll) is { } model && (colliding ? detected.Add(coll) : detected.Remove(coll)))
            (colliding ? OnCarEnter : OnCarExit)?.Invoke(model);
    }
}
