using System.Reflection;
using Kerbside.Shell;

namespace Kerbside.Desktop;

/// <summary>
/// What a start of the game opens before its first frame, in that order: the lock of the player's files, their folder and the
/// log, the window, the sound, the store and the world with its first scene. Disposing closes them again, last first.
/// </summary>
/// <remarks>
/// A start while another copy holds the lock touches none of the player's files: it has no log but the console, no start-up
/// list and a store that keeps nothing, and its world only says that the game is running already. A start that could not
/// make the player's folder plays, and takes the lock inside once it can; where another copy took it first, every write
/// there is refused for the rest of the run, and the store tells the player so.
/// </remarks>
public sealed class GameStart : IDisposable
{
    readonly PlayerFilesLock? filesLock;
    readonly CompileAhead? compileAhead;
    readonly AudioOutput? audio;
    readonly SqliteStore? store;

    public GameStart()
    {
        var platform = new DesktopPlatform();
        filesLock = PlayerFilesLock.Take(platform.PlayerFolder);
        if (filesLock == null)
        {
            Console.Error.WriteLine($"The game is already running on the files in {platform.PlayerFolder}; this copy keeps none of them.");
            Log.Logged += ToConsole;
        }
        else
        {
            Folders.Writing = filesLock.BeforeWriting;
            var log = new LogFile(Path.Combine(platform.PlayerFolder, "kerbside.log"));
            Log.Logged += log.Write;
            AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(new(LogType.Exception, $"{crash.ExceptionObject}"));

            // The runtime writes the start-up list itself, past the lock's refusal, when its recording ends or the process does;
            // so a copy that may yet find its folder taken by another records none.
            if (filesLock.IsSettledFromStart)
                compileAhead = CompileAhead.From(platform.PlayerFolder);
        }

        Display = new Display(540, 960);
        try
        {
            audio = AudioOutput.Open();
            IPreferenceStore kept = filesLock == null ? new NothingKept() : store = new(Path.Combine(platform.PlayerFolder, "preferences.db"));
            World = new World(new(platform, kept, Assembly.Load("Kerbside.Templates")) { Mixer = audio?.Mixer });

            Display.Show();
            World.ScreenSize = Display.ScreenArea.Size;
            if (filesLock == null)
                Scenes.Load(AlreadyRunning.SceneName);
            else
            {
                // The list of methods that the next start will want ends with the first scene on the screen.
                if (compileAhead != null)
                    ScenesManager.OnFadeInComplete += compileAhead.Finish;
                Scenes.Load(0);
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Display Display { get; }
    public World World { get; } = null!;

    /// <summary>Closes what the start opened; after a start that failed half-way, as much of it as it got to.</summary>
    public void Dispose()
    {
        if (compileAhead != null)
            ScenesManager.OnFadeInComplete -= compileAhead.Finish;
        World?.Dispose();
        store?.Dispose();
        audio?.Dispose();
        Display.Dispose();
        if (filesLock != null)
            Folders.Writing = null;
        filesLock?.Dispose();
    }

    // Only what went wrong: the copy that keeps the files says the rest in its log.
    static void ToConsole(LogMessage message)
    {
        if (message.Type != LogType.Log)
            Console.Error.WriteLine($"{message.Type}: {message.Text}");
    }

    /// <summary>The store of a copy that may not keep the player's files: it starts empty, and what it is given is forgotten.</summary>
    sealed class NothingKept : IPreferenceStore
    {
        public Dictionary<string, object> Load() => [];

        public void Commit(IReadOnlyDictionary<string, object?> changes, bool flush) { }
    }
}
