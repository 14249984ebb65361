namespace Kerbside.Tools.Driving;

/// <summary>
/// A preference store that keeps its values in memory or, for a stretch, in an SQLite file in a folder of its own, as the
/// program does. A switch carries every value over as the next start loads them, so that a game killed on the file is read
/// back from it.
/// </summary>
public sealed class SwitchingStore : IPreferenceStore, IDisposable
{
    readonly MemoryStore memory = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-");
    SqliteStore? file;
    bool isSwitchDue;

    string Database => Path.Combine(folder.FullName, "preferences.db");

    /// <summary>Whether the values are in the file.</summary>
    public bool IsOnDisk => file != null;

    /// <summary>Moves the values to the other place when the next start loads them.</summary>
    public void SwitchAtNextLoad() => isSwitchDue = true;

    public Dictionary<string, object> Load()
    {
        if (isSwitchDue)
            Switch();
        return file?.Load() ?? memory.Load();
    }

    public void Commit(IReadOnlyDictionary<string, object?> changes, bool flush)
    {
        if (file != null)
            file.Commit(changes, flush);
        else
            memory.Commit(changes, flush);
    }

    public void Dispose()
    {
        file?.Dispose();
        folder.Delete(recursive: true);
    }

    void Switch()
    {
        isSwitchDue = false;
        if (file == null)
        {
            file = new SqliteStore(Database);
            file.Commit(memory.Values.ToDictionary(pair => pair.Key, pair => (object?)pair.Value), flush: true);
            memory.Values.Clear();
            return;
        }

        foreach (var (key, value) in file.Load())
            memory.Values[key] = value;
        file.Dispose();
        file = null;
        foreach (var leftover in folder.GetFiles())
            leftover.Delete();
    }
}
