namespace Kerbside.Editor.Sharing;

/// <summary>The buttons by which levels get into the custom list. They show over that list only, and keep its pages up to date.</summary>
public sealed class LevelCodeButtons : Behaviour
{
    int listedCount;

    protected override void OnFirstFrame()
    {
        listedCount = Profile.custom.levels.Count;
        Node.SetActive(Profile.currentLevelsList == Profile.custom);
    }

    protected override void OnFrame()
    {
        if (listedCount == Profile.custom.levels.Count || WindowsManager.openedWindowsCount > 0 || ScenesManager.isFadeShown)
            return;

        Profile.custom.pageIndex = LevelsList.PagesCount - 1;
        ScenesManager.LoadScene(SceneNames.LevelsList);
    }
}
