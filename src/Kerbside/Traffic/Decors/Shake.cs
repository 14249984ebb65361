namespace Kerbside.Traffic.Decors;

/// <summary>The hum of a running machine.</summary>
static class Shake
{
    /// <summary>Squashes and stretches the node by the phase, which is in radians.</summary>
    public static void Hum(this Node node, float amplitude, float phase)
    {
        var swell = amplitude * MathF.Sin(phase);
        node.LocalScale = new(1 + swell, 1 - swell, 1 + swell);
    }
}
