using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Kerbside.Tests.Desktop;

/// <summary>
/// A program that a test runs, which ends with its test: disposing of it ends it with every process that it started, and
/// where the system can, it also dies at once if the process of the tests dies first, so that a crashed or killed test run
/// leaves nothing running. What it writes is gathered as it comes, so that a test may wait for a line of it.
/// </summary>
sealed class ChildProcess : IDisposable
{
    // The system sends the signal when the thread that started the child ends, not the process. A thread of the pool may end
    // whenever it has been idle for a while, so the children are all started from one thread that lives as long as the tests.
    static readonly BlockingCollection<(ProcessStartInfo Start, TaskCompletionSource<Process> Started)> Starts = [];

    static readonly bool CanDieWithParent = OperatingSystem.IsLinux() && IsOnPath("setpriv");

    readonly Process process;
    readonly StringBuilder output = new(), errors = new();
    readonly Task[] readers;
    bool isDisposed;

    static ChildProcess() =>
        new Thread(() =>
        {
            foreach (var (start, started) in Starts.GetConsumingEnumerable())
            {
                try
                {
                    started.SetResult(Process.Start(start)!);
                }
                catch (Win32Exception error)
                {
                    started.SetException(error);
                }
            }
        })
        { IsBackground = true, Name = "Starts of child processes" }.Start();

    ChildProcess(Process process)
    {
        this.process = process;
        readers = [Gather(process.StandardOutput, output), Gather(process.StandardError, errors)];
    }

    /// <summary>Starts the program with its arguments in <see cref="ProcessStartInfo.ArgumentList"/>; its output is gathered.</summary>
    public static ChildProcess Start(ProcessStartInfo start)
    {
        if (!string.IsNullOrEmpty(start.Arguments))
            throw new ArgumentException("The arguments go in the list, each as it is.", nameof(start));
        (start.RedirectStandardOutput, start.RedirectStandardError, start.UseShellExecute) = (true, true, false);
        if (CanDieWithParent)
        {
            // The wrapper asks for the signal for itself and then becomes the program, under the same process id.
            start.ArgumentList.Insert(0, start.FileName);
            foreach (var argument in ((string[])["--pdeathsig", "KILL", "--"]).Reverse())
                start.ArgumentList.Insert(0, argument);
            start.FileName = "setpriv";
        }

        TaskCompletionSource<Process> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
        Starts.Add((start, started));
        return new(started.Task.GetAwaiter().GetResult());
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The code that it ended with; it must have ended.</summary>
    public int ExitCode => process.ExitCode;

    /// <summary>What it has written to its standard output so far, or all of it once it has ended.</summary>
    public string Output => Read(output);

    /// <summary>What it has written to its standard error so far, or all of it once it has ended.</summary>
    public string Errors => Read(errors);

    /// <summary>
    /// Whether it holds that file open, as the system lists its open files; false where the system lists none. A file that it
    /// writes in place, as the runtime writes some, is whole once it exists and is no longer open.
    /// </summary>
    public bool HasOpen(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            return new DirectoryInfo($"/proc/{Id}/fd").EnumerateFileSystemInfos().Any(link => link.LinkTarget == full);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Waits until it has ended and all that it wrote has been read, or fails the test, saying what was waited for.</summary>
    public void WaitForExit(string what)
    {
        Poll.Until(() => process.HasExited, what);
        Task.WaitAll(readers, Poll.Patience);
    }

    /// <summary>Waits until it has said something that holds those words on its standard error.</summary>
    public void WaitUntilSaid(string words) => Poll.Until(() => Errors.Contains(words, StringComparison.Ordinal), $"it says \"{words}\"");

    /// <summary>Ends it at once, with every process that it started, and waits until it has gone.</summary>
    public void Kill()
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
        process.WaitForExit();
    }

    /// <summary>Ends it as <see cref="Kill"/> does; a second time does nothing.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        Kill();
        process.Dispose();
    }

    static Task Gather(StreamReader reader, StringBuilder into) => Task.Run(() =>
    {
        var buffer = new char[4096];
        for (int count; (count = reader.Read(buffer)) > 0;)
        {
            lock (into)
                into.Append(buffer, 0, count);
        }
    });

    static string Read(StringBuilder text)
    {
        lock (text)
            return text.ToString();
    }

    static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
