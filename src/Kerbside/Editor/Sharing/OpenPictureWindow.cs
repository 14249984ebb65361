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

    /// <summary>
    /// Pictures are read one at a time, whichever window asked, as each may take a fifth of a gigabyte. A decode cannot be stopped
    /// half way: a window that closes while it reads lets the decode run out, unheeded, and a picture dropped on the next window
    /// waits until it has.
    /// </summary>
    static readonly SemaphoreSlim OneRead = new(1, 1);

    static int readsUnderway;

    public required UIButton chooseButton;

    /// <summary>Says that the last file held no level, and why: no picture to look in, or no code in the picture.</summary>
    public required Node failureNote;

    /// <summary>Says why the level in the last picture cannot be played.</summary>
    public required Node refusalNote;

    readonly CancellationTokenSource closing = new();
    bool isChoosing;

    /// <summary>How many pictures are being decoded at this moment, for windows open or closed.</summary>
    public static int ReadsUnderway => Volatile.Read(ref readsUnderway);

    /// <summary>A picture is being read, away from the frames, or waits for an earlier one to be.</summary>
    public bool IsReading { get; private set; }

    /// <summary>Why the level in the last picture cannot be played, when it was a level.</summary>
    public LevelRefusal? Refusal { get; private set; }

    /// <summary>Why the last file gave no picture to look in, when it gave none.</summary>
    public PictureFault? Fault { get; private set; }

    /// <summary>What the failure note says, in the current language.</summary>
    public string FailureMessage => Strings.Get(Fault switch
    {
        PictureFault.Unreadable => "OpenPictureWindow_Unreadable",
        PictureFault.NotAPicture => "OpenPictureWindow_NotAPicture",
        PictureFault.TooLarge => "OpenPictureWindow_TooLarge",
        _ => "OpenPictureWindow_Failure",
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        OnHideStart += _ => closing.Cancel();
    }

    protected override void OnFirstFrame() => chooseButton.Node.SetActive(Platform.PictureChooser != null);

    protected override void OnFrame()
    {
        if (Input.DroppedFile is { } path)
            Open(path);
    }

    // Once the window goes, nothing that it started is wanted: the file dialog closes, and a read that has not begun never does.
    protected override void OnDestroy() => closing.Cancel();

    public void OnChooseClick()
    {
        if (Platform.PictureChooser is { } chooser && !isChoosing && !IsReading)
            StartRoutine(AwaitChoice(chooser.Choose(closing.Token)));
    }

    IEnumerable<Wait> AwaitChoice(Task<string?> choice)
    {
        isChoosing = true;
        UpdateChooseButton();
        yield return Wait.Until(() => choice.IsCompleted);
        isChoosing = false;
        UpdateChooseButton();
        if (choice.Exception is { } failure)
            Log.Exception(failure);
        else if (choice is { IsCompletedSuccessfully: true, Result: { } path })
            Open(path);
    }

    /// <summary>The picture that comes while another is read is left alone.</summary>
    void Open(string path)
    {
        if (shown && !IsReading)
            StartRoutine(Receive(Read(path, closing.Token)));
    }

    IEnumerable<Wait> Receive(Task<CodeReading> reading)
    {
        IsReading = true;
        UpdateChooseButton();
        (Refusal, Fault) = (null, null);
        failureNote.SetActive(false);
        refusalNote.SetActive(false);
        yield return Wait.Until(() => reading.IsCompleted);
        IsReading = false;
        UpdateChooseButton();
        if (!shown)
            yield break;

        var result = reading.IsCompletedSuccessfully ? reading.Result : CodeReading.Nothing;
        if (reading.Exception is { } failure)
            Log.Exception(failure.InnerException ?? failure);
        if (result.Why is { } why)
            Log.Info("No picture was read: " + why);
        if (result.Level is { } level)
        {
            LevelCodes.Receive(level);
            Close();
            yield break;
        }
        (Refusal, Fault) = (result.Refusal, result.Fault);
        failureNote.SetActive(Refusal == null);
        refusalNote.SetActive(Refusal != null);
    }

    /// <summary>The player may look for a picture only while no other is being looked for or read.</summary>
    void UpdateChooseButton() => chooseButton.active = !isChoosing && !IsReading;

    static Task<CodeReading> Read(string path, CancellationToken closing) => Task.Run(async () =>
    {
        await OneRead.WaitAsync(closing);
        Interlocked.Increment(ref readsUnderway);
        try
        {
            var picture = PictureFile.ReadShrunk(path, ReadSide, LongestPhotoSide, MostWholePixels);
            closing.ThrowIfCancellationRequested();
            return new QRCodeLevelReader().ReadCode(picture.Pixels, picture.Width, picture.Height);
        }
        // The log is the main thread's: what went wrong is told there once the reading is taken in.
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return CodeReading.Unread((exception as PictureException)?.Fault ?? PictureFault.Unreadable, exception.Message);
        }
        finally
        {
            Interlocked.Decrement(ref readsUnderway);
            OneRead.Release();
        }
    }, closing);
}
