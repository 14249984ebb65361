using System.Reflection;
using Kerbside.Shell;

namespace Kerbside.Desktop;

/// <summary>
/// What a start of the game opens before its first frame, in that order: the player's folder and log, the window, the sound,
/// the store and the world with its first scene. Disposing closes them again, last first.
/// </summary>
public sealed class GameStart : IDisposable
{
    readonly CompileAhead compileAhead;
    readonly AudioOutput? audio;
    readonly SqliteStore store = null!;

    public GameStart()
    {
        var platform = new DesktopPlatform();
        var log = new LogFile(Path.Combine(platform.PlayerFolder, "kerbside.log"));
        Log.Logged += log.Write;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(new(LogType.Exception, $"{crash.ExceptionObject}"));
        compileAhead = CompileAhead.From(platform.PlayerFolder);

        Display = new Display(540, 960);
        try
        {
            audio = AudioOutput.Open();
            store = new SqliteStore(Path.Combine(platform.PlayerFolder, "preferences.db"));
            World = new World(new(platform, store, Assembly.Load("Kerbside.Templates")) { Mixer = audio?.Mixer });

            Display.Show();
            World.ScreenSize = Display.ScreenArea.Size;
            // The list of methods that the next start will want ends with the first scene on the screen.
            ScenesManager.OnFadeInComplete += compileAhead.Finish;
            Scenes.Load(0);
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
        ScenesManager.OnFadeInComplete -= compileAhead.Finish;
        World?.Dispose();
        store?.Dispose();
        audio?.Dispose();
        Display.Dispose();
    }
}
