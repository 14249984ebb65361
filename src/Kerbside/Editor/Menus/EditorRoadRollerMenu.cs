namespace Kerbside.Editor.Menus;

/// <summary>Turns a road roller or a patrol car. A patrol's state is the side to which it turns.</summary>
public sealed class EditorRoadRollerMenu() : EditorMechanismMenu(NarrowReach)
{
    public required Node rotateButton, stateButton;

    protected override void UpdateButtons()
    {
        rotateButton.SetActive(Details.useRotation);
        stateButton.SetActive(Details.useState);
    }
}
