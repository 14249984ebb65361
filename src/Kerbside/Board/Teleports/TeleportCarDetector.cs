namespace Kerbside.Board.Teleports;

/// <summary>The area over a teleport's pad, which a vehicle must leave before a car can be put down.</summary>
public sealed class TeleportCarDetector : VehicleArea;
