namespace Kerbside.Desktop;

/// <summary>Writes the log to a file of bounded size, or to the console when it cannot.</summary>
public sealed class LogFile(string path, int limit = 512 * 1024)
{
    readonly BoundedFile file = new(path, limit);

    public void Write(LogMessage message)
    {
        var entry = $"{DateTimeOffset.Now:u} {message.Type}: {message.Text}\n{message.StackTrace}".TrimEnd();
        try
        {
            file.Append(entry);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
