/*
 * Edits the record of one decor in place, then has the decor redraw itself and the level saved.
 * The opener must set editorDecor before the first frame, when UpdateButtons reads its kind.
 */
namespace Kerbside.Editor.Menus;

/// <summary>Turns, flips or removes a decor.</summary>
public sealed class EditorDecorMenu() : EditorMenu(reach: 360)
{
    public required Node rotateButton, flipButton;

    public EditorDecor editorDecor = null!;

    public void OnRemoveButtonClick()
    {
        LevelEditor.Current.RemoveDecor(editorDecor);
        Close();
    }

    public void OnRotateButtonClick()
    {
        editorDecor.info.direction = Location.GetRotatedDirection(editorDecor.info.direction, Rotation.Right);
        Apply();
    }

    public void OnFlipButtonClick()
    {
        editorDecor.info.isFlipped = !editorDecor.info.isFlipped;
        Apply();
    }

    protected override bool IsItem(EditorItemInfo item) => item.decorKind == editorDecor.info.kind;

    protected override void UpdateButtons()
    {
        var decorDetails = Info.GetDecorDetails(editorDecor.info.kind);
        // A kind without details gets neither button. Both depend on the kind alone, so Apply need
        // not update them.
        rotateButton.SetActive(decorDetails is { useRotate: true });
        flipButton.SetActive(decorDetails is { useFlip: true });
    }

    void Apply()
    {
        editorDecor.Refresh();
        Save();
    }
}
