namespace Kerbside.Data.Levels;

/// <summary>A level that is well formed, but whose board the screen cannot show whole. It is told apart from garbage, as the player
/// can do something about it.</summary>
public sealed class BoardTooLargeException() : FormatException(
    FormattableString.Invariant($"The board is larger than {LevelInfo.MostColumns} × {LevelInfo.MostRows}."));
