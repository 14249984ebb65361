using System.Diagnostics;

namespace Kerbside.Tests.Desktop;

/// <summary>The tools, in a process of their own, started by their own launcher and through the <c>dotnet</c> host.</summary>
[Trait("Kind", "Window")]
public sealed class ToolsProgramTests
{
    [Theory]
    [InlineData("launcher")]
    [InlineData("host")]
    public async Task TheBenchStartsItselfAgainToTimeTheGamesStarts(string how)
    {
        Assert.SkipUnless(XWindow.IsPossible, "Needs an X display.");
        var assembly = typeof(Monkey).Assembly.Location;
        var start = how == "host"
            ? new ProcessStartInfo("dotnet", [assembly, "bench"])
            : new ProcessStartInfo(Path.ChangeExtension(assembly, null), ["bench"]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        using var bench = Process.Start(start)!;
        var errors = bench.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        try
        {
            // Its first figures come from two starts of the game, each in a process of the tools that it starts again.
            string[] names = ["startup_ms", "startup_scene_ms", "startup_again_ms", "startup_again_scene_ms"];
            List<string> figures = [];
            while (figures.Count < names.Length && bench.StandardOutput.ReadLine() is { } line)
                figures.Add(line);
            if (figures.Count < names.Length)
                Assert.Fail($"{string.Join('\n', figures)}\n{await errors}");
            Assert.Equal(names, figures.Select(figure => figure.Split(':')[0]));
        }
        finally
        {
            bench.Kill(entireProcessTree: true);
            bench.WaitForExit();
        }
    }
}
