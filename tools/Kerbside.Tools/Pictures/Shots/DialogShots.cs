/*
 * Photographs the general dialogs over the lobby: a message of each kind, then confirm, input and
 * waiting. The local Shoot takes each one through the same cycle, so a window is passed to it
 * already shown and filled in.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class DialogShots
{
    const string Sample = "The road ends here. Lay another tile, or move the finish next to the start.";

    [Shots("Dialogs", Fills = ["Windows/MessageDialog", "Windows/ConfirmDialog", "Windows/WaitingWindow"])]
    static void Dialogs(Studio studio)
    {
        using var play = Playthrough.InLobby();
        foreach (var kind in Enum.GetValues<MessageDialog.Kind>())
            Shoot(kind.ToString(), WindowsManager.ShowMessage(kind, Sample));
        Shoot("Confirm", WindowsManager.ShowConfirm(MessageDialog.Kind.Question, "Buy this booster for 15 gems?"));
        Shoot("Input", WindowsManager.ShowWindow<InputDialog>());

        var waiting = WindowsManager.ShowWindow<WaitingWindow>();
        waiting.message.Text = Strings.Get("WaitingWindow_GenericMessage");
        Shoot("Waiting", waiting);

        void Shoot(string name, Window window)
        {
            // Waits for the opening to finish, whatever its length, and then hides without
            // animation, so no dialog lingers in the next picture.
            play.RunUntil(() => window.showComplete);
            studio.Shoot(name);
            WindowsManager.HideWindow(window, immediate: true);
        }
    }
}
