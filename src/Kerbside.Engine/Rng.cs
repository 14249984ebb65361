namespace Kerbside.Engine;

/// <summary>The run's one source of chance. With a seeded world it gives the same numbers every time.</summary>
public static class Rng
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : World.Current.Random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
