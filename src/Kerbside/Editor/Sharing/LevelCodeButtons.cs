namespace Kerbside.Editor.Sharing;

/// <summary>
/// The buttons by which levels get into the custom list. They show over that list only, and keep its pages up to date. The
/// scanner is offered only while a camera is connected; a picture of a code can always be opened.
/// </summary>
public sealed class LevelCodeButtons : Behaviour
{
    public required Node scanButton;

    int listedCount;

    protected override void OnFirstFrame()
    {
        listedCount = Profile.custom.levels.Count;
        var isShown = Profile.currentLevelsList == Profile.custom;
        Node.SetActive(isShown);
        // Listing the cameras takes a moment, so only the list that offers the scanner asks.
        scanButton.SetActive(isShown && Platform.HasCamera);
    }

    protected override void OnFrame()
    {
        if (listedCount == Profile.custom.levels.Count || WindowsManager.openedWindowsCount > 0 || ScenesManager.isFadeShown)
            return;

        Profile.custom.pageIndex = LevelsList.PagesCount - 1;
        ScenesManager.LoadScene(SceneNames.LevelsList);
    }
}
