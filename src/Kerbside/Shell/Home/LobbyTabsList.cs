namespace Kerbside.Shell.Home;

/// <summary>The lobby's tabs, in the order of its pages.</summary>
public sealed class LobbyTabsList : Component
{
    public required LobbyTab[] tabs;

    public void Select(int idx, bool immediate)
    {
        foreach (var (i, tab) in tabs.Index())
            tab.SetSelected(i == idx, immediate);
    }
}
