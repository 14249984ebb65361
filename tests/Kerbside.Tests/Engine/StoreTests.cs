using System.Diagnostics;

namespace Kerbside.Tests.Engine;

public sealed class StoreTests : IDisposable
{
    const string WriterVariable = "KERBSIDE_TEST_STORE";

    static readonly string[] Keys = ["coins", "gems", "boosters", "levels"];

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-");

    string Database => Path.Combine(folder.FullName, "preferences.db");

    public void Dispose()
    {
        Folders.Writing = null;
        folder.Delete(recursive: true);
    }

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
    [InlineData("cut at 8192 beside its log", "could not be read")]
    [InlineData("cut at 12000 beside its log", "could not be read")]
    [InlineData("noise", "could not be read")]
    [InlineData("empty", null)]
    [InlineData("an earlier release's, with its table garbled", "could not be read")]
    public void ADamagedFileIsKeptAsideAndNamedUntilThePlayerStartsOver(string damage, string? error)
    {
        // The second page of a store is its table's first.
        if (damage.StartsWith("an earlier release's"))
            WriteAStoreOfAnEarlierRelease(Database, Keys.ToDictionary(key => key, _ => LongValue));
        else
        {
            using var store = new SqliteStore(Database);
            using var rig = new Rig(new() { Store = store });
            foreach (var key in Keys)
                Preferences.SetString(key, LongValue);
            rig.Step();
        }
        var (whole, log) = damage.EndsWith("beside its log") ? LeaveALog(Database) : (File.ReadAllBytes(Database), null);
        Assert.True(whole.Length > 20_000);
        var damaged = damage switch
        {
            "empty" => [],
            "noise" => [.. Enumerable.Range(0, whole.Length).Select(at => (byte)(at * 7919 % 251))],
            _ when damage.EndsWith("garbled") => [.. whole.Select((part, at) => at / 4096 == 1 ? (byte)(at * 7919 % 251) : part)],
            _ => whole[..int.Parse(damage.Split("cut at ")[^1].Split(' ')[0])],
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

        // The file is kept as it lay, and the log beside it goes with it.
        string[] kept = aside == null ? [] : log == null ? [aside] : [aside, aside + "-shm", aside + "-wal"];
        Assert.Equal(kept.Select(Path.GetFileName), folder.GetFiles("*.damaged*").Select(file => file.Name).Order());
        if (aside != null)
            Assert.Equal(damaged, File.ReadAllBytes(aside));
        if (log != null)
            Assert.Equal(log, File.ReadAllBytes(aside + "-wal"));

        // The file kept aside was answered: a store emptied later, as by a player who starts afresh, names it no more.
        File.WriteAllBytes(Database, []);
        using var emptied = new SqliteStore(Database);
        Assert.Equal((0, (string?)null), (emptied.Load().Count, emptied.DamagedFile));
    }

    /// <summary>
    /// A store that is a link to a file that cannot be read, with its log beside it: the file is kept aside beside itself, with
    /// that log, as they lay, and the link leads to the new store.
    /// </summary>
    [Fact]
    public void AStoreThatIsALinkIsKeptAsideWhereItsFileLies()
    {
        var target = Path.Combine(folder.CreateSubdirectory("elsewhere").FullName, "preferences.db");
        var (damaged, log) = CutShortBesideItsLog(target);
        File.WriteAllBytes(target, damaged);
        File.CreateSymbolicLink(Database, target);

        using (var store = new SqliteStore(Database))
        {
            Assert.Empty(store.Load());
            Assert.Equal(target + ".damaged1", store.DamagedFile);
            store.Commit(new Dictionary<string, object?> { ["coins"] = 3 }, flush: false);
        }
        Assert.Equal(damaged, File.ReadAllBytes(target + ".damaged1"));
        Assert.Equal(log, File.ReadAllBytes(target + ".damaged1-wal"));
        Assert.Equal(target, new FileInfo(Database).LinkTarget);
        Assert.Equal(["preferences.db"], folder.GetFiles().Select(file => file.Name));
        using var later = new SqliteStore(Database);
        Assert.Equal(3, later.Load()["coins"]);
    }

    /// <summary>
    /// A file whose values all read, but which is damaged elsewhere, is kept aside as it lay, with its log, and the run's
    /// progress, old and new, is saved in a new one; the player is asked nothing. Its index of keys may be overwritten (changes
    /// are then refused as malformed), in a store of this release or of an earlier one, or, in a store whose values fit on one
    /// page, the file cut short beside its log may have lost the page of the note of kept files.
    /// </summary>
    [Theory]
    [InlineData("its index zeroed")]
    [InlineData("an earlier release's, its index zeroed")]
    [InlineData("few values, cut at 8192 beside its log")]
    public void AFileThatReadsButIsDamagedElsewhereIsKeptAsideAndItsProgressSavedAnew(string damage)
    {
        Dictionary<string, object> stored = damage.StartsWith("few")
            ? new() { ["coins"] = 150, ["gems"] = 12, ["levels"] = "1,2,3", ["frames"] = 1 }
            : Keys.ToDictionary(key => key, object (_) => new string('x', 1000));
        byte[] damaged;
        byte[]? log = null;
        if (damage.StartsWith("few"))
        {
            using (var store = new SqliteStore(Database))
            {
                store.Load();
                var played = stored.Where(pair => pair.Key != "frames").ToDictionary(pair => pair.Key, object? (pair) => pair.Value);
                store.Commit(played, flush: false);
            }
            (damaged, log) = LeaveALog(Database);
            damaged = damaged[..8192];
            File.WriteAllBytes(Database, damaged);
        }
        else
        {
            if (damage.StartsWith("an earlier release's"))
                WriteAStoreOfAnEarlierRelease(Database, stored.ToDictionary(pair => pair.Key, pair => (string)pair.Value));
            damaged = WriteAStoreWithADamagedIndex(Database, writeIt: !damage.StartsWith("an earlier release's"));
        }

        using (var store = new SqliteStore(Database))
        using (var rig = new Rig(new() { Store = store, ExpectedErrors = ["could not be changed"] }))
        {
            Assert.Equal((null, null, null), (store.OpenFault, store.DamagedFile, store.UnreadFile));
            Assert.All(stored, pair => Assert.Equal(pair.Value, Read(pair.Key, pair.Value)));
            Assert.Equal(damaged, File.ReadAllBytes(Database));
            Preferences.SetString("levels", "won");
            Preferences.DeleteKey("gems");
            rig.Step();
            Assert.Null(Preferences.SaveFault);
        }

        Assert.Equal(damaged, File.ReadAllBytes(Database + ".damaged1"));
        if (log != null)
            Assert.Equal(log, File.ReadAllBytes(Database + ".damaged1-wal"));
        using var again = new SqliteStore(Database);
        using var later = new Rig(new() { Store = again });
        Assert.Null(Preferences.DamagedFile);
        Assert.Equal(
            ("won", stored["coins"], false),
            (Preferences.GetString("levels"), Read("coins", stored["coins"]), Preferences.HasKey("gems")));

        static object Read(string key, object like) => like is int ? Preferences.GetInt(key) : Preferences.GetString(key);
    }

    /// <summary>
    /// Whatever stops the game while it puts a store that cannot be read aside, at any write of a file, the next start says so
    /// and names the kept file. The store lies beside a log, as a game killed in play leaves it: cut short or cut to nothing
    /// beside its own, or sound beside another store's. The log goes with it at every step, and is never taken for the new
    /// file's. Beside them lie a kept file and the log of another that the player has deleted, and the move takes a name that
    /// is free with all its companions.
    /// </summary>
    [Theory]
    [InlineData(Stop.Kill, "cut short")]
    [InlineData(Stop.Refusal, "cut short")]
    [InlineData(Stop.Kill, "cut to nothing")]
    [InlineData(Stop.Refusal, "cut to nothing")]
    [InlineData(Stop.Kill, "sound beside another store's log")]
    [InlineData(Stop.Refusal, "sound beside another store's log")]
    public void AStoreThatCannotBeReadIsToldAfterAStopAtAnyStepOfItsMoveAside(Stop stop, string lies)
    {
        var played = Path.Combine(folder.CreateSubdirectory("played").FullName, "preferences.db");
        var (damaged, log) = lies.StartsWith("sound")
            ? (StoreFileTests.ASoundStore(played), ALogOfAnotherStore(folder.FullName))
            : CutShortBesideItsLog(played);
        if (lies == "cut to nothing")
            damaged = [];
        var strayLog = ALogOfAnotherStore(folder.FullName);

        var isGapMet = false;
        for (var write = 1; ; write++)
        {
            var database = Path.Combine(folder.CreateSubdirectory($"{write}").FullName, "preferences.db");
            File.WriteAllBytes(database, damaged);
            File.WriteAllBytes(database + "-wal", log!);
            File.WriteAllBytes(database + ".damaged1-wal", strayLog);
            File.WriteAllBytes(database + ".damaged2", [2]);
            var aside = database + ".damaged3";
            (bool, string?) told = default;
            var isStopped = StopAt(write, stop, () =>
            {
                using var store = new SqliteStore(database);
                store.Load();
                told = (store.OpenFault != null, store.DamagedFile);
            });

            // A refused write is told in the same run: as a store that cannot be opened while it is still in its place, and
            // by the name that it has been given once it has left it.
            if (stop == Stop.Refusal && isStopped)
                Assert.Equal(File.Exists(database) ? (true, null) : (false, aside), told);
            isGapMet |= !File.Exists(database) && File.Exists(database + ".new");

            using (var next = new SqliteStore(database))
            {
                Assert.Empty(next.Load());
                Assert.False(File.Exists(database + ".new"));
                Assert.Equal(aside, next.DamagedFile);
                Assert.Equal(damaged, File.ReadAllBytes(aside));
                Assert.Equal(log, File.ReadAllBytes(aside + "-wal"));
                Assert.Equal(strayLog, File.ReadAllBytes(database + ".damaged1-wal"));
                Assert.Equal([2], File.ReadAllBytes(database + ".damaged2"));
                next.Commit(new Dictionary<string, object?> { ["coins"] = 3 }, flush: false);
            }
            using (var later = new SqliteStore(database))
            {
                var values = later.Load();
                Assert.Equal((1, 3, (string?)null), (values.Count, values["coins"], later.DamagedFile));
            }
            Assert.Equal(["preferences.db.damaged2", "preferences.db.damaged3"], Replacements(database).Order());
            if (!isStopped)
                break;
        }
        Assert.True(isGapMet);
    }

    /// <summary>
    /// A store that cannot be read, with the log of its last commits beside it (a game killed before the file was damaged): both
    /// are kept aside as they lay, the log is not written into the damaged file on the way.
    /// </summary>
    [Fact]
    public void AStoreThatCannotBeReadIsKeptAsideWithItsLogAsTheyLay()
    {
        // The log of a commit that changed one value of a store that had been saved before.
        var played = Path.Combine(folder.CreateSubdirectory("played").FullName, "preferences.db");
        using (var store = new SqliteStore(played))
        {
            store.Load();
            store.Commit(Keys.ToDictionary(key => key, object? (_) => Payload(1)), flush: false);
        }
        byte[] log;
        using (var writer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={played};Pooling=False"))
        {
            writer.Open();
            using var command = writer.CreateCommand();
            command.CommandText = "PRAGMA wal_autocheckpoint = 0; UPDATE preferences SET value = 'won' WHERE key = 'levels'";
            command.ExecuteNonQuery();
            using var reading = new FileStream(played + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            log = new byte[reading.Length];
            reading.ReadExactly(log);
        }
        byte[] damaged = [.. Enumerable.Range(0, 20_000).Select(at => (byte)(at * 7919 % 251))];
        File.WriteAllBytes(Database, damaged);
        File.WriteAllBytes(Database + "-wal", log);

        using (var store = new SqliteStore(Database))
        {
            Assert.Empty(store.Load());
            Assert.Equal(Database + ".damaged1", store.DamagedFile);
        }
        Assert.Equal(damaged, File.ReadAllBytes(Database + ".damaged1"));
        Assert.Equal(log, File.ReadAllBytes(Database + ".damaged1-wal"));
    }

    /// <summary>
    /// Whatever stops the game while it writes anew a store that refuses changes, at any write of a file, nothing that it held
    /// is lost: the next start reads all of it, and the same changes made again are kept with it. The store has the log of its
    /// last commit beside it, which is kept with it as they lay. A refused write is said as a
    /// failed save, and the retry keeps everything too.
    /// </summary>
    [Theory]
    [InlineData(Stop.Kill)]
    [InlineData(Stop.Refusal)]
    public void AStoreThatRefusesChangesKeepsAllItsProgressAfterAStopAtAnyStepOfItsRewrite(Stop stop)
    {
        Dictionary<string, object?> changes = new() { ["levels"] = "won", ["gems"] = null };
        var before = string.Join(",", Keys.Order().Select(key => $"{key}={new string('x', 1000)}"));
        var after = before.Replace($"levels={new string('x', 1000)}", "levels=won").Replace($"gems={new string('x', 1000)},", "");
        string Read(SqliteStore store) => string.Join(",", store.Load().OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}"));

        var isGapMet = false;
        for (var write = 1; ; write++)
        {
            var database = Path.Combine(folder.CreateSubdirectory($"{write}").FullName, "preferences.db");
            var (damaged, log) = WriteAStoreWithADamagedIndex(database, withItsLog: true);
            bool isStopped;
            using (var store = new SqliteStore(database))
            {
                Assert.Equal(before, Read(store));
                Exception? refusal = null;
                isStopped = StopAt(write, stop, () => refusal = Record.Exception(() => store.Commit(changes, flush: false)));
                isGapMet |= !File.Exists(database) && File.Exists(database + ".new");
                if (stop == Stop.Refusal)
                {
                    Assert.Equal(isStopped, refusal is StoreException);
                    store.Commit(changes, flush: false);
                }
            }

            using (var next = new SqliteStore(database))
            {
                Assert.Contains(Read(next), (string[])(stop == Stop.Kill ? [before, after] : [after]));
                Assert.False(File.Exists(database + ".new"));
                Assert.Null(next.DamagedFile);
                next.Commit(changes, flush: false);
            }
            using (var later = new SqliteStore(database))
                Assert.Equal(after, Read(later));
            Assert.Equal(damaged, File.ReadAllBytes(database + ".damaged1"));
            Assert.Equal(log, File.ReadAllBytes(database + ".damaged1-wal"));
            Assert.Equal(["preferences.db.damaged1"], Replacements(database));
            if (!isStopped)
                break;
        }
        Assert.True(isGapMet);
    }

    /// <summary>
    /// On a full disk, a store that refuses changes cannot be written anew: it stays where it is, with all it holds, the save
    /// is said to have failed, and once there is room the retry keeps everything.
    /// </summary>
    [Fact]
    public void AStoreThatRefusesChangesOnAFullDiskStaysWholeUntilTheRewriteFindsRoom()
    {
        using var disk = new SmallDisk();
        var database = Path.Combine(disk.Folder, "preferences.db");
        var damaged = WriteAStoreWithADamagedIndex(database);
        using (var store = new SqliteStore(database))
        using (var rig = new Rig(new() { Store = store, ExpectedErrors = ["could not be saved", "could not be changed"] }))
        {
            // Full whenever a file is written: what the store frees as it closes the old file is taken at once.
            var isFull = true;
            Folders.Writing = _ =>
            {
                if (isFull)
                    disk.Fill();
            };
            Preferences.SetString("levels", "won");
            Preferences.SetInt("frames", 5);
            rig.Run(5);
            Assert.Equal(StoreFault.DiskFull, Preferences.SaveFault);
            Assert.Equal(damaged, File.ReadAllBytes(database));
            Assert.Empty(Replacements(database));

            (isFull, Folders.Writing) = (false, null);
            disk.Free();
            rig.Run(3);
            Assert.Null(Preferences.SaveFault);
        }

        using var later = new SqliteStore(database);
        var values = later.Load();
        Assert.Equal((5, "won", 5), (values.Count, values["levels"], values["frames"]));
        Assert.All(Keys.Except(["levels"]), key => Assert.Equal(new string('x', 1000), values[key]));
        Assert.Equal(damaged, File.ReadAllBytes(database + ".damaged1"));
    }

    /// <summary>
    /// A store that cannot be read, met on a full disk, cannot be moved aside behind a new file: it stays where it is, and
    /// this run is told that nothing can be saved. Once there is room, the next start moves it aside and names it.
    /// </summary>
    [Fact]
    public void AStoreThatCannotBeReadOnAFullDiskStaysWhereItIsUntilThereIsRoom()
    {
        using var disk = new SmallDisk();
        var database = Path.Combine(disk.Folder, "preferences.db");
        byte[] damaged = [.. Enumerable.Range(0, 20_000).Select(at => (byte)(at * 7919 % 251))];
        File.WriteAllBytes(database, damaged);
        disk.Fill();
        using (var store = new SqliteStore(database))
        using (var rig = new Rig(new() { Store = store, ExpectedErrors = ["could not be read"] }))
        {
            Assert.Equal((StoreFault.DiskFull, (string?)null), (Preferences.OpenFault, Preferences.DamagedFile));
            Preferences.SetInt("coins", 3);
            rig.Step();
            Assert.Equal(damaged, File.ReadAllBytes(database));
            Assert.Empty(Replacements(database));
        }

        disk.Free();
        using var later = new SqliteStore(database);
        Assert.Equal((0, database + ".damaged1"), (later.Load().Count, later.DamagedFile));
        Assert.Equal(damaged, File.ReadAllBytes(database + ".damaged1"));
    }

    /// <summary>
    /// A store that was being written anew when the game stopped, and whose folder is read-only at the next start: the new
    /// file that waits in its place is read as it lies, nothing is saved over it, and a later start moves it in.
    /// </summary>
    [Fact]
    public void ANewFileThatWaitsInAReadOnlyFolderIsReadAsItLies()
    {
        using var disk = new SmallDisk();
        var database = Path.Combine(disk.Folder, "preferences.db");
        WriteAStoreWithADamagedIndex(database);
        using (var store = new SqliteStore(database))
        {
            store.Load();
            for (var write = 1; File.Exists(database); write++)
                StopAt(write, Stop.Kill, () => store.Commit(new Dictionary<string, object?> { ["levels"] = "won" }, flush: false));
        }

        disk.MakeReadOnly();
        using (var store = new SqliteStore(database))
        using (var rig = new Rig(new() { Store = store, ExpectedErrors = ["could not be made"] }))
        {
            Assert.Equal((StoreFault.ReadOnly, "won", Keys.Length), (Preferences.OpenFault, Preferences.GetString("levels"), Keys.Count(Preferences.HasKey)));
            Preferences.SetInt("coins", 1);
            rig.Step();
        }

        disk.MakeWritable();
        using var later = new SqliteStore(database);
        var values = later.Load();
        Assert.Equal(("won", new string('x', 1000)), (values["levels"], values["coins"]));
    }

    /// <summary>A place that cannot be looked into may hold progress: it is not a new player's, and nothing is saved there.</summary>
    [Fact]
    public void AFolderThatCannotBeLookedIntoIsNotTakenForANewPlayers()
    {
        var unreachable = Path.Combine(folder.FullName, "kerbside");
        File.CreateSymbolicLink(unreachable, unreachable);
        using var store = new SqliteStore(Path.Combine(unreachable, "preferences.db"));
        using var rig = new Rig(new() { Store = store, ExpectedErrors = ["could not be made", "could not be read"] });
        Assert.Equal(StoreFault.ReadOnly, Preferences.OpenFault);
    }

    /// <summary>
    /// A store where the machine refuses the player something, met by the game run as that player: the game never stops for
    /// it, moves nothing, and says why nothing can be saved there.
    /// </summary>
    [Theory]
    [InlineData("a damaged store, in a folder that may be written but not listed", StoreFault.Unopenable, StoreFault.Unopenable, true)]
    [InlineData("another user's store at mode 600, in a folder of the player's", StoreFault.Unopenable, StoreFault.Unopenable, false)]
    [InlineData("the player's store at mode 444, in a folder of the player's", null, StoreFault.FileReadOnly, false)]
    public void AStoreThatThePlayerIsRefusedStaysWhereItLiesAndIsToldAsItIs(
        string place, StoreFault? atOpen, StoreFault atSave, bool isUnread)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.UserName == "root", "Runs the game as another user.");
        Assert.SkipUnless(
            NobodyReaches(Environment.ProcessPath!, folder.Parent!.FullName),
            "Another user cannot reach the tests or write their temporary folder here.");
        var player = folder.CreateSubdirectory("kerbside");
        var database = Path.Combine(player.FullName, "preferences.db");
        if (!place.StartsWith("a damaged store"))
        {
            using var store = new SqliteStore(database);
            store.Load();
            store.Commit(new Dictionary<string, object?> { ["coins"] = 150 }, flush: true);
        }
        else
            File.WriteAllBytes(database, [.. Enumerable.Range(0, 20_000).Select(at => (byte)(at * 7919 % 251))]);
        var stored = File.ReadAllBytes(database);
        Run("chown", "-R", "nobody", player.FullName);
        if (place.StartsWith("another user's"))
        {
            Run("chown", "root", database);
            Run("chmod", "600", database);
        }
        if (place.StartsWith("the player's store at mode 444"))
            Run("chmod", "444", database);
        Run("chmod", "755", folder.FullName);
        if (place.EndsWith("not listed"))
            Run("chmod", "300", player.FullName);

        var told = Run("runuser", "-u", "nobody", "--",
            Environment.ProcessPath!, "-explicit", "only", "-method", $"*.{nameof(LoadAsAnotherUser)}");
        Assert.Contains($"{WriterVariable} {atOpen} {(isUnread ? database : "")}  / {atSave}\n", told);
        Assert.Equal(stored, File.ReadAllBytes(database));

        // A file that is read and not written may have had the empty log and the index that SQLite reads it by made beside it.
        var made = (FileInfo file) => file.Name.EndsWith("-shm") || (file.Name.EndsWith("-wal") && file.Length == 0);
        Assert.Equal(["preferences.db"], player.GetFiles().Where(file => !made(file)).Select(file => file.Name));

        string Run(string program, params string[] arguments)
        {
            var start = new ProcessStartInfo(program, arguments)
            {
                Environment = { [WriterVariable] = database },
                RedirectStandardOutput = true,
            };
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, output);
            return output;
        }
    }

    /// <summary>
    /// Whether the user nobody may run the program, pass through the folder and write the temporary folder that the program
    /// is given: a checkout in a private home, or a temporary folder at mode 755, may not.
    /// </summary>
    static bool NobodyReaches(string program, string folder)
    {
        const string Test = "test -x \"$1\" && test -x \"$2\" && test -w \"$3\" && test -x \"$3\"";
        var start = new ProcessStartInfo("runuser", ["-u", "nobody", "--", "sh", "-c", Test, "sh", program, folder, Path.GetTempPath()]);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>The other process of <see cref="AStoreThatThePlayerIsRefusedStaysWhereItLiesAndIsToldAsItIs"/>.</summary>
    [Fact(Explicit = true)]
    public void LoadAsAnotherUser()
    {
        using var store = new SqliteStore(Environment.GetEnvironmentVariable(WriterVariable) ?? Database);
        store.Load();
        var atOpen = $"{store.OpenFault} {store.UnreadFile} {store.DamagedFile}";
        var refusal = Record.Exception(() => store.Commit(new Dictionary<string, object?> { ["coins"] = 1 }, flush: false));
        Console.Out.Write($"{WriterVariable} {atOpen} / {(refusal as StoreException)?.Fault}\n");
    }

    /// <summary>
    /// A store that another process holds locked, with what it wrote in the log, is waited for a moment, no longer, and never
    /// taken for damaged.
    /// </summary>
    [Fact]
    public void AStoreThatAnotherProcessHoldsIsWaitedForAMomentAndLeftWhereItLies()
    {
        using (var store = new SqliteStore(Database))
        {
            store.Load();
            store.Commit(new Dictionary<string, object?> { ["coins"] = 9 }, flush: true);
        }
        using var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Database};Pooling=False");
        holder.Open();
        using (var command = holder.CreateCommand())
        {
            command.CommandText = "PRAGMA locking_mode = exclusive; UPDATE preferences SET value = 10 WHERE key = 'coins'";
            command.ExecuteNonQuery();
        }

        var clock = Stopwatch.StartNew();
        using var held = new SqliteStore(Database);
        held.Load();
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 10);
        Assert.Equal((true, null, null), (held.OpenFault != null, held.DamagedFile, held.UnreadFile));
        var files = folder.GetFiles("preferences.db*").Select(file => file.Name);
        Assert.Equal(["preferences.db"], files.Where(name => !name.EndsWith("-wal") && !name.EndsWith("-shm")));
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

    /// <summary>
    /// A store whose values read, written anew behind its damaged file, keeps every value as SQLite held it, whatever the game
    /// makes of it: a 64-bit integer, a REAL, a text and a blob.
    /// </summary>
    [Fact]
    public void AStoreWrittenAnewKeepsEveryValueAsItWasStored()
    {
        Dictionary<string, object> stored = new()
        {
            ["big"] = 1L << 40,
            ["negative"] = -5L,
            ["real"] = 1.5,
            ["text"] = "7",
            ["blob"] = new byte[] { 1, 0, 2 },
        };
        WriteAStoreOfAnEarlierRelease(Database, stored);
        var before = AsStored(Database);
        WriteAStoreWithADamagedIndex(Database, writeIt: false);

        using (var store = new SqliteStore(Database))
        {
            store.Load();
            store.Commit(new Dictionary<string, object?> { ["coins"] = 3 }, flush: false);
        }
        Assert.True(File.Exists(Database + ".damaged1"));
        Assert.Equal([.. before, "coins integer 3"], AsStored(Database));

        static List<string> AsStored(string database)
        {
            using var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
            reader.Open();
            using var query = reader.CreateCommand();
            query.CommandText = "SELECT key || ' ' || typeof(value) || ' ' || quote(value) FROM preferences ORDER BY key = 'coins', key";
            using var rows = query.ExecuteReader();
            List<string> texts = [];
            while (rows.Read())
                texts.Add(rows.GetString(0));
            return texts;
        }
    }

    /// <summary>
    /// A folder in the place of the store, of a file kept beside it, or of the new file that is to take the place of a damaged
    /// store, is named as what is in the way; what can be read is read, nothing is moved or written, and once it is gone the
    /// store is saved again.
    /// </summary>
    [Theory]
    [InlineData("-wal")]
    [InlineData("-shm")]
    [InlineData("-journal")]
    [InlineData("")]
    [InlineData(".new")]
    [InlineData(".new-journal")]
    public void AFolderInThePlaceOfTheStoreOrItsLogIsNamedAsWhatIsInTheWay(string suffix)
    {
        var isBesideDamage = suffix.StartsWith(".new");
        if (isBesideDamage)
            File.WriteAllText(Database, string.Concat(Enumerable.Repeat("garbage", 500)));
        else if (suffix != "")
        {
            using var store = new SqliteStore(Database);
            store.Load();
            store.Commit(new Dictionary<string, object?> { ["coins"] = 9 }, flush: false);
        }
        var stored = suffix == "" ? null : File.ReadAllBytes(Database);
        Directory.CreateDirectory(Database + suffix);

        using (var store = new SqliteStore(Database))
        {
            var values = store.Load();
            Assert.Equal((StoreFault.InTheWay, Database + suffix, null), (store.OpenFault, store.Obstacle, store.DamagedFile));
            Assert.Equal(suffix == "" || isBesideDamage ? 0 : 9, values.GetValueOrDefault("coins", 0));
            Assert.Throws<StoreException>(() => store.Commit(new Dictionary<string, object?> { ["coins"] = 10 }, flush: false));
        }
        Assert.Equal(stored, File.Exists(Database) ? File.ReadAllBytes(Database) : null);
        string[] lying = suffix == "" ? ["preferences.db"] : ["preferences.db", "preferences.db" + suffix];
        Assert.Equal(lying, folder.GetFileSystemInfos().Select(found => found.Name).Order());

        Directory.Delete(Database + suffix);
        using (var store = new SqliteStore(Database))
        {
            store.Load();
            store.Commit(new Dictionary<string, object?> { ["coins"] = 10 }, flush: false);
        }
        using var later = new SqliteStore(Database);
        Assert.Equal(10, later.Load()["coins"]);
        if (isBesideDamage)
            Assert.Equal(stored, File.ReadAllBytes(Database + ".damaged1"));
    }

    /// <summary>A file kept aside takes the number past the highest taken by any kept file or companion, not the count + 1.</summary>
    [Theory]
    [InlineData(".damaged3", ".damaged2")]
    [InlineData(".damaged3", ".damaged1", ".damaged2-wal")]
    [InlineData(".damaged2", ".damaged1/")]
    public void AFileKeptAsideTakesTheNumberPastEveryOneTaken(string next, params string[] lying)
    {
        // A name that ends with a slash is a folder of that name, which takes its number as a file would.
        foreach (var name in lying)
        {
            if (name.EndsWith('/'))
                Directory.CreateDirectory(Database + name);
            else
                File.WriteAllBytes(Database + name, [1]);
        }
        File.WriteAllText(Database, string.Concat(Enumerable.Repeat("garbage", 500)));
        using var store = new SqliteStore(Database);
        store.Load();
        Assert.Equal(Database + next, store.DamagedFile);
        Assert.All(lying.Where(name => !name.EndsWith('/')), name => Assert.Equal([1], File.ReadAllBytes(Database + name)));
    }

    [Fact, Trait("Kind", "Slow")]
    public void AProcessKilledWhileWritingLeavesWholeFrames()
    {
        var framesBefore = 0;
        for (var round = 0; round < 8; round++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!, ["-explicit", "only", "-method", $"*.{nameof(WriteUntilKilled)}"])
            {
                // A writer that is killed leaves the folder of its own test behind: it lies in this test's folder.
                Environment = { [WriterVariable] = Database, ["TMPDIR"] = folder.CreateSubdirectory("temporary").FullName },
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

    /// <summary>How a test stops the game at a write: as a kill, after which nothing of it runs, or as a refusal of that write.</summary>
    public enum Stop { Kill, Refusal }

    sealed class Killed : Exception;

    /// <summary>Runs the action with its nth write of a file stopped, and tells whether it got that far.</summary>
    static bool StopAt(int write, Stop stop, Action action)
    {
        var writes = 0;
        Folders.Writing = _ =>
        {
            if (++writes == write)
                throw stop == Stop.Kill ? new Killed() : new IOException("This write is refused.");
        };
        try
        {
            action();
        }
        catch (Killed)
        {
        }
        finally
        {
            Folders.Writing = null;
        }
        return writes >= write;
    }

    /// <summary>The log of a sound store's last commit, as a killed game leaves it beside its file.</summary>
    internal static byte[] ALogOfAnotherStore(string folder)
    {
        var other = Path.Combine(folder, "other", "preferences.db");
        using (var store = new SqliteStore(other))
        {
            store.Load();
            store.Commit(Keys.ToDictionary(key => key, object? (_) => Payload(1)), flush: false);
            var log = File.ReadAllBytes(other + "-wal");
            store.Dispose();
            Directory.Delete(Path.GetDirectoryName(other)!, recursive: true);
            return log;
        }
    }

    /// <summary>The files that stand or stood in the place of the store: those kept aside, and a new one waiting.</summary>
    static IEnumerable<string> Replacements(string database) =>
        Directory.GetFiles(Path.GetDirectoryName(database)!).Select(Path.GetFileName).Where(name => name![^1] is 'w' or (>= '0' and <= '9'))!;

    /// <summary>
    /// Leaves a store as a game killed in play does: with the log of its last commit beside it, which adds a value and has
    /// not reached the file yet. Returns the file and the log as they lie.
    /// </summary>
    /// <summary>A store played there, with its log left beside it by a kill, and its file as a cut at 8192 bytes leaves it.</summary>
    internal static (byte[] Damaged, byte[] Log) CutShortBesideItsLog(string database)
    {
        using (var store = new SqliteStore(database))
        {
            store.Load();
            store.Commit(Keys.ToDictionary(key => key, object? (_) => LongValue), flush: false);
        }
        var (whole, log) = LeaveALog(database);
        return (whole[..8192], log!);
    }

    internal static (byte[] File, byte[]? Log) LeaveALog(string database)
    {
        using var writer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False");
        writer.Open();
        SQLitePCL.raw.sqlite3_db_config(writer.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        using (var command = writer.CreateCommand())
        {
            command.CommandText = "PRAGMA wal_autocheckpoint = 0; REPLACE INTO preferences VALUES ('frames', 1)";
            command.ExecuteNonQuery();
        }
        return (ReadShared(database), ReadShared(database + "-wal"));

        static byte[] ReadShared(string path)
        {
            using var reading = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new byte[reading.Length];
            reading.ReadExactly(bytes);
            return bytes;
        }
    }

    /// <summary>
    /// Leaves a store as a game killed in its first minutes does: all it holds in the log, which has not reached the file
    /// yet, and without the log's index. Returns the file and the log as they lie.
    /// </summary>
    internal static (byte[] File, byte[] Log) LeaveAllInTheLog(string database)
    {
        List<(string Key, object Value)> rows = [];
        using (var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False"))
        {
            reader.Open();
            using var query = reader.CreateCommand();
            query.CommandText = "SELECT key, value FROM preferences";
            using var read = query.ExecuteReader();
            while (read.Read())
                rows.Add((read.GetString(0), read.GetValue(1)));
        }
        File.Delete(database);
        using (var writer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False"))
        {
            writer.Open();
            SQLitePCL.raw.sqlite3_db_config(writer.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            using var command = writer.CreateCommand();
            command.CommandText = """
                PRAGMA journal_mode = wal; PRAGMA wal_autocheckpoint = 0;
                CREATE TABLE preferences (key TEXT PRIMARY KEY, value); CREATE TABLE moved_aside (name TEXT)
                """;
            command.ExecuteNonQuery();
            Insert(command, rows);
        }
        File.Delete(database + "-shm");
        return (File.ReadAllBytes(database), File.ReadAllBytes(database + "-wal"));
    }

    /// <summary>A store as the game kept it before it noted files moved aside: one table, and no log.</summary>
    static void WriteAStoreOfAnEarlierRelease<T>(string database, Dictionary<string, T> values)
        where T : notnull
    {
        using var writer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False");
        writer.Open();
        using var command = writer.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = delete; CREATE TABLE preferences (key TEXT PRIMARY KEY, value)";
        command.ExecuteNonQuery();
        Insert(command, values.Select(pair => (pair.Key, (object)pair.Value)));
    }

    /// <summary>Writes the rows into the table of preferences, one statement each, as the game's own commits do.</summary>
    static void Insert(Microsoft.Data.Sqlite.SqliteCommand command, IEnumerable<(string Key, object Value)> rows)
    {
        command.CommandText = "INSERT INTO preferences VALUES ($key, $value)";
        foreach (var (key, value) in rows)
        {
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Stores a value under each of <see cref="Keys"/>, then overwrites the page of their index with zeros.</summary>
    static byte[] WriteAStoreWithADamagedIndex(string database, bool writeIt = true) =>
        WriteAStoreWithADamagedIndex(database, withItsLog: false, writeIt).File;

    /// <summary>
    /// The same, with the log of later commits beside it, as a game killed in play leaves it: they changed a value and changed
    /// it back, and left the damaged index as it was.
    /// </summary>
    static (byte[] File, byte[]? Log) WriteAStoreWithADamagedIndex(string database, bool withItsLog, bool writeIt = true)
    {
        if (writeIt)
        {
            using var store = new SqliteStore(database);
            store.Load();
            store.Commit(Keys.ToDictionary(key => key, object? (_) => new string('x', 1000)), flush: false);
        }
        int indexPage;
        using (var reader = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False"))
        {
            reader.Open();
            using var query = reader.CreateCommand();
            query.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); SELECT rootpage FROM sqlite_master WHERE name = 'sqlite_autoindex_preferences_1'";
            using var rows = query.ExecuteReader();
            rows.NextResult();
            rows.Read();
            indexPage = rows.GetInt32(0);
        }
        byte[]? log = null;
        if (withItsLog)
        {
            using var writer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={database};Pooling=False");
            writer.Open();
            SQLitePCL.raw.sqlite3_db_config(writer.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            using var command = writer.CreateCommand();
            command.CommandText = """
                PRAGMA wal_autocheckpoint = 0;
                UPDATE preferences SET value = 'played' WHERE rowid = 1;
                UPDATE preferences SET value = (SELECT value FROM preferences WHERE rowid = 2) WHERE rowid = 1
                """;
            command.ExecuteNonQuery();
        }
        using (var file = File.OpenWrite(database))
        {
            file.Position = (indexPage - 1) * 4096L;
            file.Write(new byte[4096]);
        }
        if (withItsLog)
            log = File.ReadAllBytes(database + "-wal");
        return (File.ReadAllBytes(database), log);
    }

    /// <summary>
    /// A value longer than a page, as the profile's is: a store cut short beside its log then misses a page that the log says
    /// is there, which SQLite tells as an error of the disk rather than a malformed file.
    /// </summary>
    static readonly string LongValue = string.Concat(Enumerable.Repeat("7,", 2500));

    static string Payload(int frame) => string.Concat(Enumerable.Repeat($"{frame},", 1000));
}
