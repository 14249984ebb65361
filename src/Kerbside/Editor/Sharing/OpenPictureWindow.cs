namespace Kerbside.Editor.Sharing;

/// <summary>Waits for a picture of a level's code: one that is dropped on the game, or chosen in the system's file dialog.</summary>
public sealed class OpenPictureWindow : PartsWindow
{
    /// <summary>More than cameras take. A tiny file can claim a size that would use up all memory.</summary>
    const int LongestPhotoSide = 12_000;

    public required UIButton chooseButton;

    /// <summary>Says that the last picture held no level.</summary>
    public required Node failureNote;

    readonly CancellationTokenSource closing = new();

    protected override void OnFirstFrame() => chooseButton.Node.SetActive(Platform.PictureChooser != null);

    protected override void OnFrame()
    {
        if (Input.DroppedFile is { } path)
            Open(path);
    }

    protected override void OnDestroy() => closing.Cancel();

    public void OnChooseClick()
    {
        if (Platform.PictureChooser is { } chooser)
            StartRoutine(AwaitChoice(chooser.Choose(closing.Token)));
    }

    IEnumerable<Wait> AwaitChoice(Task<string?> choice)
    {
        chooseButton.active = false;
        yield return Wait.Until(() => choice.IsCompleted);
        chooseButton.active = true;
        if (choice.Exception is { } failure)
            Log.Exception(failure);
        else if (choice is { IsCompletedSuccessfully: true, Result: { } path })
            Open(path);
    }

    void Open(string path)
    {
        if (!shown)
            return;

        if (TryReceive(path))
            Close();
        else
            failureNote.SetActive(true);
    }

    static bool TryReceive(string path)
    {
        try
        {
            return PictureFile.Decode(File.ReadAllBytes(path), LongestPhotoSide) is { } picture
                && LevelCodes.ScanQRCodeFromTexture(picture);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
