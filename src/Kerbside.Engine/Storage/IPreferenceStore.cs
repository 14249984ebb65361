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

    Dictionary<string, object> Load();

    /// <summary>Applies all the changes or, throwing an <see cref="IOException"/>, none. A null value deletes its key.</summary>
    void Commit(IReadOnlyDictionary<string, object?> changes, bool flush);
}
