namespace Kerbside.Editor.Sharing;

/// <summary>Hands a text to other programs. A desktop has no share sheet, so it goes by the clipboard.</summary>
public static class ShareContent
{
    public static void ShareText(string text)
    {
        Platform.Clipboard = text;
        WindowsManager.ShowMessage(MessageDialog.Kind.Info, Strings.Get("ShareContent_Copied"));
    }
}
