namespace Kerbside.Shell;

/// <summary>
/// Tells the player when their progress cannot be kept: at start-up over a store that cannot be opened, which is then left as
/// it is, or that could not be read (kept aside, or left in its place where nothing new can be made beside it), and at the
/// first save that fails for each reason. The store goes on retrying behind the
/// message, and once a save succeeds the next failure is told again. A save refused because another copy of the game has
/// taken the player's files can never succeed in this run: that is offered as a choice between playing on unsaved and
/// quitting, and takes the place of an earlier message that promised a later save.
/// </summary>
public sealed class SaveTrouble
{
    const string DialogType = "SaveTroubleDialog", DamagedDialogType = "DamagedStoreDialog";

    readonly HashSet<StoreFault> told = [];
    MessageDialog? promise;
    string promised = "";

    /// <summary>Opens the message if a save has just failed for a reason not told yet. Called once a frame.</summary>
    public void Watch()
    {
        if (Preferences.SaveFault is not { } fault)
        {
            told.Clear();
            return;
        }
        if (!told.Add(fault))
            return;

        if (fault == StoreFault.TakenByAnotherCopy)
        {
            if (promise is { shown: true } && promise.message.Text == promised)
                promise.Close();
            Offer(Describe(Strings.Get("SaveTrouble_TakenMessage"), fault));
        }
        else
        {
            promised = Describe(Strings.Get("SaveTrouble_Message"), fault);
            promise = WindowsManager.ShowMessage(MessageDialog.Kind.Warning, promised);
            promise.keepOnSceneChange = true;
        }
    }

    /// <summary>
    /// Offers, over the scene that comes first, to play on without saving or to quit. Progress that could not be read, and
    /// stays where it lies because nothing new can be made beside it, is named as such.
    /// </summary>
    public static void OfferToPlayOn(StoreFault fault)
    {
        if (Preferences.UnreadFile is not { } unread)
        {
            Offer(Describe(Strings.Get("SaveTrouble_OpenMessage"), fault));
            return;
        }

        var folder = AsTyped(Path.GetDirectoryName(unread)!);
        Offer(string.Format(Strings.Get("SaveTrouble_Unread"), Path.GetFileName(unread), folder, Reason(fault)));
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

    static void Offer(string text)
    {
        var dialog = (ConfirmDialog)WindowsManager.ShowDialog(DialogType);
        dialog.Present(MessageDialog.Kind.Warning, text);
        dialog.keepOnSceneChange = true;
        dialog.OnNo += Platform.Quit;
    }

    static string Describe(string text, StoreFault fault) => string.Format(text, Reason(fault), AsTyped(Platform.PlayerFolder));

    /// <summary>Why nothing can be saved, in the player's words; what is in the way is named by the name it has in the folder.</summary>
    static string Reason(StoreFault fault) =>
        string.Format(Strings.Get($"SaveTrouble_{fault}"), Path.GetFileName(Preferences.Obstacle ?? ""));

    /// <summary>A folder as the player would type it: under the home folder it starts with "~".</summary>
    static string AsTyped(string folder)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return !OperatingSystem.IsWindows() && home.Length > 1 && folder.StartsWith(home + Path.DirectorySeparatorChar)
            ? "~" + folder[home.Length..]
            : folder;
    }
}
