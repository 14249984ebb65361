namespace Kerbside.Engine.Storage;

/// <summary>Where preferences are kept between runs. A value is a string or an int.</summary>
public interface IPreferenceStore
{
    /// <summary>
    /// Why a store that is there could not be opened by <see cref="Load"/>, or null. Such a store is left as it is: what
    /// could be read of it is loaded, and nothing is committed over it in this run.
    /// </summary>
    StoreFault? OpenFault => null;

    /// <summary>
    /// The file that the progress was kept in, moved aside by <see cref="Load"/> because it could not be read, or null. It stays
    /// named here while nothing has been stored in its place, also at later starts.
    /// </summary>
    string? DamagedFile => null;

    /// <summary>
    /// The store that <see cref="Load"/> could not read, where no new file could be made to move it aside behind (a full disk,
    /// a read-only folder), or null. It stays where it lies, and <see cref="OpenFault"/> says why nothing can be saved there.
    /// </summary>
    string? UnreadFile => null;

    /// <summary>
    /// What stands in the place of the store's file or of one that is kept beside it and is not a file (a folder), where that
    /// is why it cannot be opened or written; or null.
    /// </summary>
    string? Obstacle => null;

    Dictionary<string, object> Load();

    /// <summary>Applies all the changes or, throwing an <see cref="IOException"/>, none. A null value deletes its key.</summary>
    void Commit(IReadOnlyDictionary<string, object?> changes, bool flush);
}
