/*
 * Edits a wall in two places at once: the record, which is what gets saved, and the wall's own
 * fields. Each handler sets both to the same value before Apply refreshes the wall and saves. The
 * opener must set wall before the first frame.
 */
namespace Kerbside.Editor.Menus;

/// <summary>Opens, flips, paints or removes a wall.</summary>
public sealed class EditorWallMenu() : EditorMenu(reach: 360)
{
    public required Node stateButton, flipButton, colorButtonsContainer;

    public Wall wall = null!;

    public void OnNoneButtonClick()
    {
        wall.tile?.DeleteWall(wall);
        Save();
        Close();
    }

    public void OnStateButtonClick()
    {
        // The new value comes from the record and goes to both. A state other than Closed becomes
        // Closed.
        wall.state = wall.info.state = wall.info.state == WallState.Closed ? WallState.Opened : WallState.Closed;
        Apply();
    }

    public void OnFlipButtonClick()
    {
        wall.isFlipped = wall.info.flipped = !wall.info.flipped;
        Apply();
    }

    public void OnColorButtonClick(WallColor color)
    {
        wall.color = wall.info.color = color;
        Apply();
    }

    protected override bool IsItem(EditorItemInfo item) => item.wallKind == wall.info.kind;

    protected override void UpdateButtons()
    {
        // A kind without details offers none of these three controls.
        var wallDetails = Info.GetWallDetails(wall.info.kind);
        stateButton.SetActive(wallDetails is { useState: true });
        flipButton.SetActive(wallDetails is { useFlip: true });
        colorButtonsContainer.SetActive(wallDetails is { useColor: true });
    }

    void Apply()
    {
        wall.Refresh(false);
        Save();
    }
}
