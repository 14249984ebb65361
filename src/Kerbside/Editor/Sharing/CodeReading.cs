namespace Kerbside.Editor.Sharing;

/// <summary>What a picture gave: the level of its code, or why there is none.</summary>
public sealed record CodeReading(LevelInfo? Level, LevelRefusal? Refusal = null, PictureFault? Fault = null, string? Why = null)
{
    /// <summary>No code, or one that holds no level.</summary>
    public static CodeReading Nothing { get; } = new((LevelInfo?)null);

    /// <summary>The code of a level that the game does not take, for a reason that the player is told.</summary>
    public static CodeReading Refused(LevelRefusal reason) => new(null, reason);

    /// <summary>A file that gave no picture to look in, for a reason that the player is told, and in the words of the log.</summary>
    public static CodeReading Unread(PictureFault fault, string why) => new(null, Fault: fault, Why: why);
}
