namespace Kerbside.Editor.Views;

/// <summary>A pickup in the editor.</summary>
public sealed class EditorDrop : DropBase
{
    public void Dismiss() => EditorModels.Dismiss(Node, model);
}
