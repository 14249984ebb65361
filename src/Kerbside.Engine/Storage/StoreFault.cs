namespace Kerbside.Engine.Storage;

/// <summary>Why the store cannot keep what the player does, in the words that the player is told.</summary>
public enum StoreFault
{
    /// <summary>The disk has no room left.</summary>
    DiskFull,

    /// <summary>The folder may be read, but not written.</summary>
    ReadOnly,

    /// <summary>The file may be read, but not written, in a folder that may be written.</summary>
    FileReadOnly,

    /// <summary>Something that is not a file stands in the place of the file or of one that is kept beside it.</summary>
    InTheWay,

    /// <summary>The file is there, and cannot be opened for a reason of its own.</summary>
    Unopenable,

    /// <summary>Another copy of the game has taken the folder since this one started, and keeps the files in it.</summary>
    TakenByAnotherCopy,
}

/// <summary>A commit that the store refused, and why.</summary>
public sealed class StoreException(StoreFault fault, string message, Exception? inner = null) : IOException(message, inner)
{
    public StoreFault Fault { get; } = fault;
}
