namespace Kerbside.Shell.Sound;

/// <summary>An entry of the track list: the name of a score in content/Music.</summary>
public sealed record MusicInfo(string name);

/// <summary>The places in the track list of the tunes that something on the board brings with it.</summary>
public static class MusicThemes
{
    public const int IceCreamTheme = 5;
}
