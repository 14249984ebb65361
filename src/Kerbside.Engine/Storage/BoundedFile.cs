namespace Kerbside.Engine.Storage;

/// <summary>A file of lines that is only ever added to. One that grows past its limit, in bytes, loses its older half.</summary>
public sealed class BoundedFile(string path, int limit)
{
    public void Append(string line)
    {
        File.AppendAllText(Folders.MakeFor(path), line + "\n");
        if (new FileInfo(path).Length <= limit)
            return;

        var newer = File.ReadAllBytes(path).AsSpan()[^(limit / 2)..];
        File.WriteAllBytes(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
