namespace Kerbside.Editor.Views;

/// <summary>A decor in the editor: its looks and its overlay, without its mechanism.</summary>
public sealed class EditorDecor : DecorBase
{
    /// <summary>What the pointer picks the model by. In play most decors have no collider.</summary>
    public required Template handle;

    public void Dismiss()
    {
        model?.overlay?.Hide(immidiate: false);
        EditorModels.Dismiss(Node, model);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (model == null)
            return;

        model.RemoveExtension();
        model.MakeInert();
        handle.Copy(model.Node);
        model.overlay?.Show(immidiate: false);
    }
}
