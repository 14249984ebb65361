namespace Kerbside.Play.Tutorials;

/// <summary>A picture and a sentence or two about what is new in the level. A press on the board closes it.</summary>
public sealed class LevelTutorialWindow : SideWindow
{
    public required Image image;
    public required Label message;

    public TutorialInfo? tutorialInfo;

    protected override void OnCreate()
    {
        base.OnCreate();
        hiddenDelta = new(0, -440, 0);
    }

    protected override void OnFirstFrame()
    {
        // The name can come from a pasted level, and must not lead out of the folder.
        if (tutorialInfo?.image is { Length: > 0 } name && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-'))
            image.Sprite = Sprite.Find("Tutorial/" + name);
        image.Node.SetActive(image.Sprite != null);

        Localizing.OnLanguageChange += ShowMessage;
        ShowMessage();
    }

    protected override void OnFrame()
    {
        if (shown && Input.PointerPressed && !TouchManager.IsPointerOverUIObject())
            Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Localizing.OnLanguageChange -= ShowMessage;
    }

    void ShowMessage() => message.Text = Told(tutorialInfo?.message, TutorialGesture.IsDrawing(Game.instance));

    /// <summary>
    /// A message with a key teaches a gesture, which differs between the schemes that take taps and those that draw: the
    /// string table holds it for each, under the key followed by "_Click" or "_Draw". Without that entry the level's own text
    /// stands.
    /// </summary>
    static string Told(LocalizedString? message, bool isDrawing)
    {
        if (message is not { key.Length: > 0 })
            return message;

        string told = Strings.Get(message.key + (isDrawing ? "_Draw" : "_Click"));
        return told != "" ? told : message;
    }
}
