namespace Kerbside.Engine.Raster;

/// <summary>Why a file gives no picture. The player can do something different about each, so each is told in words of its own.</summary>
public enum PictureFault
{
    /// <summary>The file cannot be opened, is not a file, or its picture breaks off where it cannot be read on.</summary>
    Unreadable,

    /// <summary>The file holds no picture of a kind that can be read.</summary>
    NotAPicture,

    /// <summary>The picture is larger than can be read in the memory allowed for it.</summary>
    TooLarge,
}

/// <summary>A file that gives no picture, and why.</summary>
public sealed class PictureException(PictureFault fault, string message, Exception? inner = null) : IOException(message, inner)
{
    public PictureFault Fault { get; } = fault;
}
