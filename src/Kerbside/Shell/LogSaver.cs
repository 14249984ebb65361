namespace Kerbside.Shell;

/// <summary>The boot scene: keeps what is logged before the developer console is there, and opens the start scene.</summary>
public sealed class LogSaver : Behaviour
{
    const int Capacity = 50;
    const int StartScene = 1;

    static readonly List<LogEntry> logs = new(Capacity);
    static LogSaver? logSaver;

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        Log.Logged += OnApplicationLog;
        logSaver = this;
    }

    protected override void OnFirstFrame() => Scenes.Load(StartScene);

    protected override void OnDestroy()
    {
        Log.Logged -= OnApplicationLog;
        logSaver = null;
    }

    public static void StopLogging()
    {
        Log.Logged -= OnApplicationLog;
        logSaver?.Node.Destroy();
    }

    /// <summary>Logs everything that was kept once more, oldest first.</summary>
    public static void RePrintLogs()
    {
        try
        {
            foreach (var (logType, condition) in logs.ToArray())
            {
                Action<string> print = logType switch
                {
                    LogType.Error or LogType.Exception => Log.Error,
                    LogType.Warning => Log.Warning,
                    _ => Log.Info,
                };
                print($"{logType} : {condition}");
            }
        }
        catch (Exception)
        {
            // It was the log that failed, so there is nowhere to report it.
        }
    }

    static void OnApplicationLog(LogMessage message)
    {
        if (logs.Count == Capacity)
            logs.RemoveAt(0);
        logs.Add(new(message.Type, message.Text));
    }

    readonly record struct LogEntry(LogType logType, string condition);
}
