/*
 * Builds the node trees of the message, question, input and waiting windows. Most start with
 * Notice, which makes the panel and hands out its icon, title and message; these are then given to
 * the dialog object, so the panel has to come first. Frame.Around joins the two, and OnClick ties
 * a button to a dialog method by the button's name, so the names in both places must agree. Notice
 * sets no picture or text, which leaves them to be filled in through the dialog.
 */
namespace Kerbside.Templates.Shell;

/// <summary>The four dialogs that serve the whole game.</summary>
static class DialogTemplates
{
    [Template("Windows/MessageDialog")]
    static Node Message()
    {
        var panel = Notice(out var icon, out var title, out var message, Kit.Button("Ok", "Common_Ok", Tone.Green));
        var dialog = new MessageDialog { icon = icon, title = title, message = message };
        return Frame.Around(dialog, panel).OnClick("Ok", dialog.OnOkButtonClick);
    }

    [Template("Windows/ConfirmDialog")]
    static Node Confirm()
    {
        var answers = Kit.Row(Kit.Button("No", "Common_No", Tone.Red), Kit.Button("Yes", "Common_Yes", Tone.Green));
        var panel = Notice(out var icon, out var title, out var message, answers);
        var dialog = new ConfirmDialog { icon = icon, title = title, message = message };
        return Frame.Around(dialog, panel).OnClick("No", dialog.OnNoButtonClick).OnClick("Yes", dialog.OnYesButtonClick);
    }

    // Questions whose answers say what they do: quit, or play on without saving, which takes the room it needs.
    [Template("Windows/SaveTroubleDialog")]
    static Node SaveTrouble() => QuitOr("SaveTrouble_PlayOn");

    // Over progress that could not be read: quit, or start over as a new player.
    [Template("Windows/DamagedStoreDialog")]
    static Node DamagedStore() => QuitOr("SaveTrouble_StartOver");

    /// <summary>
    /// Reuses ConfirmDialog with other captions: quitting is the No answer, and yes is the text key
    /// of the other button, not its name. Code that handles the result must therefore read No as
    /// quit.
    /// </summary>
    static Node QuitOr(string yes)
    {
        var answers = Kit.Row(Kit.Button("No", "SaveTrouble_Quit", Tone.Red).Wide(240), Kit.Button("Yes", yes, Tone.Green).Wide(432));
        var panel = Notice(out var icon, out var title, out var message, answers);
        var dialog = new ConfirmDialog { icon = icon, title = title, message = message };
        return Frame.Around(dialog, panel).OnClick("No", dialog.OnNoButtonClick).OnClick("Yes", dialog.OnYesButtonClick);
    }

    // The message of a copy that was started twice, whose one button quits it.
    [Template("Windows/" + AlreadyRunning.DialogType)]
    static Node AlreadyRunningNotice()
    {
        var panel = Notice(out var icon, out var title, out var message, Kit.Button("Ok", "AlreadyRunning_Quit", Tone.Red));
        var dialog = new MessageDialog { icon = icon, title = title, message = message };
        return Frame.Around(dialog, panel).OnClick("Ok", dialog.OnOkButtonClick);
    }

    [Template("Windows/InputDialog")]
    static Node Prompt()
    {
        // The title is a fixed text here, so unlike in Notice no label is handed out for it.
        var panel = Kit.Panel(Kit.TextField("Input", out var field, "InputDialog_Hint"), Kit.Button("Ok", "Common_Ok", Tone.Green))
            .Titled(Kit.Ribbon("InputDialog_Title"));
        var dialog = new InputDialog { inputField = field };
        // Submitting from the field does the same as the Ok button. The argument is ignored, as
        // the dialog holds the field itself.
        field.OnSubmit += _ => dialog.OnOkButtonClick();
        // The third argument gives the frame a way to close the dialog. The message and confirm
        // dialogs pass none and are answered by their buttons.
        return Frame.Around(dialog, panel, dialog.OnCloseButtonClick).OnClick("Ok", dialog.OnOkButtonClick);
    }

    [Template("Windows/WaitingWindow")]
    static Node Waiting()
    {
        // There is no button and no close handler, so the player gets no control here to dismiss
        // the window; code has to close it.
        var panel = Kit.Panel(Kit.Spinner(216), Kit.Label(out var message, Styles.Heading)).Wide(696);
        return Frame.Around(new WaitingWindow { message = message }, panel);
    }

    /// <summary>
    /// The children are listed in the order they take in the panel. The caller supplies the
    /// buttons, one or a row, and must name them as its OnClick calls expect.
    /// </summary>
    static Node Notice(out Image icon, out Label title, out Label message, Node buttons) =>
        Kit.Panel(Kit.Icon(out icon, 216).PopsAsPicture(), Kit.Label(out message).PopsAsText(), Kit.Spacer(0), buttons)
            .Titled(Kit.Ribbon(out title));
}
