namespace Kerbside.Desktop;

/// <summary>Writes the log to a file. One that grows past its limit loses its older half.</summary>
public sealed class LogFile(string path, int limit = 512 * 1024)
{
    public void Write(LogMessage message)
    {
        var entry = $"{DateTimeOffset.Now:u} {message.Type}: {message.Text}\n{message.StackTrace}".TrimEnd() + "\n";
        try
        {
            File.AppendAllText(path, entry);
            if (new FileInfo(path).Length > limit)
                DropOlderHalf();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.Write(entry);
        }
    }

    void DropOlderHalf()
    {
        var newer = File.ReadAllBytes(path).AsSpan()[^(limit / 2)..];
        File.WriteAllBytes(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
