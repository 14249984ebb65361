namespace Kerbside.Engine;

public enum LogType { Error, Assert, Warning, Log, Exception }

public readonly record struct LogMessage(LogType Type, string Text, string StackTrace = "")
{
    public bool IsError => Type is LogType.Error or LogType.Exception;
}

/// <summary>The log of the run. It keeps nothing itself: files, consoles and tests listen to it, on the main thread.</summary>
public static class Log
{
    public static event Action<LogMessage>? Logged;

    public static void Info(string text) => Logged?.Invoke(new(LogType.Log, text));

    public static void Warning(string text) => Logged?.Invoke(new(LogType.Warning, text));

    public static void Error(string text) => Logged?.Invoke(new(LogType.Error, text));

    public static void Exception(Exception exception) =>
        Logged?.Invoke(new(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    /// <summary>Calls game code so that an exception in it is logged and ends only that call.</summary>
    internal static void Guard<T>(T subject, Action<T> call)
    {
        try
        {
            call(subject);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Guard(Action? call) => Guard(call, static call => call?.Invoke());

    internal static void ForgetListeners() => Logged = null;
}
