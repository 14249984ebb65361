namespace Kerbside.Engine.Drawing;

/// <summary>The sun, shining along its node's +z for the cameras that see its layer. Any other has the usual daylight.</summary>
public sealed class Light : Component
{
    /// <summary>The angles of the usual sun, which stands high to the left of a camera that looks north.</summary>
    public static Vector3 UsualAngles => new(52, 102, 0);

    public Color Color { get; set; } = Lighting.Daylight.Color;

    internal Lighting Lighting => new(Node.Forward, Color);
}

/// <summary>The way the sun shines, and its colour.</summary>
public readonly record struct Lighting(Vector3 Direction, Color Color)
{
    public static Lighting Daylight { get; } = new(Rotations.Euler(Light.UsualAngles).Rotate(Vector3.UnitZ), Color.Hex(0xfffcf7));
}
