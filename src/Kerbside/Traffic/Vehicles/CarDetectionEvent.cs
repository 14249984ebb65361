namespace Kerbside.Traffic.Vehicles;

/// <summary>A vehicle has come into an area, or has left it.</summary>
public delegate void CarDetectionEvent(CarModel model);
