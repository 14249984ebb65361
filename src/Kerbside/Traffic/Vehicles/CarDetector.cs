namespace Kerbside.Traffic.Vehicles;

/// <summary>Tells of each vehicle that touches the trigger on its node, and that has left it.</summary>
public sealed class CarDetector : Behaviour
{
    public CarDetectionEvent? OnCarEntered, OnCarExited;

    protected override void OnTriggerEnter(Collider other) => Report(other, OnCarEntered);

    protected override void OnTriggerExit(Collider other) => Report(other, OnCarExited);

    static void Report(Collider other, CarDetectionEvent? listener)
    {
        if (CarModel.Of(other) is { } model)
            listener?.Invoke(model);
    }
}
