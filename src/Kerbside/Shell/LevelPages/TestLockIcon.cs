namespace Kerbside.Shell.LevelPages;

/// <summary>For developers: shows the window that announces the page's episode.</summary>
public sealed class TestLockIcon : Component
{
    public required LevelsPage page;

    public void OnButtonClick() => WindowsManager.ShowWindow<EpisodeUnlockedWindow>().episode = Profile.presetEpisodes[page.index];
}
