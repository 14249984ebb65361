namespace Kerbside.Data.Levels;

/// <summary>Why a level that is well formed is not taken. The player can do something about each, so each is told in words of its own.</summary>
public enum LevelRefusal
{
    /// <summary>The board is larger than the screen can show whole.</summary>
    TooLarge,

    /// <summary>There is no tile at all: nothing to play on.</summary>
    NoRoad,

    /// <summary>There is road but no start tile: nothing to drive.</summary>
    NoCar,
}

/// <summary>A level that is well formed, but that the game does not take. It is told apart from garbage.</summary>
public sealed class LevelRefusedException(LevelRefusal reason) : FormatException(reason switch
{
    LevelRefusal.TooLarge => FormattableString.Invariant($"The board is larger than {LevelInfo.MostColumns} × {LevelInfo.MostRows}."),
    LevelRefusal.NoRoad => "The level has no road.",
    _ => "The level has no car.",
})
{
    public LevelRefusal Reason { get; } = reason;
}
