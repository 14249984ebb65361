using System.Diagnostics;

namespace Kerbside.Tests.Engine;

public sealed class StoreTests : IDisposable
{
    const string WriterVariable = "KERBSIDE_TEST_STORE";

    static readonly string[] Keys = ["coins", "gems", "boosters", "levels"];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-");

    string Database => Path.Combine(folder.FullName, "preferences.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void OnlyFinishedFramesAreStored()
    {
        using var store = new SqliteStore(Database);
        using var rig = new Rig(new() { Store = store });
        Preferences.SetString("name", "007 'é\"");
        Preferences.SetInt("coins", -5);
        Preferences.SetInt("gone", 1);
        rig.Step();
        Preferences.DeleteKey("gone");
        rig.Step();
        Preferences.SetInt("coins", 99);

        rig.Restart(killed: true);
        Assert.Equal(("007 'é\"", -5, false), (Preferences.GetString("name"), Preferences.GetInt("coins"), Preferences.HasKey("gone")));
    }

    [Fact]
    public void AGarbageFileIsMovedAsideAndNeverOverwritten()
    {
        foreach (var garbage in (string[])["first", "second"])
        {
            File.WriteAllText(Database, string.Concat(Enumerable.Repeat(garbage, 500)));
            using var store = new SqliteStore(Database);
            using var rig = new Rig(new() { Store = store });
            rig.ExpectError("could not be read");
            Preferences.StartOver();
            Preferences.SetInt("coins", 3);
            rig.Restart();
            Assert.Equal(3, Preferences.GetInt("coins"));
        }
        Assert.Equal(["first", "secon"], folder.GetFiles("*.damaged?").Select(file => File.ReadAllText(file.FullName)[..5]).Order());
    }

    [Theory]
    [InlineData("cut at 8192", "could not be read")]
    [InlineData("cut at 12000", "could not be read")]
    [InlineData("noise", "could not be read")]
    [InlineData("empty", null)]
    public void ADamagedFileIsKeptAsideAndNamedUntilThePlayerStartsOver(string damage, string? error)
    {
        using (var store = new SqliteStore(Database))
        using (var rig = new Rig(new() { Store = store }))
        {
            foreach (var key in Keys)
                Preferences.SetString(key, Payload(7));
            rig.Step();
        }
        var whole = File.ReadAllBytes(Database);
        Assert.True(whole.Length > 20_000);
        var damaged = damage switch
        {
            "empty" => [],
            "noise" => [.. Enumerable.Range(0, whole.Length).Select(at => (byte)(at * 7919 % 251))],
            _ => whole[..int.Parse(damage.Split(' ')[^1])],
        };
        File.WriteAllBytes(Database, damaged);

        var aside = error == null ? null : Database + ".damaged1";
        using (var store = new SqliteStore(Database))
        using (var rig = new Rig(new() { Store = store, ExpectedErrors = error == null ? [] : [error] }))
        {
            Assert.Equal((aside, aside), (store.DamagedFile, Preferences.DamagedFile));
            Assert.DoesNotContain(Keys, Preferences.HasKey);

            // Until the player has chosen, what the game does is not saved: a game that quits leaves the same question. An
            // empty file held nothing, and asks none.
            Preferences.SetInt("coins", 3);
            rig.Restart();
            Assert.Equal((aside, aside == null), (Preferences.DamagedFile, Preferences.HasKey("coins")));

            Preferences.StartOver();
            Preferences.SetInt("coins", 4);
            rig.Restart();
            Assert.Equal(((string?)null, 4), (Preferences.DamagedFile, Preferences.GetInt("coins")));
        }

        Assert.Equal(error == null ? [] : [Path.GetFileName(aside)!], folder.GetFiles("*.damaged*").Select(file => file.Name));
        if (aside != null)
            Assert.Equal(damaged, File.ReadAllBytes(aside));

        // The file kept aside was answered: a store emptied later, as by a player who starts afresh, names it no more.
        File.WriteAllBytes(Database, []);
        using var emptied = new SqliteStore(Database);
        Assert.Equal((0, (string?)null), (emptied.Load().Count, emptied.DamagedFile));
    }

    /// <summary>A place that cannot be looked into may hold progress: it is not a new player's, and nothing is saved there.</summary>
    /// <summary>
    /// The values of a file whose index of keys is damaged (a page of it overwritten) still read, but every change is refused
    /// as malformed: the file is kept aside as it was, and the run's progress, old and new, is saved in a new one.
    /// </summary>
    [Fact]
    public void AFileThatReadsButRefusesChangesIsKeptAsideAndItsProgressSavedAnew()
    {
        using (var store = new SqliteStore(Database))
        using (var rig = new Rig(new() { Store = store }))
        {
            foreach (var key in Keys)
                Preferences.SetString(key, new string('x', 1000));
            rig.Step();
        }
        int indexPage;
        using (var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            reader.Open();
            using var query = reader.CreateCommand();
            query.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); SELECT rootpage FROM sqlite_master WHERE name = 'sqlite_autoindex_preferences_1'";
            using var rows = query.ExecuteReader();
            rows.NextResult();
            rows.Read();
            indexPage = rows.GetInt32(0);
        }
        using (var file = File.OpenWrite(Database))
        {
            file.Position = (indexPage - 1) * 4096L;
            file.Write(new byte[4096]);
        }
        var damaged = File.ReadAllBytes(Database);

        using (var store = new SqliteStore(Database))
        using (var rig = new Rig(new() { Store = store, ExpectedErrors = ["could not be changed"] }))
        {
            Assert.Equal(Keys.Length, Keys.Count(Preferences.HasKey));
            Preferences.SetString("levels", "won");
            Preferences.DeleteKey("gems");
            rig.Step();
            Assert.Null(Preferences.SaveFault);
        }

        Assert.Equal(damaged, File.ReadAllBytes(Database + ".damaged1"));
        using var again = new SqliteStore(Database);
        using var later = new Rig(new() { Store = again });
        Assert.Null(Preferences.DamagedFile);
        Assert.Equal(("won", new string('x', 1000), false),
            (Preferences.GetString("levels"), Preferences.GetString("coins"), Preferences.HasKey("gems")));
    }

    [Fact]
    public void AFolderThatCannotBeLookedIntoIsNotTakenForANewPlayers()
    {
        var unreachable = Path.Combine(folder.FullName, "kerbside");
        File.CreateSymbolicLink(unreachable, unreachable);
        using var store = new SqliteStore(Path.Combine(unreachable, "preferences.db"));
        using var rig = new Rig(new() { Store = store, ExpectedErrors = ["could not be made", "could not be read"] });
        Assert.Equal(StoreFault.ReadOnly, Preferences.OpenFault);
    }

    [Fact]
    public void AFailedCommitIsReportedOnceAndRetried()
    {
        var store = new MemoryStore { IsFull = true };
        using var rig = new Rig(new() { Store = store });
        rig.ExpectError("could not be saved");
        Preferences.SetInt("coins", 3);
        rig.Run(10);
        Assert.Single(rig.Messages);

        store.IsFull = false;
        rig.Run(3);
        Assert.Equal(3, store.Values["coins"]);
    }

    [Theory]
    [InlineData(StoreFault.DiskFull)]
    [InlineData(StoreFault.ReadOnly)]
    public void AStoreThatCannotBeOpenedIsReadAsItLiesAndNothingIsSavedOverIt(StoreFault fault)
    {
        using var disk = new SmallDisk();
        var database = Path.Combine(disk.Folder, "preferences.db");
        using (var store = new SqliteStore(database))
        using (var rig = new Rig(new() { Store = store }))
        {
            Preferences.SetInt("coins", 9);
            rig.Step();
        }
        var stored = File.ReadAllBytes(database);

        if (fault == StoreFault.DiskFull)
            disk.Fill();
        else
            disk.MakeReadOnly();
        using (var store = new SqliteStore(database))
        using (var rig = new Rig(new() { Store = store }))
        {
            rig.ExpectError("could not be read");
            Assert.Equal((9, fault), (Preferences.GetInt("coins"), Preferences.OpenFault));

            // Room that comes back in the same run changes nothing: this run started from what could be read.
            disk.Free();
            disk.MakeWritable();
            Preferences.SetInt("coins", 0);
            rig.Run(3);
            Assert.Null(Preferences.SaveFault);
        }

        Assert.Equal(stored, File.ReadAllBytes(database));
        using var later = new SqliteStore(database);
        Assert.Equal((9, null), (later.Load()["coins"], later.OpenFault));
    }

    [Fact]
    public void ASaveThatTheFullDiskRefusesIsReportedOnceAndMadeWhenRoomComesBack()
    {
        using var disk = new SmallDisk();
        var database = Path.Combine(disk.Folder, "preferences.db");
        using var store = new SqliteStore(database);
        using var rig = new Rig(new() { Store = store });
        rig.ExpectError("could not be saved");
        Preferences.SetInt("coins", 1);
        rig.Step();

        disk.Fill();
        Preferences.SetInt("coins", 2);
        rig.Step();
        Assert.Equal(StoreFault.DiskFull, Preferences.SaveFault);
        Preferences.SetString("levels", "won");
        rig.Run(5);
        Assert.Single(rig.Messages, message => message.IsError);

        disk.Free();
        rig.Run(3);
        Assert.Null(Preferences.SaveFault);
        using var reader = new SqliteStore(database);
        var values = reader.Load();
        Assert.Equal((2, "won"), (values["coins"], values["levels"]));
    }

    [Theory]
    [InlineData("read-only parent")]
    [InlineData("a file in its place")]
    public void AFolderThatCouldNotBeMadeIsMadeByTheRetryThatFindsItsPlaceFree(string trouble)
    {
        using var disk = trouble == "read-only parent" ? new SmallDisk() : null;
        var place = Path.Combine(disk?.Folder ?? folder.FullName, "kerbside");
        var database = Path.Combine(place, "preferences.db");
        if (disk == null)
            File.WriteAllText(place, "somebody else's");
        else
            disk.MakeReadOnly();

        using var store = new SqliteStore(database);
        using var rig = new Rig(new() { Store = store, ExpectedErrors = ["could not be made", "could not be saved"] });
        Preferences.SetInt("coins", 1);
        rig.Step();
        Assert.Equal(StoreFault.ReadOnly, Preferences.SaveFault);
        Preferences.SetString("levels", "won");
        rig.Run(100);
        Assert.Equal(StoreFault.ReadOnly, Preferences.SaveFault);

        if (disk == null)
            File.Delete(place);
        else
            disk.MakeWritable();
        rig.Run(70);
        Assert.Null(Preferences.SaveFault);
        using var reader = new SqliteStore(database);
        var values = reader.Load();
        Assert.Equal((1, "won"), (values["coins"], values["levels"]));
    }

    [Fact]
    public void AReadOnlyFolderThatHoldsTheLogIsReadAndRefusesEverySave()
    {
        using var disk = new SmallDisk();
        using (var store = new SqliteStore(Database))
        using (var rig = new Rig(new() { Store = store }))
        {
            Preferences.SetInt("coins", 9);
            rig.Step();

            // As a killed game leaves them: the log and its index beside the file, all open.
            foreach (var suffix in (string[])["", "-wal", "-shm"])
                File.Copy(Database + suffix, Path.Combine(disk.Folder, "preferences.db" + suffix));
        }

        disk.MakeReadOnly();
        using var readOnly = new SqliteStore(Path.Combine(disk.Folder, "preferences.db"));
        using var again = new Rig(new() { Store = readOnly });
        again.ExpectError("could not be saved");
        Assert.Equal((9, null), (Preferences.GetInt("coins"), Preferences.OpenFault));
        Preferences.SetInt("coins", 10);
        again.Step();
        Assert.Equal(StoreFault.ReadOnly, Preferences.SaveFault);
    }

    [Fact, Trait("Kind", "Slow")]
    public void AProcessKilledWhileWritingLeavesWholeFrames()
    {
        var framesBefore = 0;
        for (var round = 0; round < 8; round++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, ["-explicit", "only", "-method", $"*.{nameof(WriteUntilKilled)}"])
            {
                Environment = { [WriterVariable] = Database },
                RedirectStandardOutput = true,
            };
            using (var writer = Process.Start(start)!)
            {
                while (writer.StandardOutput.ReadLine() is { } line && !line.Contains(WriterVariable)) { }
                Thread.Sleep(Random.Shared.Next(150));
                writer.Kill();
                writer.WaitForExit();
            }

            using var store = new SqliteStore(Database);
            var values = store.Load();
            var frames = (int)values["frames"];
            Assert.True(frames > framesBefore);
            Assert.All(Keys, key => Assert.Equal(Payload(frames), values[key]));
            framesBefore = frames;
        }
    }

    /// <summary>The other process of <see cref="AProcessKilledWhileWritingLeavesWholeFrames"/>.</summary>
    [Fact(Explicit = true)]
    public void WriteUntilKilled()
    {
        using var store = new SqliteStore(Environment.GetEnvironmentVariable(WriterVariable) ?? Database);
        using var rig = new Rig(new() { Store = store });
        for (var frame = 0; frame < 100_000; frame++)
        {
            Preferences.SetInt("frames", Preferences.GetInt("frames") + 1);
            foreach (var key in Keys)
                Preferences.SetString(key, Payload(Preferences.GetInt("frames")));
            rig.Step();
            if (frame == 0)
                Console.OpenStandardOutput().Write(System.Text.Encoding.UTF8.GetBytes(WriterVariable + "\n"));
        }
    }

    static string Payload(int frame) => string.Concat(Enumerable.Repeat($"{frame},", 1000));
}
