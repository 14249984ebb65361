namespace Kerbside.Tools.Pictures;

/// <summary>Where the staged moments go: into the gallery's pictures, or to a test that looks them over.</summary>
public interface IAlbum
{
    bool Wants(string path);

    /// <summary>Runs one more frame, and takes it in.</summary>
    void Shoot(string path, Vector2 size);

    /// <summary>Reports a failure instead of ending the run with it.</summary>
    void Attempt(string what, Action make);
}
