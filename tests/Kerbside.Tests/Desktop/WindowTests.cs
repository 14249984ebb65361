using System.Diagnostics;

namespace Kerbside.Tests.Desktop;

/// <summary>The real program's window as a desktop player handles it: its icon, the whole screen, and where it opens.</summary>
[Trait("Kind", "Window")]
public sealed class WindowTests : IDisposable
{
    readonly PlayerHome home = new();
    readonly List<Process> games = [];

    public void Dispose()
    {
        foreach (var game in games)
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }
        home.Dispose();
    }

    [Fact]
    public void ItHasTheGamesIconInTheSizesOfTitleBarsAndTaskBars()
    {
        using var window = Start();
        Assert.Equal([(16, 16), (32, 32), (48, 48), (64, 64), (128, 128), (256, 256)], window.IconSizes);
    }

    XWindow Start()
    {
        var game = home.Start();
        games.Add(game);
        var window = new XWindow(game.Id);
        XWindow.WaitUntil(() => window.Row(window.Size.Height / 2).Distinct().Count() > 3, "something is drawn");
        return window;
    }
}
