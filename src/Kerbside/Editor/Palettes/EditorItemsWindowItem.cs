/*
 * Draws its entry once, on the first frame, so info must be set before then, and hands clicks on
 * through OnSelect.
 */
namespace Kerbside.Editor.Palettes;

/// <summary>One item in the <see cref="EditorItemsWindow"/>, pictured and named as the level's skin has it.</summary>
public sealed class EditorItemsWindowItem : Behaviour
{
    public required UIButton uiButton;
    public required CanvasGroup frame;
    public required Image icon;
    public required Label title;
    public EditorItemInfo? info;

    public event Action<EditorItemsWindowItem>? OnSelect;

    protected override void OnFirstFrame()
    {
        if (info == null)
            return;

        // The name goes by ref through a local variable, so a correction for the skin reaches the
        // label without being assigned to info.title here.
        string name = info.title;
        EditorNames.CorrectName(info, Skins.Current, ref name);
        (title.Text, icon.Sprite) = (name, EditorBrush.Of(info).Icon(Skins.Current));
        uiButton.downScale = new(1.1f, 0.95f, 1);
    }

    public void SetSelected(bool selected) => frame.Alpha = selected ? 1 : 0;

    public void OnPointerClick() => OnSelect?.Invoke(this);
}
