using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Kerbside.Engine.Storage;

/// <summary>
/// Preferences in one table of an SQLite file. A file that cannot be read, whatever SQLite says of it, is moved aside with the
/// files beside it, never overwritten; one that cannot be opened is read as it lies, if it can be, and left alone for the
/// rest of the run. Nothing is written into a file before all of it has been read. The folder is made at every
/// attempt, so one whose place comes free during a run takes what is still to be saved. A file moved aside is noted in the new
/// file, in a table of its own, until something is stored in its place. A file whose values all read, but which is damaged
/// elsewhere or refuses changes, is moved aside too, as it lies, at the first commit, and what it held is saved anew with
/// them: nothing is lost, so the player is asked nothing.
/// <para>
/// Every open passes through <see cref="Attach"/>, which knows the file for the game's, or for a new one, from its own bytes
/// before SQLite reads it: a file of zero bytes beside a log that holds something, a file of another program's, and a store
/// beside the log of another file are kept aside as they lie, like a file that cannot be read, and never written into.
/// </para>
/// <para>
/// The file is never without a successor: the new one is written whole beside it and closed first, and only then is the old
/// one moved aside and the new one moved in. A start that finds the new one waiting where the store is missing finishes the
/// move, so whatever stops the game on the way leaves either the old store in its place or the new one ready to take it.
/// </para>
/// </summary>
public sealed class SqliteStore(string path) : IPreferenceStore, IDisposable
{
    /// <summary>The mark of the game's stores, SQLite's application id in the header of the file: "KRBS".</summary>
    public const int ApplicationId = 0x4B52_4253;

    const int ReadOnlyCode = 8, Malformed = 11, Full = 13, NotADatabase = 26;

    // What SQLite answers when the machine refuses it something (a right, a lock, memory, room, a file beside the store), as
    // against an answer about the bytes that it read. Anything else, met in a file that opens, is a file that cannot be read.
    static readonly int[] Refusals =
    [
        raw.SQLITE_PERM, raw.SQLITE_BUSY, raw.SQLITE_LOCKED, raw.SQLITE_NOMEM, raw.SQLITE_READONLY, raw.SQLITE_INTERRUPT,
        raw.SQLITE_FULL, raw.SQLITE_CANTOPEN, raw.SQLITE_AUTH,
    ];

    static readonly int[] RefusedInputOutput =
    [
        raw.SQLITE_IOERR_LOCK, raw.SQLITE_IOERR_RDLOCK, raw.SQLITE_IOERR_UNLOCK, raw.SQLITE_IOERR_CHECKRESERVEDLOCK,
        raw.SQLITE_IOERR_SHMOPEN, raw.SQLITE_IOERR_SHMSIZE, raw.SQLITE_IOERR_SHMLOCK, raw.SQLITE_IOERR_SHMMAP,
        raw.SQLITE_IOERR_NOMEM, raw.SQLITE_IOERR_ACCESS, raw.SQLITE_IOERR_WRITE, raw.SQLITE_IOERR_FSYNC,
        raw.SQLITE_IOERR_DIR_FSYNC, raw.SQLITE_IOERR_TRUNCATE,
    ];
    const string Delete = "DELETE FROM preferences WHERE key = $key";
    const string Replace = "REPLACE INTO preferences VALUES ($key, $value)";
    const string SelectAll = "SELECT key, value FROM preferences WHERE key NOT NULL AND value NOT NULL";
    const string NoteAside = "DELETE FROM moved_aside; INSERT INTO moved_aside VALUES ($value)";
    const string SelectAside = "SELECT name FROM moved_aside WHERE name NOT NULL";
    const string Tables = """
        CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value);
        CREATE TABLE IF NOT EXISTS moved_aside (name TEXT)
        """;

    // The files that SQLite keeps beside a database; left beside a new file of the same name, they would be taken for its own.
    static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    // Less than this, and a failing write is put down to the disk: a commit needs a few pages of the log and its index.
    const long RoomNeeded = 1024 * 1024;

    // A store that is a link is the file that it leads to, as SQLite takes it: its log lies beside that file, and so do the
    // files kept aside and the new file that takes its place.
    readonly string file = FinalTarget(path);

    SqliteConnection? connection;

    // Whether the store had a log of its own beside it as the connection opened.
    bool isLogFound;

    // What is wrong with a file whose values all read, but which is damaged elsewhere or refuses changes: it is never written
    // into, and the first commit writes what it holds anew.
    string? damage;

    public StoreFault? OpenFault { get; private set; }

    public string? DamagedFile { get; private set; }

    public string? UnreadFile { get; private set; }

    public string? Obstacle { get; private set; }

    public Dictionary<string, object> Load()
    {
        (OpenFault, DamagedFile, UnreadFile, Obstacle, damage) = (null, null, null, null, null);
        Dispose();
        try
        {
            // All is read before anything is written, so that a file found damaged on the way is kept as it lay.
            var source = Connect();
            var tables = TablesOf(source);
            var values = tables.Contains("preferences") ? ReadAll(source) : [];

            // Nothing has been saved since the progress was found damaged: the player has not chosen to start over yet.
            string? noted = null;
            try
            {
                noted = tables.Contains("moved_aside") ? NotedAside(source) : null;
                damage = Check(source);
            }
            catch (SqliteException fault) when (TellsOfItsBytes(fault))
            {
                damage = fault.Message;
            }
            DamagedFile = noted;
            if (damage != null)
            {
                // Every value reads, and the file is damaged elsewhere: nothing is written into it, and the first commit
                // writes what it holds anew, with the file kept aside as it lies.
                Abandon();
                Log.Warning($"The preferences read, but their file is damaged: {damage}");
                return values;
            }
            try
            {
                Prepare(source);
            }
            catch (SqliteException refusal) when (refusal.SqliteErrorCode is Malformed or NotADatabase)
            {
                // It reads, and refuses to be written: the first commit writes what it holds anew.
                damage = refusal.Message;
                Log.Warning($"The preferences read, but refuse every change: {refusal.Message}");
            }
            return values;
        }
        catch (SqliteException exception)
        {
            Abandon();
            Log.Error($"The preferences could not be read: {exception.Message}");
            if (IsAbsent())
                return [];

            // Whatever SQLite calls it, a file that opens and does not read, not even as it lies, is damaged, and is moved
            // aside unless the open was refused for a reason of the machine's. Where no new file can be made beside it, it
            // stays in its place, and is told as progress that could not be read.
            var values = ReadAsItLies(out var failure);
            var isUnread = values == null && TellsOfItsBytes(failure!) && OpensForReading(ReadPath);
            if (isUnread && TellsOfItsBytes(exception) && SetAside() is { } aside)
            {
                DamagedFile = aside;
                return [];
            }

            OpenFault = Diagnose(exception);
            UnreadFile = isUnread ? ReadPath : null;
            return values ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Dispose();
            Log.Error($"The folder of the preferences could not be made: {exception.Message}");

            // Where there is no folder there is no file, and what this run changes is saved once the folder can be made. A
            // folder that is there but may not be looked into may hold progress, which is not to be saved over.
            if (IsAbsent())
                return [];
            OpenFault = Diagnose(exception);
            var values = ReadAsItLies(out var failure);
            if (values == null && TellsOfItsBytes(failure!) && OpensForReading(ReadPath))
                UnreadFile = ReadPath;
            return values ?? [];
        }
    }

    public void Commit(IReadOnlyDictionary<string, object?> changes, bool flush)
    {
        if (OpenFault is { } fault)
            throw new StoreException(fault, $"{file} could not be opened at start-up and is left as it is.");

        try
        {
            try
            {
                // A rewrite that was refused after the damaged file had left its place is finished first: the file in its
                // place is then the new one, which is sound.
                if (Resume())
                    damage = null;
                if (damage != null)
                    WriteAfresh(changes);
                else
                    Write(changes, flush);
            }
            catch (SqliteException exception) when (damage == null && exception.SqliteErrorCode is Malformed or NotADatabase)
            {
                damage = exception.Message;
                WriteAfresh(changes);
            }
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            Dispose();
            throw new StoreException(Diagnose(exception), exception.Message, exception);
        }
    }

    void Write(IReadOnlyDictionary<string, object?> changes, bool flush)
    {
        Execute(flush ? "PRAGMA synchronous = full" : "PRAGMA synchronous = normal");
        using var transaction = Open().BeginTransaction();
        foreach (var (key, value) in changes)
            Execute(value == null ? Delete : Replace, key, value);
        if (DamagedFile != null)
            Execute("DELETE FROM moved_aside");
        Stamp(Open(), unchecked((int)(long)Scalar(Open(), "PRAGMA user_version")! + 1));
        transaction.Commit();
        DamagedFile = null;
    }

    /// <summary>
    /// A file whose values still read but which refuses every change (a damaged index, say) would lose the rest of the run and
    /// every later one. What it holds, with the changes, is written to a new file, and the damaged one is kept aside as it is,
    /// with its log. Where that fails, the damaged file stays in its place with all it holds, and the next commit tries again.
    /// </summary>
    void WriteAfresh(IReadOnlyDictionary<string, object?> changes)
    {
        // Closed without writing the log into the file, so that the file is kept aside with its log as they lay.
        Abandon();
        var values = ReadAll(Connect(), asStored: true);
        Abandon();

        Dictionary<string, object?> all = new(values.Select(pair => KeyValuePair.Create(pair.Key, (object?)pair.Value)));
        foreach (var (key, value) in changes)
            all[key] = value;
        var aside = NextAside();
        Build(all, aside: null);
        Swap(aside);
        Log.Error($"The preferences could not be changed ({damage}); the file is kept as {aside}, and they are saved anew");
        (DamagedFile, damage) = (null, null);
    }

    /// <summary>
    /// Puts a file that cannot be read aside, behind a new one that names it, and returns where it is kept. Where no new file
    /// can be made beside it (on a full disk, in a read-only folder), it stays where it is, null is returned, and the next
    /// start tries again.
    /// </summary>
    string? SetAside()
    {
        string? aside = null;
        try
        {
            // A folder that may be written but not listed gives no name that is sure to be free.
            aside = NextAside();
            Build([], Path.GetFileName(aside));
            Swap(aside);
            return aside;
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences that could not be read could not be moved aside: {exception.Message}");

            // Once it has left its place, the new file waits beside it and is moved in by the next open.
            return aside == null || File.Exists(file) ? null : aside;
        }
    }

    /// <summary>
    /// Writes the values, and the name of a file kept aside if there is one, to a new file beside the store and closes it, so
    /// that it is whole on the disk before anything is moved. What is left of one that fails is taken away.
    /// </summary>
    void Build(IEnumerable<KeyValuePair<string, object?>> values, string? aside)
    {
        Discard(Fresh);
        try
        {
            using var fresh = Attach(Fresh);
            Execute(fresh, "PRAGMA synchronous = full");
            MarkInPlace(fresh, values, aside);
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            Discard(Fresh);
            throw;
        }
    }

    /// <summary>Moves the store aside as it lies, and the new file, which is whole and closed, into its place.</summary>
    void Swap(string aside)
    {
        File.Move(file, Folders.MakeFor(aside));
        BringIn(aside);
    }

    /// <summary>
    /// Finishes a swap, once the store has left its place: first what SQLite kept beside it goes after it, then the new file
    /// comes in. Each step is one rename, and a swap cut off after any of them is finished from there.
    /// </summary>
    void BringIn(string? aside)
    {
        foreach (var companion in Companions.Where(suffix => File.Exists(file + suffix)))
        {
            if (aside == null)
                File.Delete(Folders.MakeFor(file + companion));
            else
                File.Move(file + companion, Folders.MakeFor(aside + companion));
        }
        File.Move(Fresh, Folders.MakeFor(file), overwrite: true);
    }

    /// <summary>
    /// Finishes a swap that the game was stopped in, where the store has left its place and the new file waits, or takes away
    /// a new file that was still being built, where the store is still there. Tells whether the new file was moved in.
    /// </summary>
    bool Resume()
    {
        if (!File.Exists(Fresh))
            return false;
        if (File.Exists(file))
        {
            Discard(Fresh);
            return false;
        }

        Log.Warning($"The preferences were being replaced when the game stopped: {Path.GetFileName(Fresh)} is put in their place");
        BringIn(LastAside());
        return true;
    }

    /// <summary>Deletes a file with its companions, as far as it can: what is left is deleted at a later try.</summary>
    static void Discard(string path)
    {
        foreach (var part in Companions.Prepend("").Select(suffix => path + suffix).Where(File.Exists))
        {
            try
            {
                File.Delete(Folders.MakeFor(part));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{part} could not be deleted: {exception.Message}");
            }
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>
    /// Closes a connection to a file that could not be read without writing the log beside it into the file, as SQLite does as
    /// the last connection closes: a damaged file is kept aside with its log as they lay. A log that this open made itself
    /// holds nothing, and goes as the connection closes.
    /// </summary>
    void Abandon()
    {
        if (isLogFound && connection?.Handle is { } handle)
            raw.sqlite3_db_config(handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        Dispose();
    }

    /// <summary>
    /// The stored values: for the game, as integers and texts; <paramref name="asStored"/>, as SQLite holds them (a 64-bit
    /// integer, a REAL, a text or a blob), to be written anew as they are.
    /// </summary>
    static Dictionary<string, object> ReadAll(SqliteConnection source, bool asStored = false)
    {
        using var query = source.CreateCommand();
        query.CommandText = SelectAll;
        using var rows = query.ExecuteReader();

        Dictionary<string, object> values = [];
        while (rows.Read())
        {
            var value = rows.GetValue(1);
            values[rows.GetString(0)] = asStored ? value : value is long number ? (int)number : rows.GetString(1);
        }
        return values;
    }

    /// <summary>Opens the store, ready to be written.</summary>
    SqliteConnection Open()
    {
        if (connection != null)
            return connection;
        Prepare(Connect());
        return connection!;
    }

    /// <summary>Opens the store's file, finishing a swap that was cut off first, and writes nothing into it.</summary>
    SqliteConnection Connect()
    {
        Resume();
        isLogFound = new FileInfo(file + "-wal") is { Exists: true, Length: > 0 };
        return connection = Attach(file);
    }

    /// <summary>
    /// The one way that the store opens a file, to write it or to read it alone or with its log: it knows the file first for
    /// the game's or for a new one.
    /// </summary>
    SqliteConnection Attach(string path, bool isReadOnly = false, bool withLog = true)
    {
        Know(path, withLog);
        if (isReadOnly)
            return OpenForReading(path, withLog);
        var settings = new SqliteConnectionStringBuilder { DataSource = Folders.MakeFor(path), Pooling = false, DefaultTimeout = 1 };
        var opened = new SqliteConnection(settings.ToString());
        try
        {
            opened.Open();
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Marks the file as the game's where it is not yet, then switches it to its log and makes the tables that are missing: the
    /// first writes into it. A file is marked in itself, never through a log: the rollback journal first writes an earlier
    /// release's own log into the file and removes it, then one commit makes the tables and the mark, and only then does the
    /// log begin. So a log whose pages are marked never lies beside an unmarked file of the game's, and a file that does is
    /// known for another's. A kill during that commit leaves a journal that SQLite rolls back as the file next opens.
    /// </summary>
    void Prepare(SqliteConnection source)
    {
        try
        {
            if ((long)Scalar(source, "PRAGMA application_id")! != ApplicationId)
                MarkInPlace(source, values: [], aside: null);
            Execute(source, $"PRAGMA journal_mode = wal; {Tables}");
        }
        catch
        {
            Abandon();
            throw;
        }
    }

    /// <summary>
    /// Writes the tables, the mark, and the values given, in one commit made through the rollback journal, so that the file
    /// holds all of it or none once the commit is cut off at any moment.
    /// </summary>
    static void MarkInPlace(SqliteConnection on, IEnumerable<KeyValuePair<string, object?>> values, string? aside)
    {
        Execute(on, "PRAGMA journal_mode = delete");
        using var transaction = on.BeginTransaction();
        Execute(on, Tables);
        Mark(on);
        foreach (var (key, value) in values.Where(pair => pair.Value != null))
            Execute(on, Replace, key, value);
        if (aside != null)
            Execute(on, NoteAside, value: aside);
        transaction.Commit();
    }

    /// <summary>Marks a file as the game's, with a first stamp that no other file is likely to have.</summary>
    static void Mark(SqliteConnection on)
    {
        Execute(on, $"PRAGMA application_id = {ApplicationId}");
        Stamp(on, Random.Shared.Next(1, int.MaxValue));
    }

    /// <summary>Stamps the file's header, which writes its first page into the commit: the log is known by it as this file's.</summary>
    static void Stamp(SqliteConnection on, int stamp) => Execute(on, $"PRAGMA user_version = {stamp}");

    static object? Scalar(SqliteConnection on, string sql)
    {
        using var query = on.CreateCommand();
        query.CommandText = sql;
        return query.ExecuteScalar();
    }

    /// <summary>
    /// The one check that every open of a file in the store's place passes first, for reading or writing: the file is known
    /// for the game's or for a new one before SQLite reads a byte of it or of its log, or the open is refused as of a file
    /// that is not a database, which is kept aside as it lies. A file that is not in the way of a log is left for SQLite to
    /// say what it finds. Nothing is written.
    /// </summary>
    void Know(string path, bool withLog)
    {
        if (withLog && ObstacleBeside(path) is { } obstacle)
        {
            var message = $"{obstacle} is in the way of the preferences: it is not a file";
            throw new SqliteException(message, raw.SQLITE_CANTOPEN, raw.SQLITE_CANTOPEN);
        }
        var verdict = StoreFile.Judge(path, withLog);
        if (verdict.Kind == StoreFile.Kind.Unmarked && ForeignTables(path, withLog) is { } tables)
            verdict = new(StoreFile.Kind.NotTheGames, $"{path} holds tables of another program's: {string.Join(", ", tables)}");
        if (verdict.Kind is StoreFile.Kind.Damaged or StoreFile.Kind.NotTheGames)
            throw new SqliteException($"{verdict.Reason}; it is kept as it lies", NotADatabase, NotADatabase);
    }

    /// <summary>
    /// The tables of a file without the game's mark, where it holds some and none of the game's; null where it is a store of
    /// an earlier release, holds no table yet, or cannot be read here (the open that follows meets the same).
    /// </summary>
    static List<string>? ForeignTables(string path, bool withLog)
    {
        try
        {
            using var reader = OpenForReading(path, withLog && new FileInfo(path + "-wal") is { Exists: true, Length: > 0 });
            var tables = TablesOf(reader);
            return tables.Count > 0 && !tables.Overlaps(["preferences", "moved_aside"]) ? [.. tables.Order()] : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>
    /// Opens a file for reading only, and never writes its log into it as it closes; without its log, as immutable, so that
    /// nothing is made beside it either.
    /// </summary>
    static SqliteConnection OpenForReading(string path, bool withLog)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Address(path) + (withLog ? "" : "?immutable=1"),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var reader = new SqliteConnection(settings.ToString());
        try
        {
            reader.Open();
            raw.sqlite3_db_config(reader.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            return reader;
        }
        catch
        {
            reader.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The address of a file, as SQLite reads one: every byte of the path outside the few that an address may hold as they
    /// are is written as a percent sign and two hex digits, so that the address names that path, whatever it holds.
    /// </summary>
    internal static string Address(string path)
    {
        var full = Path.GetFullPath(path).Replace(Path.DirectorySeparatorChar, '/');
        var address = new System.Text.StringBuilder("file://");
        if (!full.StartsWith('/'))
            address.Append('/');
        foreach (var part in System.Text.Encoding.UTF8.GetBytes(full))
        {
            if (char.IsAsciiLetterOrDigit((char)part) || part is (byte)'/' or (byte)'-' or (byte)'.' or (byte)'_' or (byte)'~' or (byte)':')
                address.Append((char)part);
            else
                address.Append($"%{part:X2}");
        }
        return address.ToString();
    }

    /// <summary>
    /// What stands in the place of the file or of one that SQLite keeps beside it, and is not a file; or null. The store's own
    /// places are those of its file and of the new file that is written to take its place; a kept name is always one past
    /// everything that lies there, so nothing stands in its way.
    /// </summary>
    static string? ObstacleBeside(string path) =>
        Companions.Prepend("").Select(suffix => path + suffix).FirstOrDefault(Directory.Exists);

    /// <summary>What SQLite's check of the file finds wrong with it, or null where it is sound. Nothing is written.</summary>
    static string? Check(SqliteConnection source) =>
        FirstColumn(source, "PRAGMA quick_check") is var faults and not ["ok"] ? string.Join("; ", faults) : null;

    /// <summary>The names of the tables in the file: reading them reads its header and the page of its schema.</summary>
    static HashSet<string> TablesOf(SqliteConnection source) =>
        [.. FirstColumn(source, "SELECT name FROM sqlite_master WHERE type = 'table'")];

    static List<string> FirstColumn(SqliteConnection source, string sql)
    {
        using var query = source.CreateCommand();
        query.CommandText = sql;
        using var rows = query.ExecuteReader();
        List<string> texts = [];
        while (rows.Read())
            texts.Add(rows.GetString(0));
        return texts;
    }

    /// <summary>
    /// Reads the file without writing a byte beside it, or returns null and why it could not. Even a plain read of a database
    /// in WAL mode makes its index file, which a full disk or a read-only folder refuses; read as immutable, it needs none,
    /// and is exact while the log holds nothing. A log that holds something is read through its index, where that is already
    /// there, and is never written into the file as the reader closes; where the index cannot be had, the file is read alone.
    /// What the file alone lacks, a table, may be in the log: only a file that is malformed on its own tells of damage then.
    /// </summary>
    Dictionary<string, object>? ReadAsItLies(out SqliteException? failure)
    {
        var isLogThere = new FileInfo(ReadPath + "-wal") is { Exists: true, Length: > 0 };
        var values = ReadAsItLies(withLog: isLogThere, out failure);
        if (values == null && isLogThere && !TellsOfItsBytes(failure!))
        {
            values = ReadAsItLies(withLog: false, out var alone);
            if (alone?.SqliteErrorCode is Malformed or NotADatabase)
                failure = alone;
        }
        if (values != null)
            Log.Info($"The preferences were read as they lie, and nothing will be saved over them: {values.Count} values");
        return values;
    }

    Dictionary<string, object>? ReadAsItLies(bool withLog, out SqliteException? failure)
    {
        failure = null;
        try
        {
            using var reader = Attach(ReadPath, isReadOnly: true, withLog);
            return ReadAll(reader);
        }
        catch (SqliteException exception)
        {
            Log.Error($"The preferences could not be read as they lie {(withLog ? "" : "without their log ")}either: {exception.Message}");
            failure = exception;
            return null;
        }
    }

    static string FinalTarget(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    /// <summary>The file that stands for the store: where it was being replaced, the new file waits whole in its place.</summary>
    string ReadPath => File.Exists(file) || !File.Exists(Fresh) ? file : Fresh;

    /// <summary>
    /// Whether SQLite's answer is about the bytes that it read, and not a refusal by the machine: of a right, a lock, memory,
    /// room, or a file beside the store.
    /// </summary>
    static bool TellsOfItsBytes(SqliteException exception) =>
        !Refusals.Contains(exception.SqliteErrorCode) && !RefusedInputOutput.Contains(exception.SqliteExtendedErrorCode);

    /// <summary>Whether the path is a plain file that the game may read. Nothing is changed.</summary>
    static bool OpensForReading(string path)
    {
        try
        {
            return !File.GetAttributes(path).HasFlag(FileAttributes.Directory) && Opens(path, FileAccess.Read);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Why the file could not be opened or written; a folder that cannot be made is one that cannot be written. A file that
    /// the game may not read, in a folder that takes a new file, is one that cannot be opened.
    /// </summary>
    StoreFault Diagnose(Exception exception)
    {
        // A write that the program refused before it reached the disk comes with its reason.
        if (exception is StoreException refused)
            return refused.Fault;
        var code = (exception as SqliteException)?.SqliteErrorCode;
        if (code == Full || HasNoRoom())
            return StoreFault.DiskFull;
        if ((Obstacle = ObstacleBeside(file) ?? ObstacleBeside(Fresh)) != null)
            return StoreFault.InTheWay;
        var isFolderWritable = TakesANewFile();
        if (isFolderWritable && File.Exists(file) && OpensForReading(file) && !Opens(file, FileAccess.ReadWrite))
            return StoreFault.FileReadOnly;
        return code is ReadOnlyCode or null || !isFolderWritable ? StoreFault.ReadOnly : StoreFault.Unopenable;
    }

    bool HasNoRoom()
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(file))!).AvailableFreeSpace < RoomNeeded;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Whether the folder takes a new file, as the database's log needs. Nothing is changed.</summary>
    bool TakesANewFile()
    {
        try
        {
            var probe = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, $".probe-{Guid.NewGuid():N}");
            File.OpenHandle(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool Opens(string path, FileAccess access)
    {
        try
        {
            File.OpenHandle(path, FileMode.Open, access).Dispose();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    void Execute(string sql, string? key = null, object? value = null) => Execute(Open(), sql, key, value);

    static void Execute(SqliteConnection on, string sql, string? key = null, object? value = null)
    {
        using var command = on.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key ?? "");
        command.Parameters.AddWithValue("$value", value ?? "");
        command.ExecuteNonQuery();
    }

    /// <summary>The file noted as moved aside, if it is still there.</summary>
    string? NotedAside(SqliteConnection source)
    {
        using var query = source.CreateCommand();
        query.CommandText = SelectAside;
        var name = query.ExecuteScalar() as string;
        var aside = name == null ? null : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file))!, Path.GetFileName(name));
        return aside != null && File.Exists(aside) ? aside : null;
    }

    /// <summary>
    /// Whether the system says that the file, or a folder on its way to it, is not there, and no new file waits to take its
    /// place. One that may not be looked at is not taken for absent.
    /// </summary>
    bool IsAbsent() => IsAbsent(file) && IsAbsent(Fresh);

    static bool IsAbsent(string path)
    {
        try
        {
            File.GetAttributes(path);
            return false;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// The numbers that kept names have taken so far, by whatever lies at them, a file or not, and by any file that SQLite
    /// kept beside them: a log left behind by a kept file that the player deleted still takes its number, and so does a folder.
    /// </summary>
    IEnumerable<int> TakenNumbers()
    {
        var prefix = Path.GetFileName(Aside(0))[..^1];
        return Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(Path.GetFullPath(file))!, prefix + "*")
            .Select(path => Path.GetFileName(path)[prefix.Length..])
            .Select(rest => int.TryParse(string.Concat(rest.TakeWhile(char.IsAsciiDigit)), out var number) ? number : 0)
            .Where(number => number > 0);
    }

    /// <summary>A name past every one taken, so that the file and each of its companions are free.</summary>
    string NextAside() => Aside(TakenNumbers().DefaultIfEmpty(0).Max() + 1);

    /// <summary>The file kept aside last, which has the highest number of all: the one that a swap cut off was moving.</summary>
    string? LastAside() => TakenNumbers().Order().Select(Aside).LastOrDefault(File.Exists);

    string Aside(int number) => $"{file}.damaged{number}";

    /// <summary>Where a file to take the place of the store is written whole before it is moved in.</summary>
    string Fresh => file + ".new";
}
