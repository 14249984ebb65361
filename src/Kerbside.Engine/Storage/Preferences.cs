namespace Kerbside.Engine.Storage;

/// <summary>
/// The player's stored texts and integers by key. The writes of one frame reach the store together at its end, so what a
/// frame changes is kept whole or not at all.
/// </summary>
public static class Preferences
{
    static PreferenceCache Cache => World.Current.Preferences;

    public static bool HasKey(string key) => Cache[key] != null;

    public static string GetString(string key, string fallback = "") => Cache[key] as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Cache[key] as int? ?? fallback;

    /// <summary>A flag is stored as 1 or 0, and any other stored value reads as false.</summary>
    public static bool GetFlag(string key, bool fallback = false) => HasKey(key) ? GetInt(key) == 1 : fallback;

    public static void SetFlag(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetString(string key, string value) => Cache[key] = value;

    public static void SetInt(string key, int value) => Cache[key] = value;

    public static void DeleteKey(string key) => Cache[key] = null;

    /// <summary>Makes this frame's commit wait for the disk, so that it also survives a power cut.</summary>
    public static void Flush() => Cache.Flush();

    /// <summary>
    /// Why the stored progress could not be opened at start-up, or null. It was read as far as it could be, and nothing of
    /// this run is saved over it.
    /// </summary>
    public static StoreFault? OpenFault => Cache.OpenFault;

    /// <summary>
    /// The file of stored progress that could not be read and could not be moved aside either, or null. It stays where it
    /// lies, and <see cref="OpenFault"/> says why nothing new can be saved beside it.
    /// </summary>
    public static string? UnreadFile => Cache.UnreadFile;

    /// <summary>
    /// What stands in the place of the store's file or of one kept beside it and is not a file, where <see cref="OpenFault"/>
    /// or <see cref="SaveFault"/> is <see cref="StoreFault.InTheWay"/>; or null.
    /// </summary>
    public static string? Obstacle => Cache.Obstacle;

    /// <summary>Why the last commit failed, or null once one succeeds. What failed is tried again, and nothing is lost meanwhile.</summary>
    public static StoreFault? SaveFault => Cache.SaveFault;

    /// <summary>
    /// The file of stored progress that could not be read and was moved aside, until the player chooses to start over; null
    /// otherwise. Until then nothing is saved, so that a game that quits instead leaves the store as it found it.
    /// </summary>
    public static string? DamagedFile => Cache.DamagedFile;

    /// <summary>Starts saving again after a damaged store: what the game holds from now on is the player's progress.</summary>
    public static void StartOver() => Cache.StartOver();
}

sealed class PreferenceCache(IPreferenceStore store)
{
    const int FramesBetweenRetries = 60;

    readonly Dictionary<string, object> values = store.Load();
    readonly Dictionary<string, object?> changes = [];
    bool mustFlush, isStartedOver;
    int framesToRetry;

    public StoreFault? OpenFault => store.OpenFault;

    public string? UnreadFile => store.UnreadFile;

    public string? Obstacle => store.Obstacle;

    public string? DamagedFile => isStartedOver ? null : store.DamagedFile;

    public StoreFault? SaveFault { get; private set; }

    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (Equals(this[key], value))
                return;

            changes[key] = value;
            if (value == null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    public void Flush() => (mustFlush, framesToRetry) = (true, 0);

    public void StartOver() => isStartedOver = true;

    public void Commit()
    {
        // The player was told at start-up that this run is not saved, or has not yet chosen to start over.
        if (changes.Count == 0 || OpenFault != null || DamagedFile != null || framesToRetry-- > 0)
            return;

        try
        {
            store.Commit(changes, mustFlush);
            changes.Clear();
            (mustFlush, SaveFault, framesToRetry) = (false, null, 0);
        }
        catch (IOException exception)
        {
            var fault = (exception as StoreException)?.Fault ?? StoreFault.Unopenable;
            if (fault != SaveFault)
                Log.Error($"The preferences could not be saved: {exception.Message}");
            (SaveFault, framesToRetry) = (fault, FramesBetweenRetries);
        }
    }
}
