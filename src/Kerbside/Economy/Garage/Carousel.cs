/*
 * Builds one item per entry of Profile.cars, in the same order, so that the index CarsPage passes
 * to Select names the same car in both lists.
 */
namespace Kerbside.Economy.Garage;

/// <summary>The ring on which all the cars stand. It turns to bring one of them before the camera.</summary>
public sealed class Carousel : Behaviour
{
    public const float itemsDeltaAngle = 15;

    public required Template<CarouselItem> sourceItem;

    public readonly List<CarouselItem> items = [];

    Tween? rotateTween;

    protected override void OnFirstFrame()
    {
        foreach (var (i, car) in Profile.cars.Index())
        {
            var item = sourceItem.Copy();
            item.Node.Named($"Item ({car.details.id})").Turned(yaw: -itemsDeltaAngle * i);
            item.car = car;
            items.Add(item);
        }
    }

    public void Select(int idx, bool immediate)
    {
        rotateTween?.Kill();
        // Cancels the item's own yaw: item 3 stands at -45 degrees, so the ring turns by +45 to
        // bring it to 0.
        var rotation = Rotations.Yaw(itemsDeltaAngle * idx);
        if (immediate)
            Node.LocalRotation = rotation;
        else
        {
            rotateTween = Node.TweenLocalRotation(rotation, 0.7f).Eased(Ease.OutCubic);
            // Stepping onto a car of the chosen set makes it the current one; an immediate turn
            // leaves the current car alone.
            if (items[idx].car is { selected: true } car)
                Profile.selectedCarId = car.details.id;
        }

        foreach (var (i, item) in items.Index())
        {
            item.rotationController.Reset();
            item.rotationController.isActive = i == idx;
        }
    }
}
