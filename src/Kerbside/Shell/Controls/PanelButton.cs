namespace Kerbside.Shell.Controls;

/// <summary>A button that slides in and out on a panel of its own, and passes its clicks on.</summary>
public abstract class PanelButton : Behaviour
{
    public required HideableAnchoredSidePanel panel;

    public event Action? OnClick;

    public void OnButtonClick() => OnClick?.Invoke();

    public void Show() => panel.Show();

    public void Hide() => panel.Hide();
}

public sealed class InfoPanelButton : PanelButton;

public sealed class MutePanelButton : PanelButton;
