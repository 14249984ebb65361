using System.Buffers.Binary;

namespace Kerbside.Engine.Storage;

/// <summary>
/// What lies in the store's place, told from its own bytes and those of its log before SQLite is let near either: SQLite takes
/// a file of zero bytes for a new database and deletes the log beside it, reads any database as readily as the game's, and
/// reads whatever log lies beside a file as that file's own.
/// <para>
/// The game marks its stores with <see cref="SqliteStore.ApplicationId"/>, and stamps the header of each one at every commit
/// with a number that starts anywhere and goes up by one, so that every commit of the game's writes the first page into the
/// log. A file is marked in itself before a log is ever written beside it, so an unmarked file beside a log of marked pages is
/// not the game's. A log whose first pages carry stamps that do not follow from the file's is another file's log: a backup put back beside
/// the log of the store that it was copied from, or the log of another store altogether. A log without a first page, as a
/// program other than the game may write one, cannot be told from the file's own, and is read as such.
/// </para>
/// </summary>
static class StoreFile
{
    const int ApplicationId = SqliteStore.ApplicationId;

    /// <summary>What a file in the store's place is.</summary>
    public enum Kind
    {
        /// <summary>Nothing, or a file of zero bytes with no log that holds anything: a store yet to be made.</summary>
        New,

        /// <summary>A store of the game's, with no log or its own.</summary>
        Own,

        /// <summary>
        /// An SQLite file without the game's mark, with no log or one that may be its own: a store of an earlier release, or a
        /// file of another program's, told apart by its tables.
        /// </summary>
        Unmarked,

        /// <summary>A file that cannot be the game's store as it lies: not an SQLite file, or cut to nothing beside its log.</summary>
        Damaged,

        /// <summary>An SQLite file of another program's, or a store of the game's beside a log of another file.</summary>
        NotTheGames,
    }

    public readonly record struct Verdict(Kind Kind, string Reason = "");

    const int HeaderSize = 100, LogHeaderSize = 32, FrameHeaderSize = 24;
    const uint LogMagic = 0x377F_0682;
    const int StampAt = 60, ApplicationIdAt = 68, PageSizeAt = 16;

    static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>
    /// Reads the file, and its log where <paramref name="withLog"/> says that SQLite will read it too. Nothing is written; a
    /// file that cannot be read here is left for SQLite to say why.
    /// </summary>
    public static Verdict Judge(string file, bool withLog)
    {
        // A log is cut off or restarted by a checkpoint of another process as it is read: the file's header then changes too.
        for (var attempt = 0; ; attempt++)
        {
            if (ReadHeader(file) is not { } header)
                return new(Kind.Own);
            var verdict = Judge(file, header, withLog);
            if (verdict.Kind is Kind.Own or Kind.Unmarked || attempt == 3)
                return verdict;
            if (ReadHeader(file) is not { } again || again.AsSpan().SequenceEqual(header))
                return verdict;
        }
    }

    static Verdict Judge(string file, byte[] header, bool withLog)
    {
        var log = new FileInfo(file + "-wal");
        var isLogThere = log is { Exists: true, Length: > 0 };
        if (header.Length == 0)
        {
            return isLogThere
                ? new(Kind.Damaged, $"{file} holds nothing, and its log {log.Length} bytes")
                : new(Kind.New);
        }
        if (header.Length < HeaderSize || !header.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return new(Kind.Damaged, $"{file} is not an SQLite file");

        var mark = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(ApplicationIdAt));
        if (mark is not (0 or ApplicationId))
            return new(Kind.NotTheGames, $"{file} belongs to another program: its mark is 0x{mark:X8}");
        var known = new Verdict(mark == ApplicationId ? Kind.Own : Kind.Unmarked);
        if (!withLog || !isLogThere || ReadLog(log.FullName) is not { } frames)
            return known;

        if (frames.PageSize != PageSize(header))
            return new(Kind.NotTheGames, $"the log beside {file} has pages of {frames.PageSize} bytes, the file of {PageSize(header)}");
        if (frames.FirstPages is not [.., var last])
            return known;
        if (last.Mark is not (0 or ApplicationId) || (mark == ApplicationId && last.Mark != ApplicationId))
            return new(Kind.NotTheGames, $"the log beside {file} belongs to another program: its mark is 0x{last.Mark:X8}");

        // The game marks a file in the file itself before it ever writes a log beside it: a log of a marked file beside one
        // that is not marked is another store's, put back beside an earlier release's or beside another program's file.
        if (mark != ApplicationId && frames.FirstPages.Any(page => page.Mark == ApplicationId))
            return new(Kind.NotTheGames, $"the log beside {file} is of a store of the game's, and the file is not marked as one");

        // The file holds the last commit that reached it: one of those in the log, or the one just before the first.
        var stamp = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(StampAt));
        var follows = frames.FirstPages[0].Stamp - 1;
        if (mark != ApplicationId || stamp == follows || frames.FirstPages.Any(page => page.Stamp == stamp))
            return known;
        return new(Kind.NotTheGames, $"the log beside {file} belongs to another file: it follows commit {follows}, the file holds {stamp}");
    }

    /// <summary>The page size that a file's header gives, where 1 stands for 65536.</summary>
    static int PageSize(byte[] header) => BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(PageSizeAt)) switch
    {
        1 => 65536,
        var size => size,
    };

    /// <summary>The first bytes of the file, up to its header's length, or null where there is no file or it cannot be read.</summary>
    static byte[]? ReadHeader(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var header = new byte[Math.Min(HeaderSize, stream.Length)];
            stream.ReadExactly(header);
            return header;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>A log's page size, and the first page of the file as each of its commits left it, in order.</summary>
    sealed record LogFrames(int PageSize, List<(uint Stamp, int Mark)> FirstPages);

    /// <summary>
    /// What of the log SQLite would read: the frames after its header whose salts are the header's and whose checksums run on
    /// unbroken, up to the last that ends a commit. Null where its header is not a log's, which SQLite reads as an empty log.
    /// </summary>
    static LogFrames? ReadLog(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (bytes.Length < LogHeaderSize)
            return null;
        var header = bytes.AsSpan(0, LogHeaderSize);
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
        if ((magic & ~1u) != LogMagic || pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
            return null;
        var isBigEndian = (magic & 1) == 1;
        var (sum0, sum1) = Checksum(header[..24], isBigEndian, 0, 0);
        if (sum0 != BinaryPrimitives.ReadUInt32BigEndian(header[24..]) || sum1 != BinaryPrimitives.ReadUInt32BigEndian(header[28..]))
            return null;

        List<(uint, int)> committed = [], pending = [];
        for (var at = LogHeaderSize; at + FrameHeaderSize + pageSize <= bytes.Length; at += FrameHeaderSize + pageSize)
        {
            var frame = bytes.AsSpan(at, FrameHeaderSize);
            var page = bytes.AsSpan(at + FrameHeaderSize, pageSize);
            if (!frame.Slice(8, 8).SequenceEqual(header.Slice(16, 8)))
                break;
            (sum0, sum1) = Checksum(page, isBigEndian, Checksum(frame[..8], isBigEndian, sum0, sum1));
            if (sum0 != BinaryPrimitives.ReadUInt32BigEndian(frame[16..]) || sum1 != BinaryPrimitives.ReadUInt32BigEndian(frame[20..]))
                break;

            if (BinaryPrimitives.ReadUInt32BigEndian(frame) == 1)
            {
                var stamp = BinaryPrimitives.ReadUInt32BigEndian(page[StampAt..]);
                pending.Add((stamp, BinaryPrimitives.ReadInt32BigEndian(page[ApplicationIdAt..])));
            }
            if (BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) != 0)
            {
                committed.AddRange(pending);
                pending.Clear();
            }
        }
        return new(pageSize, committed);
    }

    static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool isBigEndian, (uint, uint) start) =>
        Checksum(data, isBigEndian, start.Item1, start.Item2);

    /// <summary>SQLite's checksum of a log: two sums that run over the data eight bytes at a time.</summary>
    static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool isBigEndian, uint sum0, uint sum1)
    {
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            var (word0, word1) = isBigEndian
                ? (BinaryPrimitives.ReadUInt32BigEndian(data[at..]), BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]))
                : (BinaryPrimitives.ReadUInt32LittleEndian(data[at..]), BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]));
            sum0 += word0 + sum1;
            sum1 += word1 + sum0;
        }
        return (sum0, sum1);
    }
}
