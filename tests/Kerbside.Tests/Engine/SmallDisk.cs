using System.Diagnostics;

namespace Kerbside.Tests.Engine;

/// <summary>
/// A folder on a disk of its own, small enough to fill, that can be made read-only: a real one, as the store meets it on a
/// player's machine. It is mounted, so a test that makes one is skipped where mounting is not allowed. Disposing unmounts it.
/// </summary>
sealed class SmallDisk : IDisposable
{
    const int Megabytes = 2;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kerbside-disk-");

    public SmallDisk()
    {
        if (Mount("-t", "tmpfs", "-o", $"size={Megabytes}m,mode=0755", "tmpfs", folder.FullName) is { } refusal)
        {
            folder.Delete();
            Assert.Skip($"Needs to mount a small disk, which this machine refuses: {refusal}");
        }
    }

    public string Folder => folder.FullName;

    string Filler => Path.Combine(Folder, "filler");

    /// <summary>Writes a file beside the others until not one more byte fits.</summary>
    public void Fill()
    {
        using var filler = File.OpenHandle(Filler, FileMode.Append, FileAccess.Write);
        var length = RandomAccess.GetLength(filler);
        foreach (var size in (int[])[64 * 1024, 4096, 1])
        {
            try
            {
                for (var block = new byte[size]; ; length += size)
                    RandomAccess.Write(filler, block, length);
            }
            catch (IOException) { }
        }
    }

    public void Free() => File.Delete(Filler);

    public void MakeReadOnly() => Remount("ro");

    public void MakeWritable() => Remount("rw");

    public void Dispose()
    {
        Mount("-u", folder.FullName);
        folder.Delete(recursive: true);
    }

    void Remount(string mode)
    {
        if (Mount("-o", $"remount,{mode}", Folder) is { } refusal)
            throw new IOException($"{Folder} could not be made {mode}: {refusal}");
    }

    /// <summary>Runs mount, or umount for "-u"; returns null on success, else what it said.</summary>
    static string? Mount(params string[] arguments)
    {
        var (program, rest) = arguments[0] == "-u" ? ("umount", arguments[1..]) : ("mount", arguments);
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, rest) { RedirectStandardError = true })!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : said.Trim();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            return exception.Message;
        }
    }
}
