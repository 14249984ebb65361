using System.Diagnostics;

namespace Kerbside.Tests.Desktop;

/// <summary>The real program, in a process of its own.</summary>
[Trait("Kind", "Window")]
public sealed class ProgramTests : IDisposable
{
    readonly PlayerHome home = new();
    Process? game;

    public void Dispose()
    {
        game?.Kill();
        game?.WaitForExit();
        game?.Dispose();
        home.Dispose();
    }

    [Fact]
    public void StartsOnAGarbageStoreAnswersClicksResizesAndClosesCleanly()
    {
        const string Garbage = "This was never a database, and somebody may still want it.";
        var folder = Directory.CreateDirectory(home.Folder);
        File.WriteAllText(Path.Combine(folder.FullName, "preferences.db"), Garbage);

        game = home.Start();
        using var window = new XWindow(game.Id);
        var (width, height) = window.Size;
        Assert.Equal(9f / 16, (float)width / height, 0.001f);

        int[] Picture() => [.. Enumerable.Range(1, 15).SelectMany(band => window.Row(height * band / 16))];
        XWindow.WaitUntil(() => Picture().Distinct().Count() > 20, "something is drawn");

        // Wherever the first scene has its buttons, one of these clicks finds one.
        var (before, clicks) = (Picture(), 0);
        XWindow.WaitUntil(() =>
        {
            window.Click(width / 2, height * (clicks++ % 15 + 1) / 16);
            return !Picture().SequenceEqual(before);
        }, "the picture changes");

        window.Resize(600, 320);
        XWindow.WaitUntil(() => window.Row(160) is var row && IsBackdrop([.. row[..210], .. row[390..]]) && !IsBackdrop(row[209..391]),
            "the game stands between two strips of backdrop");

        window.Close();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal((0, ""), (game.ExitCode, game.StandardError.ReadToEnd()));
        Assert.Contains(folder.GetFiles(), file => file.Name != "preferences.db" && File.ReadAllText(file.FullName) == Garbage);
        Assert.DoesNotContain(" Exception: ", File.ReadAllText(Path.Combine(folder.FullName, "kerbside.log")));

        static bool IsBackdrop(int[] pixels) => pixels[0] != 0 && pixels.All(pixel => Math.Abs((pixel & 0xff) - (pixels[0] & 0xff)) <= 1);
    }

    [Fact]
    public void StartsWhereItsFolderCannotBeMadeAndClosesCleanly()
    {
        using var disk = new Engine.SmallDisk();
        disk.MakeReadOnly();

        game = home.Start(("XDG_DATA_HOME", disk.Folder));
        using var window = new XWindow(game.Id);
        var (_, height) = window.Size;
        XWindow.WaitUntil(() => window.Row(height / 2).Distinct().Count() > 5, "something is drawn");

        window.Close();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        var said = game.StandardError.ReadToEnd();
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("could not be made", said);
        Assert.DoesNotContain(" Exception: ", said);
    }

    [Theory]
    [InlineData("DISPLAY", null)]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1")]
    public void WithoutADisplayOrOpenGlItSaysSoInOneLine(string variable, string? value)
    {
        game = home.Start((variable, value));

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("display", Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }
}
