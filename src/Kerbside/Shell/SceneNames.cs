namespace Kerbside.Shell;

/// <summary>The scenes that <see cref="ScenesManager"/> loads.</summary>
public static class SceneNames
{
    public const string Lobby = "Lobby";
    public const string LevelsList = "LevelsList";
    public const string Level = "Level";
    public const string LevelInfinite = "LevelInfinite";
    public const string LevelEditor = "LevelEditor";

    /// <summary>Stands between any two of the others.</summary>
    public const string Empty = "Empty";
}
