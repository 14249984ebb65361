/*
 * Resets the last car index at the first frame, then checks on every frame whether the back key is
 * meant for the scene. If so, it opens a confirm dialog whose Yes quits.
 */
namespace Kerbside.Shell.Home;

/// <summary>The hub between levels. Its back key asks whether to quit.</summary>
public sealed class Lobby : Behaviour
{
    protected override void OnFirstFrame() => Profile.ResetLastCarIndex();

    protected override void OnFrame()
    {
        if (!WindowsManager.IsBackKeyForScene)
            return;

        var dialog = WindowsManager.ShowConfirm(MessageDialog.Kind.Question, Strings.Get("ConfirmDialog_ExitMessage"));
        dialog.customTitle = true;
        dialog.title.Text = Strings.Get("ConfirmDialog_ExitTitle");
        dialog.OnYes += Platform.Quit;
    }
}
