using System.Security.Cryptography;
using System.Text;

namespace Kerbside.Desktop;

/// <summary>
/// Held by the one copy of the game that keeps a player's files, for as long as it runs. Each copy writes whole texts from its
/// own memory, so two copies on one store would each undo the other's progress.
/// </summary>
/// <remarks>
/// <para>
/// The lock is the system's advisory lock on an open file, which the system drops with the process however that ends: a
/// game that was killed leaves its file behind, and the file alone stops nobody. A file opened for no sharing is locked that
/// way by the runtime (with <c>flock</c> on Linux and macOS, by its share mode on Windows), and a second open is refused.
/// The handle is not inherited, so a browser that the game opens cannot keep the lock after it.
/// </para>
/// <para>
/// Where the file system keeps no locks (a network file system mounted without them) or the runtime is set not to lock files,
/// the open succeeds all the same, and nothing tells that no lock came with it: every copy takes itself for the only one and
/// keeps the files, and two copies on one player's files save over each other's progress, as before the game had a lock.
/// </para>
/// <para>
/// Two files are locked. One is named after the player's folder and kept where the user's programs keep what lasts as long as
/// they run: so it can be held while the folder cannot be made, and two copies that both start without it cannot both keep
/// their files once it is made. The other lies in the folder itself, which is made for it where it can be: it is the same
/// file however the folder is reached, through a link or from another session that keeps its running programs elsewhere.
/// </para>
/// </remarks>
public sealed class PlayerFilesLock : IDisposable
{
    // What the runtime reports for a file that another process holds: a sharing violation on Windows, else the system's own
    // EWOULDBLOCK, which is 11 on Linux and 35 on macOS.
    static readonly int Held = OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    const string InsideName = "kerbside.lock";

    readonly FileStream? outside;
    readonly string folder;
    readonly Lock guard = new();
    FileStream? inside;
    bool isInsideSettled, isTaken;

    PlayerFilesLock(FileStream? outside, FileStream? inside, string folder)
    {
        (this.outside, this.inside, this.folder) = (outside, inside, folder);
        isInsideSettled = IsSettledFromStart = inside != null;
    }

    /// <summary>
    /// The file that is locked for the player's folder. It is named after the folder as the system finds it, links followed as
    /// far as the path is there, so that a link to the folder or to one above it leads to the same file. Null where the user
    /// has no place of their own for it; the lock inside the folder still holds then.
    /// </summary>
    public static string? PathFor(string playerFolder, string? runningPlace = null)
    {
        if ((runningPlace ?? Place()) is not { } place)
            return null;

        var folder = Followed(playerFolder).TrimEnd(Path.DirectorySeparatorChar);
        if (OperatingSystem.IsWindows())
            folder = folder.ToUpperInvariant();
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)))[..16];
        return Path.Combine(place, $"kerbside-{name}.lock");
    }

    /// <summary>
    /// Takes the lock of the player's folder, or gives null when another copy holds it. Where a lock's file cannot be had at
    /// all (no room for it, or a folder that refuses it), that is said on the console, and the copy keeps the files as it did
    /// before the game had a lock; a file system that keeps no locks is not told apart (see above). The place of the user's
    /// running programs is the system's unless it is given.
    /// </summary>
    public static PlayerFilesLock? Take(string playerFolder, string? runningPlace = null)
    {
        // The file outside comes first: a copy that it stops has not touched the folder. The one inside is held from the first
        // start on, so the folder is made for it where it can be.
        FileStream? outside = null;
        if (PathFor(playerFolder, runningPlace) is { } outsidePath && !TryHold(outsidePath, out outside))
            return null;
        FileStream? inside = null;
        if (CanBeMade(playerFolder) && !TryHold(Path.Combine(playerFolder, InsideName), out inside))
        {
            outside?.Dispose();
            return null;
        }
        return new(outside, inside, Path.GetFullPath(playerFolder).TrimEnd(Path.DirectorySeparatorChar));
    }

    /// <summary>
    /// Whether the lock inside the player's folder was held from start-up. Where it was not (the folder could not be made, or
    /// the lock's file could not be had), it is sought again before a write there, which may yet be refused at any time of
    /// the run.
    /// </summary>
    public bool IsSettledFromStart { get; }

    /// <summary>
    /// Called before a file is written in a folder, and before that folder is made. A player's folder that could not be made at start-up has no
    /// lock inside yet: it is taken before the first write there or in a folder within it, and where another copy has taken
    /// it since, the write is refused, so that this copy never writes over the files that the other keeps. It stays refused
    /// after that copy has gone: what this copy holds in memory knows nothing of what the other saved there. The refusal names
    /// its reason, so that the store tells the player that nothing of this run can be kept, rather than that it keeps trying.
    /// </summary>
    public void BeforeWriting(string writtenFolder)
    {
        var written = writtenFolder.TrimEnd(Path.DirectorySeparatorChar);
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!string.Equals(written, folder, comparison) && !written.StartsWith(folder + Path.DirectorySeparatorChar, comparison))
            return;

        lock (guard)
        {
            if (isInsideSettled)
                return;

            // The lock lies in the player's folder, which only a first write makes.
            if (!isTaken)
                Directory.CreateDirectory(folder);
            if (isTaken || !TryHold(Path.Combine(folder, InsideName), out inside))
            {
                isTaken = true;
                throw new StoreException(StoreFault.TakenByAnotherCopy, $"Another copy of the game keeps the files in {folder}.");
            }

            // Held, or its file not to be had at all, which has been said on the console.
            isInsideSettled = true;
        }
    }

    public void Dispose()
    {
        outside?.Dispose();
        lock (guard)
            inside?.Dispose();
    }

    /// <summary>The full path with the links on its way followed, as far as it is there; the rest is kept as it is written.</summary>
    static string Followed(string path, int links = 0)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full)!;
        var followed = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(followed, part);
            try
            {
                // A loop of links, or one too deep, is left as it is written; so is one that may not be read.
                if (new FileInfo(next).LinkTarget is { } target && links < 40)
                    next = Followed(Path.Combine(followed, target), links + 1);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
            }
            followed = next;
        }
        return followed;
    }

    /// <summary>Makes the player's folder where it is missing, and tells whether it is there.</summary>
    static bool CanBeMade(string playerFolder)
    {
        try
        {
            Folders.MakeFor(Path.Combine(playerFolder, InsideName));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Locks the file, or says that another copy holds it. A file that cannot be had at all gives no lock, and no refusal.</summary>
    static bool TryHold(string path, out FileStream? file)
    {
        file = null;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            return true;
        }
        catch (IOException exception) when (exception.HResult == Held)
        {
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The game could not make sure that it runs only once: {exception.Message}");
            return true;
        }
    }

    /// <summary>The place of the user's running programs, as the system's variables name it.</summary>
    static string? Place() => PlaceFrom(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The user's own folder for the files of running programs where the system has one. Else, on Windows, the user's temporary
    /// folder; elsewhere the temporary folder is shared by every user, and one of them could make the lock's file there and
    /// hold it to keep this user's game from starting, so the user's own cache is used instead. Null where there is none.
    /// </summary>
    public static string? PlaceFrom(Func<string, string?> variable)
    {
        static string? Rooted(string? path) => path is { Length: > 0 } && Path.IsPathRooted(path) ? path : null;

        if (Rooted(variable("XDG_RUNTIME_DIR")) is { } runtime && Directory.Exists(runtime))
            return runtime;
        if (OperatingSystem.IsWindows())
            return Path.GetTempPath();

        var cache = Rooted(variable("XDG_CACHE_HOME"))
            ?? (Rooted(variable("HOME")) is { } home ? Path.Combine(home, OperatingSystem.IsMacOS() ? "Library/Caches" : ".cache") : null);
        if (cache == null)
            return null;
        try
        {
            return Directory.CreateDirectory(Path.Combine(cache, "kerbside")).FullName;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
