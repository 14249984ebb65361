namespace Kerbside.Board;

// What the step rule and the control schemes ask of a mechanism. The answers here are those of a plain road.
public partial class TileExtension
{
    /// <summary>Whether a vehicle may drive onto the tile or off it along the axis, which is NorthSouth or EastWest.</summary>
    public virtual bool CanDriveAlong(Direction axis) => true;

    /// <summary>Whether a vehicle that moves in the heading may leave the tile.</summary>
    public virtual bool CanExit(Direction dir) => true;

    /// <summary>Whether a vehicle that moves in the heading may enter the tile.</summary>
    public virtual bool CanEnter(Direction dir) => true;

    public virtual bool CanLiftCar(Car car) => false;

    public virtual void LiftCar(Car car) { }

    public virtual bool CanLowerCar(Car car) => false;

    public virtual void LowerCar(Car car) { }

    /// <summary>Whether there is room for the car that is parked above the tile to come down.</summary>
    public virtual bool CanLiftDown() => false;

    /// <summary>Brings the parked car down, to drive the route that it has been given.</summary>
    public virtual void LeaveParking(Car car) { }
}
