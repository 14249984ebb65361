namespace Kerbside.Engine.Storage;

/// <summary>Where preferences are kept between runs. A value is a string or an int.</summary>
public interface IPreferenceStore
{
    Dictionary<string, object> Load();

    /// <summary>Applies all the changes or, throwing an <see cref="IOException"/>, none. A null value deletes its key.</summary>
    void Commit(IReadOnlyDictionary<string, object?> changes, bool flush);
}
