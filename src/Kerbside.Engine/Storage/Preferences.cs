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
}

sealed class PreferenceCache(IPreferenceStore store)
{
    const int FramesBetweenRetries = 60;

    readonly Dictionary<string, object> values = store.Load();
    readonly Dictionary<string, object?> changes = [];
    bool mustFlush;
    bool isFailing;
    int framesToRetry;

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

    public void Commit()
    {
        if (changes.Count == 0 || framesToRetry-- > 0)
            return;

        try
        {
            store.Commit(changes, mustFlush);
            changes.Clear();
            (mustFlush, isFailing, framesToRetry) = (false, false, 0);
        }
        catch (IOException exception)
        {
            if (!isFailing)
                Log.Error($"The preferences could not be saved: {exception.Message}");
            (isFailing, framesToRetry) = (true, FramesBetweenRetries);
        }
    }
}
