using Microsoft.Data.Sqlite;

namespace Kerbside.Tests.Desktop;

/// <summary>The real program's window as a desktop player handles it: its icon, the whole screen, and where it opens.</summary>
[Trait("Kind", "Window")]
public sealed class WindowTests : IDisposable
{
    readonly PlayerHome home = new();
    ChildProcess? latest;

    public void Dispose() => home.Dispose();

    [Fact]
    public void ItHasTheGamesIconAndTakesTheWholeScreenByF11UntilAltEnterBringsItBack()
    {
        using var window = Start();
        Assert.Equal([(16, 16), (32, 32), (48, 48), (64, 64), (128, 128), (256, 256)], window.IconSizes);
        var (position, size) = (window.Position, window.Size);

        window.Press("F11");
        XWindow.WaitUntil(() => window.Size == WholeScreen, "the window fills the screen");
        Assert.Equal((0, 0), window.Position);
        // The game stands upright at 9:16 in the middle, with the backdrop to either side.
        var gameWidth = WholeScreen.Height * 9 / 16;
        var (left, right) = ((WholeScreen.Width - gameWidth) / 2, (WholeScreen.Width + gameWidth) / 2);
        XWindow.WaitUntil(() => window.Row(WholeScreen.Height / 2) is var row
            && IsBackdrop([.. row[..(left - 1)], .. row[(right + 1)..]]) && !IsBackdrop(row[(left + 1)..(right - 1)]),
            "the game stands between two strips of backdrop");

        window.Press("alt+Return");
        XWindow.WaitUntil(() => window.Size == size && window.Position == position, "the window is back where it was");
    }

    [Fact]
    public void AnAltEnterWhoseAltComesUpWithItsEnterStillSwitchesEveryTime()
    {
        using var window = Start();
        var size = window.Size;
        for (var i = 0; i < 4; i++)
        {
            window.PressAltEnterAcrossFrames();
            var expected = i % 2 == 0 ? WholeScreen : size;
            XWindow.WaitUntil(() => window.Size == expected, $"switch {i + 1} of 4 is made");
        }
    }

    [Fact]
    public void ItOpensAgainWhereThePlayerLeftItEvenWhenKilledOnTheWholeScreen()
    {
        using (var window = Start())
        {
            window.Resize(450, 800, x: 70, y: 40);
            XWindow.WaitUntil(() => StoredPlace()?.Contains("\"x\":70,\"y\":40,\"width\":450,\"height\":800") == true,
                "the store holds the window's new place");

            // The whole screen is not the window's place: frames drawn on it store nothing over the place that it left.
            window.Press("F11");
            XWindow.WaitUntil(() => window.Size == WholeScreen, "the window fills the screen");
            window.ShowsNewPictures(2);
            Kill();
        }

        using (var window = Start())
            Assert.Equal(((70, 40), (450, 800)), (window.Position, window.Size));
        Kill();

        // A place that no longer fits the monitor is forgotten, and the window opens as on the first start.
        using (var store = new SqliteStore(Path.Combine(home.Folder, "preferences.db")))
        {
            var monitor = JsonNode.Parse((string)store.Load()[WindowPlace.Key])["monitor"].AsText;
            store.Commit(new Dictionary<string, object?> { [WindowPlace.Key] = $$"""{"monitor":"{{monitor}}","x":1400,"y":40,"width":450,"height":800}""" }, true);
        }
        using (var window = Start())
            Assert.Equal(((512, 88), (576, 1024)), (window.Position, window.Size));
    }

    /// <summary>The X screen of the tests.</summary>
    static readonly (int Width, int Height) WholeScreen = (1600, 1200);

    /// <summary>The window's place as the running game has stored it, read without taking the store from it.</summary>
    string? StoredPlace()
    {
        var database = Path.Combine(home.Folder, "preferences.db");
        if (!File.Exists(database))
            return null;
        try
        {
            using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT value FROM preferences WHERE key = $key";
            read.Parameters.AddWithValue("$key", WindowPlace.Key);
            return read.ExecuteScalar() as string;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    XWindow Start()
    {
        var game = latest = home.Start();
        var window = new XWindow(game.Id);
        XWindow.WaitUntil(() => window.Row(window.Size.Height / 2).Distinct().Count() > 3, "something is drawn");
        return window;
    }

    void Kill()
    {
        latest!.Kill();
    }

    static bool IsBackdrop(int[] pixels) => pixels[0] != 0 && pixels.All(pixel => Math.Abs((pixel & 0xff) - (pixels[0] & 0xff)) <= 1);
}
