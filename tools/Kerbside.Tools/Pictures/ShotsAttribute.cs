namespace Kerbside.Tools.Pictures;

/// <summary>
/// Marks a static method that takes a <see cref="Studio"/>, drives a rig of its own and calls <see cref="Studio.Shoot"/> at
/// the moments worth seeing. The pictures go into the folder, and the method runs when the gallery's filter may match them.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShotsAttribute(string folder) : Attribute
{
    public string Folder => folder;

    /// <summary>The windows that the series shows as the game fills them in, which are therefore not pictured bare as well.</summary>
    public string[] Fills { get; init; } = [];
}
