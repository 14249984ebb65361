namespace Kerbside.Tests.Desktop;

/// <summary>The real program, killed at random moments as it starts and is played, and started again on the same files.</summary>
[Trait("Kind", "Window")]
public sealed class KilledProgramTests : IDisposable
{
    readonly PlayerHome home = new();

    const int SeededLevels = 7;

    string Folder => home.Folder;

    public void Dispose() => home.Dispose();

    [Fact]
    public void AKilledProgramAlwaysStartsAgainWithItsProgress()
    {
        SeedProgress();
        RunUntilDrawn(close: true);
        var progress = Stored();
        Assert.NotEmpty(progress);

        var random = new Random(7);
        for (var kill = 0; kill < 6; kill++)
        {
            // Every other kill comes while the program is still starting: opening its store, reading the profile. The moment of
            // each kill is chosen at random, not waited for.
            using (var killed = kill % 2 == 0 ? Start() : RunUntilDrawn(close: false, clicks: random.Next(8), random))
                Thread.Sleep(random.Next(kill % 2 == 0 ? 1500 : 500));

            var stored = Stored();
            Assert.All(progress.Keys, key => Assert.True(stored.ContainsKey(key), $"{key} was lost at kill {kill + 1}"));
            Assert.Empty(Directory.GetFiles(Folder, "*.damaged*"));
            Assert.True(CompletedLevels() >= SeededLevels, $"levels were lost at kill {kill + 1}");
        }

        RunUntilDrawn(close: true);
        Assert.DoesNotContain(" Exception: ", File.ReadAllText(Path.Combine(Folder, "kerbside.log")));
    }

    // A player some way into the campaign, stored as the game itself stores it.
    void SeedProgress()
    {
        Directory.CreateDirectory(Folder);
        using var store = new SqliteStore(Path.Combine(Folder, "preferences.db"));
        using var play = Playthrough.InLobby(new() { Store = store }, () => Campaigns.Complete(0, SeededLevels, 3));
    }

    // The campaign's completed levels, as a start of the game reads them from the store.
    int CompletedLevels()
    {
        using var store = new SqliteStore(Path.Combine(Folder, "preferences.db"));
        using var play = Playthrough.Boot(new() { Store = store });
        return Profile.preset.GetCompletedLevelsCount();
    }

    ChildProcess Start() => home.Start();

    // Starts the program and waits for its first picture; then clicks where buttons may be, at random moments, and closes it
    // or leaves it running.
    ChildProcess RunUntilDrawn(bool close, int clicks = 0, Random? random = null)
    {
        var game = Start();
        using var window = new XWindow(game.Id);
        var (width, height) = window.Size;
        window.WaitUntilDrawn();
        for (var i = 0; i < clicks; i++)
        {
            window.Click(random!.Next(width), random.Next(height));
            Thread.Sleep(random.Next(400));
        }
        if (!close)
            return game;

        window.Close();
        game.WaitForExit("the program closes");
        Assert.Equal((0, ""), (game.ExitCode, game.Errors));
        game.Dispose();
        return game;
    }

    Dictionary<string, object> Stored()
    {
        using var store = new SqliteStore(Path.Combine(Folder, "preferences.db"));
        return store.Load();
    }
}
