using System.Diagnostics;
using Kerbside.Desktop;

namespace Kerbside.Tests.Desktop;

/// <summary>
/// A home of its own for the real program: its player's folder, and starts of the program that use it, which end with it. The
/// starts keep the lock of the player's files in a folder of the home too, so that nothing is left outside it, and none of
/// them outlives its test. A test that makes one is skipped where there is no X display to start the program on.
/// </summary>
sealed class PlayerHome : IDisposable
{
    readonly DirectoryInfo home;
    readonly List<ChildProcess> started = [];

    public PlayerHome()
    {
        Assert.SkipUnless(XWindow.IsPossible, "Needs an X display.");
        home = Directory.CreateTempSubdirectory("kerbside-");
    }

    /// <summary>The player's folder, where the program keeps its store, its log and its start-up list.</summary>
    public string Folder => Path.Combine(home.FullName, "kerbside");

    /// <summary>Where the starts keep the files of running programs, unless a test says otherwise.</summary>
    public string RunningPlace => Place("running");

    /// <summary>A folder of that name in the home, made if it is missing.</summary>
    public string Place(string name) => Directory.CreateDirectory(Path.Combine(home.FullName, name)).FullName;

    /// <summary>Starts the program with software OpenGL, in British English unless a change says otherwise.</summary>
    public ChildProcess Start(params (string Variable, string? Value)[] changes)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Display).Assembly.Location])
        {
            Environment =
            {
                ["XDG_DATA_HOME"] = home.FullName,
                ["XDG_RUNTIME_DIR"] = RunningPlace,
                ["LIBGL_ALWAYS_SOFTWARE"] = "1",
                ["LANG"] = "en_GB.UTF-8",
            },
        };
        foreach (var (variable, value) in changes)
            start.Environment[variable] = value;
        var game = ChildProcess.Start(start);
        started.Add(game);
        return game;
    }

    /// <summary>Ends the starts that still run, then removes the home with all that they left in it.</summary>
    public void Dispose()
    {
        foreach (var game in started)
            game.Dispose();
        home.Delete(recursive: true);
    }
}
