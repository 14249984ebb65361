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

    /// <summary>
    /// Takes back whatever this window's Copy makes, a level half built included: only a text that is no level, and a board
    /// larger than the editor's, are refused.
    /// </summary>
    static LevelInfo? Read(string text, out string refusal)
    {
        refusal = "";
        try
        {
            return new LevelInfo(JsonNode.Parse(text)).WellFormed();
        }
        catch (LevelRefusedException refused)
        {
            Log.Info(refused.Message);
            refusal = LevelCodes.RefusalMessage(refused.Reason);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            refusal = Strings.Get("LevelEditorShareWindow_ClipboardUnreadable");
        }
        return null;
    }
}
