namespace Kerbside.Editor.Sharing;

/// <summary>What a picture gave: the level of its code, or why there is none.</summary>
public sealed record CodeReading(LevelInfo? Level, bool IsTooLarge = false)
{
    /// <summary>No code, or one that holds no level.</summary>
    public static CodeReading Nothing { get; } = new((LevelInfo?)null);

    /// <summary>The code of a level whose board the screen cannot show.</summary>
    public static CodeReading TooLarge { get; } = new(null, IsTooLarge: true);
}
