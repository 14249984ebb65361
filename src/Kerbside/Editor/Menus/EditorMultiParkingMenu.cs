/*
 * Lets one set of colour and direction buttons edit two places. The lift's position decides which:
 * while it is raised, EditedColor and EditedDirection lead to the secondary values of the record,
 * otherwise to the first ones. The inherited handlers work unchanged on top of that.
 */
namespace Kerbside.Editor.Menus;

/// <summary>The menu of a parking lift. It edits the place that is open, and raises the lift to get at the second one.</summary>
public sealed class EditorMultiParkingMenu : EditorFinishMenu
{
    public required Node liftUpIcon, liftDownIcon, colorsPanel, directionsPanel;

    bool colorsMode;

    public override TileColor EditedColor
    {
        get => isLifted ? Record.secondaryColor : Record.color;
        // The conditional ref picks the field itself, so the assignment lands in the record and
        // not in a copy.
        protected set => (isLifted ? ref Record.secondaryColor : ref Record.color) = value;
    }

    protected override Direction EditedDirection
    {
        get => isLifted ? Record.secondaryDirection : Record.direction;
        set => (isLifted ? ref Record.secondaryDirection : ref Record.direction) = value;
    }

    bool isLifted => tileExtention is TileMultiParking { IsLifted: true };

    public void OnColorsModeButtonClick() => SetColorsMode(true);

    public void OnDirectionsModeButtonClick() => SetColorsMode(false);

    public void OnLiftButtonClick()
    {
        // The buttons must follow, because the lift now exposes the other place with its own
        // direction.
        tileExtention.ChangeState();
        UpdateButtons();
    }

    public override void OnOutsideClick()
    {
        // Lowers a raised lift before the menu goes. The extension may have been deleted by then,
        // hence the check that it exists.
        if (isLifted && tileExtention.Exists())
            OnLiftButtonClick();
        base.OnOutsideClick();
    }

    protected override void UpdateButtons()
    {
        base.UpdateButtons();
        liftUpIcon.SetActive(!isLifted);
        liftDownIcon.SetActive(isLifted);
        colorsPanel.SetActive(colorsMode);
        directionsPanel.SetActive(!colorsMode);
    }

    void SetColorsMode(bool on)
    {
        colorsMode = on;
        UpdateButtons();
    }
}
