namespace Kerbside.Shell.Home;

/// <summary>What one tab of the lobby shows: panels that slide in, and a pose of the camera.</summary>
public class LobbyPage : Behaviour
{
    public HideableSidePanel[] panels = [];
    public HideableAnchoredSidePanel[] anchoredPanels = [];
    public LobbyCamera.Mode cameraMode;

    IEnumerable<Hideable> AllPanels => [.. panels, .. anchoredPanels];

    public virtual void Show(bool immediate)
    {
        foreach (var panel in AllPanels)
            panel.Show(immediate);
    }

    public virtual void Hide(bool immediate)
    {
        foreach (var panel in AllPanels)
            panel.Hide(immediate);
    }
}
