/*
 * Handles the debug and admin modes and the tools behind them. A long press on the version opens
 * an input dialog, and a matching code reveals the row of its mode and switches that on.
 * Profile.allowDebMode gates the dialog, its answer and the tools.
 */
namespace Kerbside.Shell.Windows.Options;

// What hides behind the long presses on the version and on the icon.
public sealed partial class SettingsWindow
{
    InputDialog? inputDialog;

    public void OnAdminModeCheckBoxStateChange() => Profile.isAdminMode = adminModeCheckbox.isOn;

    public void OnDebugModeCheckBoxStateChange()
    {
        Profile.isDebugMode = debugModeCheckbox.isOn;
        UpdateVersion();
    }

    public static void OnDebugSeetingsClick() => OpenTool("DebugSettingsWindow");

    public static void OnAdSettingsClick() => OpenTool(nameof(AdSettingsWindow));

    public static void OnAdminSettingsClick() => OpenTool("AdminSettingsWindow");

    public static void OnIconLongPress()
    {
        // Read before the flag is set below; afterwards the answer would come out as known for
        // every device.
        var wasListed = AdsManager.adMobTestDevice || AdMobController.testDevices.Contains(AdMobUtils.GetAdMobDeviceID());
        AdsManager.adMobTestDevice = true;
        WindowsManager.ShowMessage(
            MessageDialog.Kind.Info, Strings.Get(wasListed ? "SettingsWindow_DeviceKnown" : "SettingsWindow_DeviceAdded"));
    }

    public void OnVersionLongPress()
    {
        if (!Profile.allowDebMode)
            return;

        inputDialog = WindowsManager.ShowWindow<InputDialog>(WindowLayer.Dialog);
        inputDialog.OnConfirmInput += OnInputDialogConfirmInput;
        inputDialog.OnHideStart += OnInputDialogHide;
    }

    static void OpenTool(string window)
    {
        if (Profile.allowDebMode)
            WindowsManager.ShowWindow(window);
    }

    static void Reveal(Node row, UICheckbox mode)
    {
        row.SetActive(true);
        // Raises the change event, unlike a silent update, so that listeners learn of the new
        // mode.
        mode.SetState(true, immediate: false, withEvent: true);
    }

    void OnInputDialogConfirmInput(string text)
    {
        if (!Profile.allowDebMode)
            return;

        // Detaching first means that one dialog delivers one answer, even if the code matches
        // nothing.
        ForgetInputDialog();
        if (Settings.IsDebugCode(text))
            Reveal(debugModeObj, debugModeCheckbox);
        else if (Settings.IsAdminCode(text))
            Reveal(adminModeObj, adminModeCheckbox);
    }

    void OnInputDialogHide(Window window) => ForgetInputDialog();

    /// <summary>
    /// Reached from the confirmation, the dialog's hide and the window's OnDestroy; once the field
    /// is null, a repeated call does nothing.
    /// </summary>
    void ForgetInputDialog()
    {
        inputDialog?.OnConfirmInput -= OnInputDialogConfirmInput;
        inputDialog?.OnHideStart -= OnInputDialogHide;
        inputDialog = null;
    }
}
