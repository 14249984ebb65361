namespace Kerbside.Editor.Menus;

/// <summary>The menu of a wash, a spray shop or a pit stop: a finish's, with colours only where the catalog has them.</summary>
public sealed class EditorCarWashMenu : EditorFinishMenu
{
    /// <summary>The four colours, and the same together with the any colour.</summary>
    public required Node separateColorsPanel, colorModesPanel;

    protected override void UpdateButtons()
    {
        base.UpdateButtons();
        separateColorsPanel.SetActive(Details is { useColor: true, anyColor: false });
        colorModesPanel.SetActive(Details is { useColor: true, anyColor: true });
    }
}
