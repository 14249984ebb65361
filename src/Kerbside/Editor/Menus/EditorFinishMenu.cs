namespace Kerbside.Editor.Menus;

/// <summary>The menu of a place that takes a car from one heading, along one axis or from anywhere.</summary>
public class EditorFinishMenu() : EditorMechanismMenu(NarrowReach)
{
    public required DirectionPanels directionPanels;

    protected override void UpdateButtons() => directionPanels.Show(EditedDirection);
}

public sealed record DirectionPanels(Node OneDirection, Node TwoDirections, Node AnyDirection)
{
    public void Show(Direction direction)
    {
        AnyDirection.SetActive(direction == Direction.Any);
        TwoDirections.SetActive(direction is Direction.NorthSouth or Direction.EastWest);
        OneDirection.SetActive(!AnyDirection.IsActiveSelf && !TwoDirections.IsActiveSelf);
    }
}
