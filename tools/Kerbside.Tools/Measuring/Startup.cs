using System.Diagnostics;

namespace Kerbside.Tools.Measuring;

/// <summary>
/// Times a start of the game as its program makes it: a process of its own, the desktop's platform, audio and window, and
/// the real store in a folder of its own.
/// </summary>
static class Startup
{
    public const string Command = "startup";

    /// <summary>
    /// Runs this program again to start the game twice in one new folder, and returns the figures that they printed. The first
    /// start, which the figures name plainly, finds nothing there; the second, as every later start of a player, finds what the
    /// first left, and its figures are named <c>startup_again</c>.
    /// </summary>
    public static string[] MeasureInNewProcess()
    {
        var home = Directory.CreateTempSubdirectory("kerbside-start-");

        // The lock beside the running programs lies in the new folder too, so that the starts leave nothing elsewhere.
        var running = home.CreateSubdirectory("running").FullName;
        void InHome(System.Diagnostics.ProcessStartInfo start) =>
            (start.Environment["XDG_DATA_HOME"], start.Environment["XDG_RUNTIME_DIR"]) = (home.FullName, running);
        try
        {
            var first = Bench.RunAgain(Command, InHome);
            var again = Bench.RunAgain(Command, InHome);
            return [.. first, .. again.Select(figure => figure.Replace("startup", "startup_again"))];
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Starts the game as its program does, up to its first frame on the screen, which it prints as <c>startup_ms</c>. Then it
    /// steps on, without waiting for the frames' times, to the first frame of the scene that the start leads to.
    /// </summary>
    public static void Run()
    {
        using var start = new GameStart();
        var (world, display) = (start.World, start.Display);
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
