/*
 * Writes a pickup's colour, tag and id straight into its record and saves after each. The opener
 * must set editorDrop before the first frame, when the fields are filled from it.
 */
namespace Kerbside.Editor.Menus;

/// <summary>Paints, labels or removes a pickup.</summary>
public sealed class EditorDropMenu() : EditorMenu(reach: 360)
{
    public required Node colorButtonsContainer;
    public required TextField tagField, idField;

    public EditorDrop editorDrop = null!;

    public void OnRemoveButtonClick()
    {
        LevelEditor.Current.RemoveDrop(editorDrop);
        Close();
    }

    public void OnColorButtonClick(WallColor color)
    {
        editorDrop.info.color = color;
        editorDrop.Refresh();
        Save();
    }

    /// <summary>
    /// Unlike a colour, a tag or an id is saved without refreshing the pickup's view.
    /// </summary>
    public void OnTagFieldEndEdit(string value)
    {
        editorDrop.info.tag = value;
        Save();
    }

    public void OnIdFieldEndEdit(string value)
    {
        editorDrop.info.id = value;
        Save();
    }

    protected override bool IsItem(EditorItemInfo item) => item.dropKind == editorDrop.info.kind;

    protected override void UpdateButtons()
    {
        // A kind without details shows no controls here. The record's tag and id may be null,
        // which the fields show as empty text.
        var dropDetails = Info.GetDropDetails(editorDrop.info.kind);
        colorButtonsContainer.SetActive(dropDetails is { useColor: true });
        tagField.Node.SetActive(dropDetails is { useTag: true });
        idField.Node.SetActive(dropDetails is { useId: true });
        (tagField.Text, idField.Text) = (editorDrop.info.tag ?? "", editorDrop.info.id ?? "");
    }
}
