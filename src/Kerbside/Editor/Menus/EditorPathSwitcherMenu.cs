/*
 * Picks a turntable's form, heading and colour through the shared mechanism edits. The flag
 * colorMode only switches pages and is not part of the record; the menu opens on the forms.
 */
namespace Kerbside.Editor.Menus;

/// <summary>The menu of a turntable, with one page for its form and one for its colour.</summary>
public sealed class EditorPathSwitcherMenu() : EditorMechanismMenu(WideReach)
{
    public required Dictionary<TileForm, Node> formButtons;
    public required Node rotateButton, colorButtonsGroup, formButtonsGroup;

    bool colorMode;

    public void OnFormButtonClick(TileForm form)
    {
        Record.form = form;
        // This form hides the rotate button, so an earlier heading could not be changed any more
        // and goes back to North.
        if (form == TileForm.None)
            Record.direction = Direction.North;
        Apply();
    }

    public void OnColorsButtonClick() => SetColorMode(true);

    public void OnFormsButtonClick() => SetColorMode(false);

    protected override void UpdateButtons()
    {
        // The form in use is left out, so only a real change is offered.
        foreach (var (form, button) in formButtons)
            button.SetActive(form != Record.form);
        rotateButton.SetActive(Record.form != TileForm.None);
        colorButtonsGroup.SetActive(colorMode);
        formButtonsGroup.SetActive(!colorMode);
    }

    void SetColorMode(bool on)
    {
        colorMode = on;
        UpdateButtons();
    }
}
