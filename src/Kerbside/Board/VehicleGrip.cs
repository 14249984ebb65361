namespace Kerbside.Board;

/// <summary>Hangs a vehicle from a moving part of a mechanism, and gives it back to its own parent afterwards.</summary>
public sealed class VehicleGrip
{
    Node? carParent;

    public Node? Vehicle { get; private set; }

    public void Take(Node vehicle, Node holder)
    {
        if (vehicle == Vehicle)
            return;

        Release();
        (Vehicle, carParent) = (vehicle, vehicle.Parent);
        vehicle.SetParent(holder, keepWorldPose: true);
    }

    /// <summary>Leaves the vehicle where it is, at its own size.</summary>
    public void Release()
    {
        if (Vehicle.Exists())
        {
            Vehicle.SetParent(carParent, keepWorldPose: true);
            Vehicle.LocalScale = Vector3.One;
        }
        (Vehicle, carParent) = (null, null);
    }
}
