/*
 * Matches the controls to the catalog's details of the tile kind and to the record's present
 * direction. The inherited Apply calls UpdateButtons again after each edit, so the direction
 * buttons follow the heading.
 */
namespace Kerbside.Editor.Menus;

/// <summary>The menu of every mechanism that has none of its own. The catalog says which controls it shows.</summary>
public sealed class EditorTileMenu() : EditorMechanismMenu(WideReach)
{
    public required Node anyDirectionButton, twoDirectionsButton, oneDirectionButton, rotateButton, stateButton;
    public required Node noneColorButton, anyColorButton;
    public required Node[] colorButtons;

    protected override void UpdateButtons()
    {
        var (details, direction) = (Details, Record.direction);
        anyDirectionButton.SetActive(details.anyDirection && direction != Direction.Any);
        twoDirectionsButton.SetActive(details.twoDirection);
        // The pattern takes in all three directions, so useRotation is required for each. With it,
        // NorthSouth shows this button and the rotate button, Any only this one, and North only
        // the rotate button.
        oneDirectionButton.SetActive(details.useRotation && direction is Direction.NorthSouth or Direction.EastWest or Direction.Any);
        rotateButton.SetActive(details.useRotation && direction != Direction.Any);
        stateButton.SetActive(details.useState);
        Array.ForEach(colorButtons, button => button.SetActive(details.useColor));
        noneColorButton.SetActive(details.noColor);
        anyColorButton.SetActive(details.anyColor);
    }
}
