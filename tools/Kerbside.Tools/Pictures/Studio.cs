using System.Reflection;

namespace Kerbside.Tools.Pictures;

/// <summary>Takes pictures of the running world into one folder of the gallery.</summary>
public sealed class Studio
{
    const float PanelsSeconds = 0.7f;

    readonly IAlbum album;
    readonly string folder;

    Studio(IAlbum album, string folder) => (this.album, this.folder) = (album, folder);

    /// <summary>Every series, with the method that stages it.</summary>
    static readonly (ShotsAttribute Shots, MethodInfo Method)[] Series =
    [
        .. from type in typeof(Studio).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        let shots = method.GetCustomAttribute<ShotsAttribute>()
        where shots != null
        select (shots, method),
    ];

    /// <summary>Runs the <see cref="ShotsAttribute"/> methods of the wanted folders.</summary>
    public static void Stage(IAlbum album, Func<string, bool> wantsFolder)
    {
        foreach (var (shots, method) in Series.Where(series => wantsFolder(series.Shots.Folder)))
            album.Attempt(shots.Folder, () => method.CreateDelegate<Action<Studio>>()(new(album, shots.Folder)));
    }

    /// <summary>
    /// Whether a series shows the template as the game fills it in: a window that is blank until its opener sets it up has its
    /// own folder, or appears in the series that opens it.
    /// </summary>
    public static bool Stages(string templatePath) =>
        Array.Exists(Series, series => series.Shots.Folder == templatePath || series.Shots.Fills.Contains(templatePath));

    /// <summary>The folders of the series that show a window that the test picks, filled in.</summary>
    public static IEnumerable<string> FoldersFilling(Func<string, bool> picks) =>
        Series.Where(series => series.Shots.Fills.Any(picks)).Select(series => series.Shots.Folder + "/").Distinct();

    /// <summary>Whether the filter asks for the picture, so that a long series can skip staging the others.</summary>
    public bool Wants(string name) => album.Wants($"{folder}/{name}");

    /// <summary>Runs one more frame, and keeps its picture.</summary>
    public void Shoot(string name) => album.Shoot($"{folder}/{name}", Gallery.ScreenSize);

    /// <summary>Keeps a picture of the board as the game shows it, after the moves if there are any.</summary>
    public void ShootBoard(string name, BoardPlan board, Action<Playthrough>? moves = null) =>
        ShootLevel(name, () => Playthrough.OnBoard(board), moves);

    /// <summary>A level that cannot be played is reported, and the series goes on.</summary>
    public void ShootLevel(string name, Func<Playthrough> enter, Action<Playthrough>? moves = null)
    {
        if (!Wants(name))
            return;

        album.Attempt($"{folder}/{name}", () =>
        {
            using var play = enter().WaitForCamera();
            if (moves == null)
                play.Run(PanelsSeconds);
            moves?.Invoke(play);
            Shoot(name);
        });
    }
}
