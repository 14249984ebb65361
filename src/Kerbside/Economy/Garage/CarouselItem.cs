/*
 * Puts the car's model and its drag control on carHolder at the first frame, by which time
 * Carousel has assigned car.
 */
namespace Kerbside.Economy.Garage;

/// <summary>One car of the carousel, idling on its turntable.</summary>
public sealed class CarouselItem : Behaviour
{
    public required Node carHolder;
    public CarProfile car = null!;

    /// <summary>
    /// Exists from the item's creation, so Carousel can reset it before it joins carHolder.
    /// </summary>
    public readonly CrouselItemRotationController rotationController = new() { initialAngle = 210, sensetivity = 0.15f, speed = 1.6f };

    protected override void OnFirstFrame()
    {
        var model = car.Exhibit(carHolder);
        model.EngineEnabled = model.initEngineEnabled = true;
        carHolder.Add(rotationController);
    }
}
