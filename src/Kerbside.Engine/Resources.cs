namespace Kerbside.Engine;

/// <summary>The text files under content/, by their paths without an extension. No path leads out of that folder.</summary>
public static class Resources
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The .json or .txt resource at the path, or null when there is none.</summary>
    public static string? Text(string path) => Text(path, ".json") ?? Text(path, ".txt");

    public static string? Text(string path, string extension)
    {
        if (World.Running?.Setup.Texts?.GetValueOrDefault(path) is { } standIn)
            return standIn;

        var file = Path.Combine(Folder, path + extension);
        return StaysInside(path) && File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>The paths of all resources with the extension, sorted.</summary>
    public static IEnumerable<string> List(string extension) =>
        Directory.EnumerateFiles(Folder, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder, file)[..^extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    static bool StaysInside(string path) => !Path.IsPathRooted(path) && !path.Contains("..") && path.AsSpan().IndexOfAny('\\', ':') < 0;
}
