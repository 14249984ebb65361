/*
 * Runs the built program as a child process and judges it from outside, by its window's pixels,
 * its exit code, its reported errors and the files it leaves. A test first spoils the player's
 * folder or the environment, then starts the program through the home, and polls before it acts or
 * asserts, since the two processes share no clock. The stored progress is read straight from the
 * database while the program may still be running.
 */
namespace Kerbside.Tests.Desktop;

/// <summary>The real program, in a process of its own.</summary>
[Trait("Kind", "Window")]
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder.
    /// </summary>
    readonly PlayerHome home = new();
    ChildProcess? game;

    public void Dispose() => home.Dispose();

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

        // Samples fifteen rows, from 1/16 to 15/16 of the height: in a window 640 high, rows 40,
        // 80 and so on to 600.
        int[] Picture() => [.. Enumerable.Range(1, 15).SelectMany(band => window.Row(height * band / 16))];
        Poll.Until(() => Picture().Distinct().Count() > 20, "something is drawn");

        // Wherever the first scene has its buttons, one of these clicks finds one.
        var (before, clicks) = (Picture(), 0);
        Poll.Until(() =>
        {
            // The clicks go down the middle column and wrap round: click 0 lands at 1/16 of the
            // height, click 14 at 15/16, click 15 at 1/16 again.
            window.Click(width / 2, height * (clicks++ % 15 + 1) / 16);
            return !Picture().SequenceEqual(before);
        }, "the picture changes");

        window.Resize(600, 320);
        // At 320 high a 9:16 picture is 180 wide, which leaves (600 - 180) / 2 = 210 columns on
        // either side. The slice from 209 to 391 takes in one backdrop column at each end, so its
        // first pixel is the backdrop that the game's pixels must differ from.
        Poll.Until(() => window.Row(160) is var row && IsBackdrop([.. row[..210], .. row[390..]]) && !IsBackdrop(row[209..391]),
            "the game stands between two strips of backdrop");

        window.Close();
        game.WaitForExit("the program closes");
        Assert.Equal((0, ""), (game.ExitCode, game.Errors));
        Assert.Contains(folder.GetFiles(), file => file.Name != "preferences.db" && File.ReadAllText(file.FullName) == Garbage);
        Assert.DoesNotContain(" Exception: ", File.ReadAllText(Path.Combine(folder.FullName, "kerbside.log")));

        static bool IsBackdrop(int[] pixels) => pixels[0] != 0 && pixels.All(pixel => Math.Abs((pixel & 0xff) - (pixels[0] & 0xff)) <= 1);
    }

    [Fact]
    public void OnProgressCutShortItAsksBeforeAnythingElseAndQuitLeavesTheFilesAsTheyWere()
    {
        var database = Path.Combine(Directory.CreateDirectory(home.Folder).FullName, "preferences.db");
        using (var store = new SqliteStore(database))
        using (var rig = new Rig(new() { Store = store }))
        {
            // These 45,000 characters make the database far longer than the 12,000 bytes kept
            // below, so the cut goes through the progress.
            Preferences.SetString("Profile.Info", string.Concat(Enumerable.Repeat("progress,", 5000)));
            rig.Step();
        }
        var cut = File.ReadAllBytes(database)[..12_000];
        File.WriteAllBytes(database, cut);

        // The dialog's two answers stand side by side, Quit on the left. Each is clicked once the question stands still on the
        // screen, and again if the game had not yet shown it at rest.
        foreach (var (answer, across) in ((string, float)[])[("Quit", 0.29f), ("Start over", 0.62f)])
        {
            // Quit comes first, so the second start shows that quitting left the question open and
            // the damaged copy unchanged.
            game = home.Start();
            using var window = new XWindow(game.Id);
            var (width, height) = window.Size;
            var (x, y) = ((int)(width * across), height * 684 / 1000);
            int[] last = [];
            // The tuple is filled from left to right, so it holds the previous reading and then
            // the new one. As the first reading is compared with an empty array, at least two
            // equal ones are needed.
            Poll.Until(() => (last, last = window.Row(height * 674 / 1000)) is var (earlier, row)
                && row.Length > 0 && row.SequenceEqual(earlier) && IsRed(row[width * 225 / 1000]), "the question is asked");
            Assert.Empty(Stored(database));
            Assert.Equal(cut, File.ReadAllBytes(database + ".damaged1"));

            if (answer == "Quit")
            {
                window.ClickUntil(x, y, () => game.HasExited, "the game quits");
                game.WaitForExit("the game quits");
                Assert.Equal(0, game.ExitCode);
                Assert.Empty(Stored(database));
                game.Dispose();
            }
            else
                window.ClickUntil(x, y, () => Stored(database).ContainsKey("Profile.Info"), "a new player's progress is saved");
        }

        Assert.Equal(["preferences.db.damaged1"], new DirectoryInfo(home.Folder).GetFiles("*.damaged*").Select(file => file.Name));

        // Red must be above 200 and green below 170: 0xE04030 passes with 224 and 64, while white
        // fails on its green of 255.
        static bool IsRed(int pixel) => pixel >> 16 > 200 && (pixel >> 8 & 0xff) < 170;
    }

    [Theory]
    [InlineData("read-only parent")]
    [InlineData("a file in its place")]
    public void WhereItsFolderCannotBeMadeItSavesThereOnceThePlaceIsFree(string trouble)
    {
        using var disk = trouble == "read-only parent" ? new Engine.SmallDisk() : null;
        var folder = disk == null ? home.Folder : Path.Combine(disk.Folder, "kerbside");
        if (disk == null)
            File.WriteAllText(folder, "somebody else's");
        else
            disk.MakeReadOnly();

        game = disk == null ? home.Start() : home.Start(("XDG_DATA_HOME", disk.Folder));
        using var window = new XWindow(game.Id);
        window.WaitUntilDrawn();

        // The first level has begun, and that is among what could not be saved.
        game.WaitUntilSaid("could not be saved");
        // The place stays blocked until both messages are out, so what is found in the database
        // later had to be kept and saved again.
        game.WaitUntilSaid("level_start");
        if (disk == null)
            File.Delete(folder);
        else
            disk.MakeWritable();
        var database = Path.Combine(folder, "preferences.db");
        Poll.Until(() => Stored(database).GetValueOrDefault("Profile.Info") is string info && info.Contains("\"fr\":0"),
            "what could not be saved is saved");

        window.Close();
        game.WaitForExit("the program closes");
        var said = game.Errors;
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("could not be made", said);
        Assert.DoesNotContain(" Exception: ", said);
    }

    /// <summary>What the store holds, read beside the game; nothing while it is not there.</summary>
    static Dictionary<string, object> Stored(string database)
    {
        // A missing database counts as an empty one, so a poll can go on asking until the game has
        // made it.
        if (!File.Exists(database))
            return [];
        // Opened afresh on each call, so that a poll sees what the game has written since the last
        // one.
        using var store = new SqliteStore(database);
        return store.Load();
    }

    [Theory]
    [InlineData("DISPLAY", null)]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1")]
    public void WithoutADisplayOrOpenGlItSaysSoInOneLine(string variable, string? value)
    {
        // A null value takes the variable out of the child's environment only; this test process
        // still needs its own display, or the home skips it.
        game = home.Start((variable, value));

        game.WaitForExit("the program gives up");
        Assert.Equal(1, game.ExitCode);
        // Without the trim, a closing line break would count as a second, empty line.
        Assert.Contains("display", Assert.Single(game.Errors.Trim().Split('\n')));
    }
}
