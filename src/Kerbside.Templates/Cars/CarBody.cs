namespace Kerbside.Templates.Cars;

/// <summary>The meshes of a vehicle, facing +z on the ground, and the places on its right side where its fittings go.</summary>
/// <param name="Paint">What takes the car's colour.</param>
/// <param name="Trim">Glass, bumpers and lamps, in their own colours.</param>
/// <param name="Wheels">What stays still while the engine shakes the body.</param>
sealed record CarBody(Mesh Paint, Mesh Trim, Mesh Wheels)
{
    /// <summary>The driver's shoulders.</summary>
    public required Vector3 Seat { get; init; }

    public required Vector3 Headlamp { get; init; }
    public required Vector3 TailLamp { get; init; }
}
