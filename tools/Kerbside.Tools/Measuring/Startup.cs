using System.Diagnostics;
using System.Reflection;

namespace Kerbside.Tools.Measuring;

/// <summary>
/// Times a start of the game as its program makes it: a process of its own, the desktop's platform, audio and window, and
/// the real store in a folder that holds nothing yet, so that it is a player's first start.
/// </summary>
static class Startup
{
    public const string Command = "startup";

    /// <summary>Runs this program again to start the game, and returns the figures that it printed.</summary>
    public static string[] MeasureInNewProcess()
    {
        var home = Directory.CreateTempSubdirectory("kerbside-start-");
        try
        {
            return Bench.RunAgain(Command, start => start.Environment["XDG_DATA_HOME"] = home.FullName);
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    /// <summary>
    /// What the game's program does up to its first frame on the screen, which it prints as <c>startup_ms</c>. Then it steps on,
    /// without waiting for the frames' times, to the first frame of the scene that the start leads to.
    /// </summary>
    public static void Run()
    {
        var platform = new DesktopPlatform();
        var log = new LogFile(Path.Combine(platform.PlayerFolder, "kerbside.log"));
        Log.Logged += log.Write;

        using var display = new Display(540, 960);
        using var audio = AudioOutput.Open();
        using var store = new SqliteStore(Path.Combine(platform.PlayerFolder, "preferences.db"));
        using var world = new World(new(platform, store, Assembly.Load("Kerbside.Templates")) { Mixer = audio?.Mixer });

        display.Show();
        world.ScreenSize = display.ScreenArea.Size;
        Scenes.Load(0);
        world.Step(display.Present);
        Bench.Print("startup_ms", SinceProcessStart());

        var isLoaded = false;
        ScenesManager.OnLoadComplete += () => isLoaded = true;
        for (var frames = 0; !isLoaded; frames++)
        {
            if (frames > 60 * Time.TargetFrameRate)
                throw new TimeoutException("The first scene has not loaded in a minute of frames.");
            world.Step(display.Present);
        }
        world.Step(display.Present);
        Bench.Print("startup_scene_ms", SinceProcessStart());
        world.Quit();
    }

    static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
