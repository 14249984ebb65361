namespace Kerbside.Editor.Sharing;

/// <summary>Sends the edited level out as text, or replaces it by the text on the clipboard.</summary>
public sealed class LevelEditorShareWindow : SideWindow
{
    static LevelProfile Edited => Profile.currentLevel ?? throw new InvalidOperationException("There is no level to share.");

    static string LevelText => Edited.info.GetJSON(includeSkin: true, includeStars: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        hiddenDelta = new(0, 1200, 0);
    }

    public static void OnCopyToBufferClick()
    {
        Log.Info("Copy to buffer");
        Platform.Clipboard = LevelText;
    }

    public static void OnShareClick()
    {
        Log.Info("Share");
        ShareContent.ShareText(LevelText);
    }

    public static void OnLoadFromBufferClick()
    {
        Log.Info("Load from buffer");
        var text = Platform.Clipboard;
        if (string.IsNullOrEmpty(text))
            WindowsManager.ShowMessage(MessageDialog.Kind.Error, Strings.Get("LevelEditorShareWindow_ClipboardEmpty"));
        else if (Read(text, out var refusal) is not { } pasted)
            WindowsManager.ShowMessage(MessageDialog.Kind.Error, refusal);
        else
        {
            pasted.id = Edited.id;
            Edited.info = pasted;
            Profile.currentLevelsList.SaveLevel(pasted.id);
            ScenesManager.LoadScene(SceneNames.LevelEditor);
        }
    }

    static LevelInfo? Read(string text, out string refusal)
    {
        refusal = "";
        try
        {
            // Any other object would read as an empty level, and wipe out the player's work.
            var json = JsonNode.Parse(text);
            return json["tls"].IsArray ? new LevelInfo(json).Verified() : throw new FormatException("The text has no list of tiles.");
        }
        catch (BoardTooLargeException exception)
        {
            Log.Info(exception.Message);
            refusal = LevelCodes.TooLargeMessage;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            refusal = Strings.Get("LevelEditorShareWindow_ClipboardUnreadable");
        }
        return null;
    }
}
