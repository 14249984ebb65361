using System.Runtime;

namespace Kerbside.Desktop;

/// <summary>
/// Starts compiling, on the other cores, the methods that the last start needed, while this start goes on with its window and
/// its first scene. Once that scene is on the screen, the list of this start is written over the old one, so that a game that is
/// killed later on leaves it too.
/// </summary>
/// <remarks>
/// The runtime says nothing of a list that it cannot use: one of another build of the game, a damaged or an empty one. It only
/// compiles nothing from it, and that is how such a list is told apart; the list of this start then replaces it.
/// </remarks>
public sealed class CompileAhead
{
    public const string FileName = "startup.jitprofile";

    /// <summary>
    /// A list in use has more methods compiled aside than on the main thread, and one that is not a few dozen: a tenth of those
    /// on the main thread tells the two apart.
    /// </summary>
    const int MainThreadShare = 10;

    readonly string path, kept;
    readonly DateTime? lastWritten;
    bool isFinished;

    CompileAhead(string folder)
    {
        path = Path.Combine(folder, FileName);

        // The runtime writes its list as the process ends, so a start that never reached its first scene has put a short one
        // in place of the list it played. A copy is kept until the start is over, and such a start's list is put back.
        kept = path + ".kept";
        Attempt(() =>
        {
            if (File.Exists(kept))
                CopyWhole(kept, path);
            else if (File.Exists(path))
                CopyWhole(path, kept);
        });
        lastWritten = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : null;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Plays the list in the folder, if there is one, and records a new one.</summary>
    public static CompileAhead From(string folder) => new(folder);

    /// <summary>Ends the recording and writes it. Called on the main thread, when the start is over; later calls do nothing.</summary>
    public void Finish()
    {
        if (isFinished)
            return;

        isFinished = true;
        var onThisThread = JitInfo.GetCompiledMethodCount(currentThread: true);
        var aside = JitInfo.GetCompiledMethodCount(currentThread: false) - onThisThread;
        Attempt(() => Folders.MakeFor(path));
        ProfileOptimization.StartProfile(null);
        Attempt(() => File.Delete(kept));

        if (lastWritten == null || Environment.ProcessorCount == 1 || aside * MainThreadShare >= onThisThread)
            return;

        var isReplaced = File.Exists(path) && File.GetLastWriteTimeUtc(path) != lastWritten;
        Log.Info(isReplaced
            ? "The start-up profile was of no use to this build of the game, and has been replaced"
            : "The start-up profile was of no use to this build of the game, and could not be replaced");
    }

    /// <summary>Copies by way of a file beside the target, so that a start killed half-way through leaves no half a list.</summary>
    static void CopyWhole(string from, string to)
    {
        var part = to + ".part";
        File.Copy(from, part, overwrite: true);
        File.Move(part, to, overwrite: true);
    }

    /// <summary>The list only makes starts quicker: a folder that refuses a file costs this start no more than that.</summary>
    static void Attempt(Action change)
    {
        try
        {
            change();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The start-up profile could not be kept: {exception.Message}");
        }
    }
}
