namespace Kerbside.Board.Garages;

/// <summary>A tile that does a job on a car which stops on it facing the way that its marking shows.</summary>
public abstract class ServiceBay : MarkedTile
{
    /// <summary>What turns to show the direction.</summary>
    public required Node placesContainer;

    /// <summary>Stands in for the car, which nothing can touch while it is worked on.</summary>
    public required Node collider;

    /// <summary>The car that is being worked on.</summary>
    protected Car? car;

    public bool Accepts(Car visitor) => Location.IsCompatible(visitor.direction, direction);

    public override void Refresh(bool first)
    {
        UpdatePlace();
        Node.Turned();
        placesContainer.Turned(yaw: direction.Yaw());
    }

    protected override void OnCreate() => collider.SetActive(false);
}
