using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Kerbside.Tests.Engine;

/// <summary>What lies in the store's place is known for the game's, or for a new store, before anything is read into the game.</summary>
public sealed class StoreFileTests : IDisposable
{
    const string Preferences = "CREATE TABLE preferences (key TEXT PRIMARY KEY, value)";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-");

    string Database => Path.Combine(folder.FullName, "preferences.db");

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// A file that is not known for the game's, or a log beside it that is another file's, is kept aside with its log as they
    /// lay, and named until the player starts over; then the game saves, and the next start reads what it saved.
    /// </summary>
    [Theory]
    [InlineData("a store cut to nothing beside its log")]
    [InlineData("another program's database, beside its log")]
    [InlineData("a file that another program has marked as its own")]
    [InlineData("a sound store beside another store's log")]
    [InlineData("a backup put back beside the log of the store that it was copied from")]
    [InlineData("a sound store beside the log of a file with smaller pages")]
    [InlineData("a store of an earlier release put back beside another store's log")]
    public void AFileThatIsNotKnownForTheGamesIsKeptAsItLayAndNeverWrittenInto(string lies)
    {
        var (file, log) = Lay(lies);

        using (var store = new SqliteStore(Database))
        {
            Assert.Empty(store.Load());
            Assert.Equal((Database + ".damaged1", (StoreFault?)null), (store.DamagedFile, store.OpenFault));
            Assert.Equal(file, File.ReadAllBytes(Database + ".damaged1"));
            Assert.Equal(log, File.ReadAllBytes(Database + ".damaged1-wal"));
        }

        // Quitting unanswered leaves the same question.
        using (var store = new SqliteStore(Database))
        {
            store.Load();
            Assert.Equal(Database + ".damaged1", store.DamagedFile);
            store.Commit(new Dictionary<string, object?> { ["coins"] = 3 }, flush: false);
        }
        using (var later = new SqliteStore(Database))
        {
            Assert.Equal((3, (string?)null), (later.Load()["coins"], later.DamagedFile));
            Assert.Equal(SqliteStore.ApplicationId, Mark(Database));
        }
        Assert.Equal(file, File.ReadAllBytes(Database + ".damaged1"));
        Assert.Equal(log, File.ReadAllBytes(Database + ".damaged1-wal"));
    }

    /// <summary>The game's own stores, of this release or an earlier one, are read with their logs, and new ones are new.</summary>
    [Theory]
    [InlineData("nothing at all", 0)]
    [InlineData("a file of zero bytes", 0)]
    [InlineData("a file of zero bytes beside a log of zero bytes", 0)]
    [InlineData("a store beside its own log", 4)]
    [InlineData("a store whose log has been written into it, and not restarted", 5)]
    [InlineData("a store of an earlier release beside its own log", 2)]
    [InlineData("a store of an earlier release, opened by the game and killed at once", 41)]
    [InlineData("a store of an earlier release, killed as the game marked it", 41)]
    public void TheGamesOwnStoreIsReadWithItsLog(string lies, int count)
    {
        if (lies.StartsWith("a file of zero bytes"))
            File.WriteAllBytes(Database, []);
        if (lies.EndsWith("a log of zero bytes"))
            File.WriteAllBytes(Database + "-wal", []);
        if (lies.StartsWith("a store beside its own log"))
            LeaveTheGamesLog(Database, commits: 2);
        if (lies.StartsWith("a store whose log has been written into it"))
        {
            var (_, log) = LeaveTheGamesLog(Database, commits: 3);
            using (var writer = Unclosed(Database))
                Run(writer, "PRAGMA wal_checkpoint(PASSIVE)");
            Assert.Equal(log, File.ReadAllBytes(Database + "-wal"));
        }
        if (lies.StartsWith("a store of an earlier release,"))
            LeaveAnEarlierReleasesStoreAsTheGameMarkedIt(killedAsItMarks: lies.EndsWith("marked it"));
        if (lies == "a store of an earlier release beside its own log")
        {
            Write(Database, $"PRAGMA journal_mode = wal; {Preferences}; INSERT INTO preferences VALUES ('coins', 5)");
            using var writer = Unclosed(Database);
            Run(writer, "INSERT INTO preferences VALUES ('gems', 2)");
        }

        using (var store = new SqliteStore(Database))
        {
            var values = store.Load();
            Assert.Equal((count, (string?)null, (StoreFault?)null), (values.Count, store.DamagedFile, store.OpenFault));
            store.Commit(new Dictionary<string, object?> { ["frames"] = 9 }, flush: false);
        }
        Assert.Equal(SqliteStore.ApplicationId, Mark(Database));
        using var later = new SqliteStore(Database);
        Assert.Equal(count + 1, later.Load().Count);
    }

    /// <summary>
    /// A damaged store in a folder whose name holds what an address would read otherwise is read from that folder, and kept
    /// aside there; the store of the folder that a decoded address would name is left alone.
    /// </summary>
    [Theory]
    [InlineData("run%41", "runA")]
    [InlineData("a ?b#c%2Fé", "a ")]
    public void ADamagedStoreIsReadFromTheFolderThatItsPathNames(string name, string decoded)
    {
        var damaged = Path.Combine(folder.CreateSubdirectory(name).FullName, "preferences.db");
        var other = Path.Combine(folder.CreateSubdirectory(decoded).FullName, "preferences.db");
        using (var store = new SqliteStore(other))
        {
            store.Load();
            store.Commit(new Dictionary<string, object?> { ["coins"] = 1234 }, flush: false);
        }
        var stored = File.ReadAllBytes(other);
        var (cut, log) = StoreTests.CutShortBesideItsLog(damaged);
        File.WriteAllBytes(damaged, cut);

        using (var store = new SqliteStore(damaged))
        {
            Assert.Empty(store.Load());
            Assert.Equal(damaged + ".damaged1", store.DamagedFile);
        }
        Assert.Equal(cut, File.ReadAllBytes(damaged + ".damaged1"));
        Assert.Equal(log, File.ReadAllBytes(damaged + ".damaged1-wal"));
        Assert.Equal(stored, File.ReadAllBytes(other));
    }

    /// <summary>
    /// Leaves an earlier release's store, of many pages, as a game that marks it is killed: at once after it is read, or in the
    /// midst of the commit that marks it, where its pages, the first with the mark, have reached the file and its journal lies
    /// beside it still.
    /// </summary>
    void LeaveAnEarlierReleasesStoreAsTheGameMarkedIt(bool killedAsItMarks)
    {
        var rows = string.Concat(Enumerable.Range(1, 40).Select(row => $"; INSERT INTO preferences VALUES ('k{row}', '{new string('x', 900)}')"));
        Write(Database, $"PRAGMA journal_mode = wal; {Preferences}; INSERT INTO preferences VALUES ('coins', 1234){rows}");
        Dictionary<string, byte[]> left = [];
        if (killedAsItMarks)
        {
            using var marking = new SqliteConnection($"Data Source={Database};Pooling=False");
            marking.Open();
            Run(marking, "PRAGMA journal_mode = delete; PRAGMA cache_size = 1");
            using var transaction = marking.BeginTransaction();
            Run(marking, $"PRAGMA application_id = {SqliteStore.ApplicationId}; PRAGMA user_version = 7; UPDATE preferences SET value = value || 'y'");
            Run(marking, "CREATE TABLE spill (text); INSERT INTO spill SELECT value FROM preferences; INSERT INTO spill SELECT text FROM spill");
            foreach (var path in new[] { Database, Database + "-journal" })
                left[path] = ReadShared(path);

            // The commit had written the first page when it was cut off; the journal holds that page as it was.
            BinaryPrimitives.WriteInt32BigEndian(left[Database].AsSpan(68), SqliteStore.ApplicationId);
        }
        else
        {
            using var store = new SqliteStore(Database);
            store.Load();
            foreach (var path in new[] { Database, Database + "-wal" }.Where(File.Exists))
                left[path] = ReadShared(path);
        }
        foreach (var companion in new[] { "-wal", "-shm", "-journal" })
            File.Delete(Database + companion);
        foreach (var (path, bytes) in left)
            File.WriteAllBytes(path, bytes);
        if (killedAsItMarks)
            Assert.Equal(SqliteStore.ApplicationId, Mark(Database));
    }

    /// <summary>Lays what a test names in the store's place, and returns the file and its log as they lie.</summary>
    (byte[] File, byte[] Log) Lay(string lies)
    {
        switch (lies)
        {
            case "a store cut to nothing beside its log":
                var (_, kept) = LeaveTheGamesLog(Database, commits: 1);
                File.WriteAllBytes(Database, []);
                return ([], kept);
            case "another program's database, beside its log":
                Write(Database, "PRAGMA journal_mode = wal; CREATE TABLE notes (text); INSERT INTO notes VALUES ('first')");
                return LeaveALog(Database, "INSERT INTO notes VALUES ('second')");
            case "a file that another program has marked as its own":
                Write(Database, $"PRAGMA journal_mode = wal; PRAGMA application_id = 305419896; {Preferences}");
                return LeaveALog(Database, "INSERT INTO preferences VALUES ('coins', 1)");
            case "a sound store beside another store's log":
                return (ASoundStore(Database), WriteLog(StoreTests.ALogOfAnotherStore(folder.FullName)));
            case "a backup put back beside the log of the store that it was copied from":
                var backup = ASoundStore(Database);
                LeaveTheGamesLog(Database, commits: 2);
                using (var store = new SqliteStore(Database))
                    store.Load();
                var log = LeaveTheGamesLog(Database, commits: 1).Log;
                File.WriteAllBytes(Database, backup);
                return (backup, log);
            case "a store of an earlier release put back beside another store's log":
                // A backup made before the update, put back beside the log that the store of this release left.
                Write(Database, $"PRAGMA journal_mode = wal; {Preferences}; INSERT INTO preferences VALUES ('coins', 1234)");
                return (File.ReadAllBytes(Database), WriteLog(StoreTests.ALogOfAnotherStore(folder.FullName)));
            default:
                var other = Path.Combine(folder.CreateSubdirectory("other").FullName, "preferences.db");
                Write(other, $"PRAGMA page_size = 1024; PRAGMA journal_mode = wal; {Preferences}");
                return (ASoundStore(Database), WriteLog(LeaveALog(other, "INSERT INTO preferences VALUES ('coins', 1)").Log));
        }

        byte[] WriteLog(byte[] log)
        {
            File.WriteAllBytes(Database + "-wal", log);
            return log;
        }
    }

    /// <summary>A store that the game saved and closed: its log is written into it and gone.</summary>
    internal static byte[] ASoundStore(string database)
    {
        using (var store = new SqliteStore(database))
        {
            store.Load();
            store.Commit(new Dictionary<string, object?> { ["coins"] = 1234, ["levels"] = "1,2,3" }, flush: false);
        }
        Assert.False(File.Exists(database + "-wal"));
        return File.ReadAllBytes(database);
    }

    /// <summary>
    /// Leaves a store as the game leaves it when it is killed after some commits: the file as the last checkpoint left it, and
    /// the log of the commits since, each of which stores a key of its own. A store is saved first where there is none.
    /// </summary>
    static (byte[] File, byte[] Log) LeaveTheGamesLog(string database, int commits)
    {
        if (!File.Exists(database) || new FileInfo(database).Length == 0)
            ASoundStore(database);
        using var store = new SqliteStore(database);
        store.Load();
        for (var commit = 1; commit <= commits; commit++)
            store.Commit(new Dictionary<string, object?> { [$"frames{commit}"] = commit }, flush: false);
        var (file, log) = (ReadShared(database), ReadShared(database + "-wal"));
        store.Dispose();
        File.WriteAllBytes(database, file);
        File.WriteAllBytes(database + "-wal", log);
        File.Delete(database + "-shm");
        return (file, log);
    }

    /// <summary>Runs the statements on a database and closes it, which writes its log into it.</summary>
    static void Write(string database, string sql)
    {
        using var writer = new SqliteConnection($"Data Source={database};Pooling=False");
        writer.Open();
        Run(writer, sql);
    }

    /// <summary>Runs the statements on a database, and leaves their log beside it; returns the file and the log.</summary>
    static (byte[] File, byte[] Log) LeaveALog(string database, string sql)
    {
        using (var writer = Unclosed(database))
            Run(writer, sql);
        return (File.ReadAllBytes(database), File.ReadAllBytes(database + "-wal"));
    }

    /// <summary>A connection that leaves its log beside the file as it closes, as a process that is killed does.</summary>
    static SqliteConnection Unclosed(string database)
    {
        var writer = new SqliteConnection($"Data Source={database};Pooling=False");
        writer.Open();
        SQLitePCL.raw.sqlite3_db_config(writer.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        Run(writer, "PRAGMA wal_autocheckpoint = 0");
        return writer;
    }

    static void Run(SqliteConnection on, string sql)
    {
        using var command = on.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static int Mark(string database) => BinaryPrimitives.ReadInt32BigEndian(ReadShared(database).AsSpan(68));

    static byte[] ReadShared(string path)
    {
        using var reading = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[reading.Length];
        reading.ReadExactly(bytes);
        return bytes;
    }
}
