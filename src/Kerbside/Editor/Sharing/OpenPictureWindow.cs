namespace Kerbside.Editor.Sharing;

/// <summary>Waits for a picture of a level's code: one that is dropped on the game, or chosen in the system's file dialog.</summary>
public sealed class OpenPictureWindow : PartsWindow
{
    /// <summary>More than cameras take. A tiny file can claim a size that would take minutes to read.</summary>
    const int LongestPhotoSide = 12_000;

    /// <summary>A larger picture is read at a fraction of its size: a code that fills a tenth of a photo still keeps its squares apart.</summary>
    const int ReadSide = 4096;

    /// <summary>
    /// A photograph is shrunk as it is read, but a picture of another kind is read whole first: it may be as large as the largest
    /// photograph of a phone, which then takes a fifth of a gigabyte on the way.
    /// </summary>
    const long MostWholePixels = 8000 * 6000;

    public required UIButton chooseButton;

    /// <summary>Says that the last picture held no level.</summary>
    public required Node failureNote;

    /// <summary>Says why the level in the last picture cannot be played.</summary>
    public required Node refusalNote;

    readonly CancellationTokenSource closing = new();

    /// <summary>A picture is being read, away from the frames.</summary>
    public bool IsReading { get; private set; }

    /// <summary>Why the level in the last picture cannot be played, when it was a level.</summary>
    public LevelRefusal? Refusal { get; private set; }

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

    /// <summary>The picture that comes while another is read is left alone.</summary>
    void Open(string path)
    {
        if (shown && !IsReading)
            StartRoutine(Receive(Task.Run(() => Read(path))));
    }

    IEnumerable<Wait> Receive(Task<CodeReading> reading)
    {
        (IsReading, chooseButton.active) = (true, false);
        Refusal = null;
        failureNote.SetActive(false);
        refusalNote.SetActive(false);
        yield return Wait.Until(() => reading.IsCompleted);
        (IsReading, chooseButton.active) = (false, true);

        var result = reading.IsCompletedSuccessfully ? reading.Result : CodeReading.Nothing;
        if (reading.Exception is { } failure)
            Log.Exception(failure.InnerException ?? failure);
        if (result.Level is { } level)
        {
            LevelCodes.Receive(level);
            Close();
            yield break;
        }
        Refusal = result.Refusal;
        failureNote.SetActive(Refusal == null);
        refusalNote.SetActive(Refusal != null);
    }

    static CodeReading Read(string path) =>
        PictureFile.ReadShrunk(path, ReadSide, LongestPhotoSide, MostWholePixels) is { } picture
            ? new QRCodeLevelReader().ReadCode(picture.Pixels, picture.Width, picture.Height)
            : CodeReading.Nothing;
}
