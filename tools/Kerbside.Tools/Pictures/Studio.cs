namespace Kerbside.Tools.Pictures;

/// <summary>Takes pictures of the running world into one folder of the gallery.</summary>
public sealed class Studio
{
    readonly Gallery gallery;
    readonly string folder;

    internal Studio(Gallery gallery, string folder) => (this.gallery, this.folder) = (gallery, folder);

    /// <summary>Whether the filter asks for the picture, so that a long series can skip staging the others.</summary>
    public bool Wants(string name) => gallery.Wants($"{folder}/{name}");

    /// <summary>Runs one more frame, and keeps its picture.</summary>
    public void Shoot(string name) => gallery.Shoot($"{folder}/{name}", Gallery.ScreenSize);

    /// <summary>Keeps a picture of the board as the game shows it, after the moves if there are any.</summary>
    public void ShootBoard(string name, BoardPlan board, Action<Playthrough>? moves = null) =>
        ShootLevel(name, () => Playthrough.OnBoard(board), moves);

    /// <summary>A level that cannot be played is reported, and the series goes on.</summary>
    public void ShootLevel(string name, Func<Playthrough> enter, Action<Playthrough>? moves = null)
    {
        if (!Wants(name))
            return;

        gallery.Attempt($"{folder}/{name}", () =>
        {
            using var play = enter().WaitForCamera();
            moves?.Invoke(play);
            Shoot(name);
        });
    }
}
