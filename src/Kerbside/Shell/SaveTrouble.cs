namespace Kerbside.Shell;

/// <summary>
/// Tells the player when their progress cannot be kept: at start-up over a store that cannot be opened, which is then left as
/// it is, or that could not be read, and at the first save that fails for each reason. The store goes on retrying behind the
/// message, and once a save succeeds the next failure is told again.
/// </summary>
public sealed class SaveTrouble
{
    const string DialogType = "SaveTroubleDialog", DamagedDialogType = "DamagedStoreDialog";

    readonly HashSet<StoreFault> told = [];

    /// <summary>Opens the message if a save has just failed for a reason not told yet. Called once a frame.</summary>
    public void Watch()
    {
        if (Preferences.SaveFault is not { } fault)
            told.Clear();
        else if (told.Add(fault))
            Tell(Strings.Get("SaveTrouble_Message"), fault);
    }

    /// <summary>Offers, over the scene that comes first, to play on without saving or to quit.</summary>
    public static void OfferToPlayOn(StoreFault fault)
    {
        var dialog = (ConfirmDialog)WindowsManager.ShowDialog(DialogType);
        dialog.Present(MessageDialog.Kind.Warning, Describe(Strings.Get("SaveTrouble_OpenMessage"), fault));
        dialog.keepOnSceneChange = true;
        dialog.OnNo += Platform.Quit;
    }

    /// <summary>
    /// Says, before anything of a new player's, that the stored progress could not be read and where the damaged file is kept,
    /// and offers to start over, which goes on to <paramref name="startOver"/>, or to quit.
    /// </summary>
    public static void OfferToStartOver(string damagedFile, Action startOver)
    {
        ScenesManager.Uncover();
        var dialog = (ConfirmDialog)WindowsManager.ShowDialog(DamagedDialogType);
        var folder = AsTyped(Path.GetDirectoryName(damagedFile)!);
        dialog.Present(MessageDialog.Kind.Warning, string.Format(Strings.Get("SaveTrouble_Damaged"), Path.GetFileName(damagedFile), folder));
        dialog.mustAnswer = true;
        dialog.OnNo += Platform.Quit;
        dialog.OnYes += () =>
        {
            Preferences.StartOver();
            startOver();
        };
    }

    static void Tell(string text, StoreFault fault) =>
        WindowsManager.ShowMessage(MessageDialog.Kind.Warning, Describe(text, fault)).keepOnSceneChange = true;

    static string Describe(string text, StoreFault fault) =>
        string.Format(text, Strings.Get($"SaveTrouble_{fault}"), AsTyped(Platform.PlayerFolder));

    /// <summary>A folder as the player would type it: under the home folder it starts with "~".</summary>
    static string AsTyped(string folder)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return !OperatingSystem.IsWindows() && home.Length > 1 && folder.StartsWith(home + Path.DirectorySeparatorChar)
            ? "~" + folder[home.Length..]
            : folder;
    }
}
