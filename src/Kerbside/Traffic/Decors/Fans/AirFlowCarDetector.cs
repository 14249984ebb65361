namespace Kerbside.Traffic.Decors.Fans;

/// <summary>Tells when the centre of a vehicle comes into the trigger on its node, and when it leaves.</summary>
public sealed class AirFlowCarDetector : AreaDetector
{
    const string CarTag = Tags.CarModel;

    public CarDetectionEvent? OnCarEnter, OnCarExit;

    readonly HashSet<CarModel> detectedCars = [];

    [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
    public AirFlowCarDetector() => triggerTags = [CarTag];

    protected override void Report(Node thing, bool isInside)
    {
        if (thing.FindInParents<CarModel>() is { } model)
            SetDectected(isInside, model);
    }

    void SetDectected(bool col, CarModel carModel)
    {
        if (col ? detectedCars.Add(carModel) : detectedCars.Remove(carModel))
            (col ? OnCarEnter : OnCarExit)?.Invoke(carModel);
    }
}
