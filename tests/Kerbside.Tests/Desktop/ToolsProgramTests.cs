using System.Diagnostics;

namespace Kerbside.Tests.Desktop;

/// <summary>The tools, in a process of their own, started by their own launcher and through the <c>dotnet</c> host.</summary>
[Trait("Kind", "Window")]
public sealed class ToolsProgramTests
{
    [Theory]
    [InlineData("launcher")]
    [InlineData("host")]
    public void TheBenchStartsItselfAgainToTimeTheGamesStarts(string how)
    {
        Assert.SkipUnless(XWindow.IsPossible, "Needs an X display.");
        var assembly = typeof(Monkey).Assembly.Location;
        var start = how == "host"
            ? new ProcessStartInfo("dotnet", [assembly, "bench"])
            : new ProcessStartInfo(Path.ChangeExtension(assembly, null), ["bench"]);
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

        // Its first figures come from two starts of the game, each in a process of the tools that it starts again.
        string[] names = ["startup_ms", "startup_scene_ms", "startup_again_ms", "startup_again_scene_ms"];
        using var bench = ChildProcess.Start(start);
        string[] Figures() => [.. bench.Output.Split('\n').SkipLast(1).Take(names.Length)];
        Poll.Until(() => Figures().Length == names.Length || bench.HasExited, "the bench prints its first figures");
        Assert.True(Figures().Length == names.Length, $"{bench.Output}\n{bench.Errors}");
        Assert.Equal(names, Figures().Select(figure => figure.Split(':')[0]));
    }
}
