namespace Kerbside.Engine.Numerics;

public static class Noise
{
    /// <summary>Smooth gradient noise from 0 to 1, with features about one unit apart.</summary>
    public static float Perlin(float x, float y)
    {
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (Fade(x - cellX), Fade(y - cellY));
        var below = float.Lerp(Slope(cellX, cellY), Slope(cellX + 1, cellY), u);
        var above = float.Lerp(Slope(cellX, cellY + 1), Slope(cellX + 1, cellY + 1), u);
        return Maths.Clamp01(0.5f + float.Lerp(below, above, v) / MathF.Sqrt(2));

        float Slope(int cornerX, int cornerY)
        {
            var angle = Hash(cornerX, cornerY) * 360;
            return Maths.Cos(angle) * (x - cornerX) + Maths.Sin(angle) * (y - cornerY);
        }

        static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    }

    /// <summary>A number from 0 to 1 that looks random but depends only on the arguments: for scattering scenery.</summary>
    public static float Hash(int x, int y = 0)
    {
        var bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + 0x27D4EB2F;
        bits = (bits ^ (bits >> 15)) * 0x2C1B3C6D;
        bits = (bits ^ (bits >> 12)) * 0x297A2D39;
        return ((bits ^ (bits >> 15)) >> 8) / (float)(1 << 24);
    }
}
