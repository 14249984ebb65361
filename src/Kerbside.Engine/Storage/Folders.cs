namespace Kerbside.Engine.Storage;

/// <summary>
/// The one way that a folder for the player's files is made. Everything that writes such a file goes through here first, each
/// time, so that a folder whose place was refused or taken when the game started is made as soon as that place comes free.
/// </summary>
public static class Folders
{
    /// <summary>
    /// Makes the folder that the file is to be written in, with any above it that are missing, and returns the file. Throws an
    /// <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/> where that cannot be done, as the write would.
    /// </summary>
    public static string MakeFor(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;

        // Asked first, so that a write that is refused makes no folder either.
        Writing?.Invoke(folder);
        Directory.CreateDirectory(folder);
        return file;
    }

    /// <summary>
    /// Told of each folder that a file is about to be written in, before the folder is made; it refuses the write by throwing
    /// an <see cref="IOException"/>, a <see cref="StoreException"/> where the store is to tell why. The program uses it to
    /// hold the lock inside a player's folder that was made late.
    /// </summary>
    public static Action<string>? Writing { get; set; }
}
