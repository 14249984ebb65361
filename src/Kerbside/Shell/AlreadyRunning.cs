using System.Globalization;

namespace Kerbside.Shell;

/// <summary>
/// Stands in for the application object in a copy of the game that was started while another keeps the player's files. It
/// says so in the player's language and quits once they have read it; it starts no service, so nothing of it is kept.
/// </summary>
public sealed class AlreadyRunning : Behaviour
{
    public const string SceneName = "AlreadyRunning";
    public const string DialogType = "AlreadyRunningDialog";

    protected override void OnCreate()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        Time.TargetFrameRate = App.FrameRate;
        Localizing.Init();
    }

    protected override void OnFirstFrame()
    {
        var dialog = (MessageDialog)WindowsManager.ShowDialog(DialogType);
        dialog.Present(MessageDialog.Kind.Info, Strings.Get("AlreadyRunning_Message"));
        dialog.OnOk += Platform.Quit;
        dialog.OnCancel += _ => Platform.Quit();
    }
}
