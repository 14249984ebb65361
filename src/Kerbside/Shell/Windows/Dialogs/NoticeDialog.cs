namespace Kerbside.Shell.Windows.Dialogs;

/// <summary>A text under the icon and the title of its kind: what a message and a question have in common.</summary>
public abstract class NoticeDialog : PartsWindow
{
    public required Image icon;
    public required Label title;
    public required Label message;
    public MessageDialog.Kind kind;

    bool isOnScreen;

    protected virtual bool KeepsTitle => false;

    protected override void OnFirstFrame()
    {
        isOnScreen = true;
        ApplyLook();
    }

    internal void Present(MessageDialog.Kind newKind, string text)
    {
        (kind, message.Text) = (newKind, text);
        if (isOnScreen)
            ApplyLook();
    }

    void ApplyLook()
    {
        icon.Sprite = Sprite.Load(IconPath(kind));
        if (!KeepsTitle)
            title.Text = Strings.Get(TitleKey(kind));
    }

    public static string IconPath(MessageDialog.Kind kind) => $"Windows/Icons/window_{kind.ToString().ToLowerInvariant()}_icon";

    public static string TitleKey(MessageDialog.Kind kind) => $"MessageDialog_{kind}Title";
}
