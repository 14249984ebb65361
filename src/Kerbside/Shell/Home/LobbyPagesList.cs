namespace Kerbside.Shell.Home;

/// <summary>Keeps one page of the lobby on show, with its tab and its camera pose.</summary>
public sealed class LobbyPagesList : Behaviour
{
    const int LandingIndex = 2;

    public required LobbyPage[] pages;
    public required LobbyCamera lobbyCamera;
    public required LobbyTabsList tabsList;

    protected override void OnFirstFrame()
    {
        foreach (var page in pages)
            page.Node.SetActive(true);
        StartRoutine(Init());
    }

    public void ShowPage(int index)
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        ShowPage(index, immediate: false);
    }

    public void ShowPage(int index, bool immediate)
    {
        foreach (var (i, page) in pages.Index())
        {
            if (i == index)
            {
                lobbyCamera.SetMode(page.cameraMode, immediate);
                page.Show(immediate);
            }
            else
                page.Hide(immediate);
        }
        tabsList.Select(index, immediate);
    }

    IEnumerable<Wait> Init()
    {
        // The panels take this long to learn their places.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        ShowPage(LandingIndex, immediate: true);
    }
}
