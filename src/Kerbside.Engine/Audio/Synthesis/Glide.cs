namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>A frequency that slides through evenly spaced points, in equal musical intervals. One point is a steady frequency.</summary>
sealed class Glide(params float[] points)
{
    public float At(float fraction)
    {
        if (points.Length == 1)
            return points[0];

        var place = Maths.Clamp01(fraction) * (points.Length - 1);
        var index = Math.Min((int)place, points.Length - 2);
        return points[index] * MathF.Pow(points[index + 1] / points[index], place - index);
    }
}
