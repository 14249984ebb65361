using System.Diagnostics;

namespace Kerbside.Tests.Desktop;

/// <summary>The real program, killed at random moments as it starts and is played, and started again on the same files.</summary>
[Trait("Kind", "Window")]
public sealed class KilledProgramTests : IDisposable
{
    readonly DirectoryInfo home = Directory.CreateTempSubdirectory("kerbside-");

    public KilledProgramTests() => Assert.SkipUnless(XWindow.IsPossible, "Needs an X display.");

    string Folder => Path.Combine(home.FullName, "kerbside");

    public void Dispose() => home.Delete(recursive: true);

    [Fact]
    public void AKilledProgramAlwaysStartsAgainWithItsProgress()
    {
        RunUntilDrawn(close: true);
        var progress = Stored();
        Assert.NotEmpty(progress);

        var random = new Random(7);
        for (var kill = 0; kill < 4; kill++)
        {
            var killed = RunUntilDrawn(close: false, clicks: random.Next(8), random);
            Thread.Sleep(random.Next(500));
            killed.Kill();
            killed.WaitForExit();
            killed.Dispose();

            var stored = Stored();
            Assert.All(progress.Keys, key => Assert.True(stored.ContainsKey(key), $"{key} was lost at kill {kill + 1}"));
            Assert.Empty(Directory.GetFiles(Folder, "*.damaged*"));
        }

        RunUntilDrawn(close: true);
        Assert.DoesNotContain(" Exception: ", File.ReadAllText(Path.Combine(Folder, "kerbside.log")));
    }

    // Starts the program and waits for its first picture; then clicks where buttons may be, and closes it or leaves it running.
    Process RunUntilDrawn(bool close, int clicks = 0, Random? random = null)
    {
        var game = Process.Start(new ProcessStartInfo("dotnet", [typeof(Display).Assembly.Location])
        {
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = home.FullName, ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["LANG"] = "en_GB.UTF-8" },
        })!;
        using var window = new XWindow(game.Id);
        var (width, height) = window.Size;
        XWindow.WaitUntil(() => window.Row(height / 2).Distinct().Count() > 3, "something is drawn");
        for (var i = 0; i < clicks; i++)
        {
            window.Click(random!.Next(width), random.Next(height));
            Thread.Sleep(random.Next(400));
        }
        if (!close)
            return game;

        window.Close();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal((0, ""), (game.ExitCode, game.StandardError.ReadToEnd()));
        game.Dispose();
        return game;
    }

    Dictionary<string, object> Stored()
    {
        using var store = new SqliteStore(Path.Combine(Folder, "preferences.db"));
        return store.Load();
    }
}
