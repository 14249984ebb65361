using Microsoft.Data.Sqlite;

namespace Kerbside.Engine.Storage;

/// <summary>Preferences in one table of an SQLite file. A file that is not a sound database is moved aside, never overwritten.</summary>
public sealed class SqliteStore(string file) : IPreferenceStore, IDisposable
{
    const int Malformed = 11, NotADatabase = 26;
    const string Delete = "DELETE FROM preferences WHERE key = $key";
    const string Replace = "REPLACE INTO preferences VALUES ($key, $value)";

    SqliteConnection? connection;

    // What could not be read must not be replaced by a run that started from defaults.
    bool holdsUnreadValues;

    public Dictionary<string, object> Load()
    {
        try
        {
            return ReadAll();
        }
        catch (SqliteException exception)
        {
            Dispose();
            var isDamaged = exception.SqliteErrorCode is Malformed or NotADatabase;
            holdsUnreadValues = File.Exists(file) && !(isDamaged && MoveAside());
            Log.Error($"The preferences could not be read: {exception.Message}");
            return [];
        }
    }

    public void Commit(IReadOnlyDictionary<string, object?> changes, bool flush)
    {
        if (holdsUnreadValues)
            throw new IOException($"{file} could not be read at start-up and is left as it is.");

        try
        {
            Execute(flush ? "PRAGMA synchronous = full" : "PRAGMA synchronous = normal");
            using var transaction = Open().BeginTransaction();
            foreach (var (key, value) in changes)
                Execute(value == null ? Delete : Replace, key, value);
            transaction.Commit();
        }
        catch (SqliteException exception)
        {
            Dispose();
            throw new IOException(exception.Message, exception);
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    Dictionary<string, object> ReadAll()
    {
        using var query = Open().CreateCommand();
        query.CommandText = "SELECT key, value FROM preferences WHERE key NOT NULL AND value NOT NULL";
        using var rows = query.ExecuteReader();

        Dictionary<string, object> values = [];
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1) is long number ? (int)number : rows.GetString(1);
        return values;
    }

    SqliteConnection Open()
    {
        if (connection != null)
            return connection;

        connection = new(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = 1 }.ToString());
        connection.Open();
        Execute("PRAGMA journal_mode = wal; CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value)");
        return connection;
    }

    void Execute(string sql, string? key = null, object? value = null)
    {
        using var command = Open().CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$key", key ?? "");
        command.Parameters.AddWithValue("$value", value ?? "");
        command.ExecuteNonQuery();
    }

    bool MoveAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged{n}").First(name => !File.Exists(name));
        try
        {
            foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(file + suffix)))
                File.Move(file + suffix, aside + suffix);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
