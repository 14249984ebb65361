/*
 * Looks for a level's code in the camera's picture on a background thread while the window keeps
 * showing that picture. OnFrame draws each new frame and leaves it in waitingFrame; ScanTask takes
 * it from there, searches it and publishes the result in lastReading, which UpdateElements turns
 * into the state of the play button. The thread starts in ShowWindowComplete, and only if OnCreate
 * obtained a camera; cancelling the scanning token in OnDestroy or OnAppQuit ends it. Playing a
 * level opens a preview and stops the camera until that preview has hidden.
 */
namespace Kerbside.Editor.Sharing;

/// <summary>Shows what the camera sees while a thread of its own looks for a level's code in it, and offers to play that level.</summary>
public sealed class ScanQRCodeWindow : PartsWindow
{
    const int CameraSide = 860, CameraFrameRate = 30, ScanMilliseconds = 250;

    public required UIButton playButton;
    public required RawImage cameraOutput;
    public required Image foundIndicator;
    public required Sprite? foundSprite, notFoundSprite;

    /// <summary>Stands in for the picture on a machine without a camera.</summary>
    public required Node noCameraNote;

    readonly QRCodeLevelReader qrCodeReader = new();
    /// <summary>
    /// Cancelled once and never renewed, so a scan that has ended does not begin again in this
    /// window.
    /// </summary>
    readonly CancellationTokenSource scanning = new();
    IWebcam? camTexture;
    Window? previewWindow;
    Quaternion baseRotation;

    // What the two threads hand each other: the newest frame that has not been searched, and what the last search found.
    Texture? waitingFrame;
    /// <summary>
    /// Replaced as a whole by the scan thread, so a level and a refusal never come from two
    /// different searches.
    /// </summary>
    volatile CodeReading lastReading = CodeReading.Nothing;

    public Thread? scanThread { get; private set; }

    public bool HasCamera => camTexture != null;

    /// <summary>Why the level of the code in sight cannot be played, when it cannot.</summary>
    public LevelRefusal? RefusalInSight => lastReading.Refusal;

    LevelInfo? lastReadedLevel => lastReading.Level;

    bool isScan => !scanning.IsCancellationRequested;

    protected override void OnCreate()
    {
        base.OnCreate();
        camTexture = Platform.OpenCamera(CameraSide, CameraSide, CameraFrameRate);
        baseRotation = cameraOutput.Node.LocalRotation;
        noCameraNote.SetActive(!HasCamera);
    }

    protected override void OnFirstFrame() => UpdateElements();

    protected override void OnEnable() => camTexture?.Play();

    protected override void OnDisable() => camTexture?.Stop();

    protected override void OnFrame()
    {
        if (camTexture == null)
            return;

        if (camTexture.TakeFrame() is { } frame)
        {
            ShowFrame(frame);
            UpdateElements();
            // A frame not yet searched is overwritten. The camera is asked for 30 frames a second
            // and at most 4 are searched, so the scanner gets the newest one instead of falling
            // behind.
            Volatile.Write(ref waitingFrame, frame);
        }

        // Both can change while the camera runs, so they are applied on every frame. The turn
        // starts from baseRotation rather than the current rotation, or the angles would add up.
        var angle = camTexture.RotationAngle;
        cameraOutput.Node.LocalRotation = baseRotation * Rotations.Euler(0, 0, -angle);
        cameraOutput.Node.LocalScale = !camTexture.IsVerticallyMirrored ? Vector3.One : angle == 0 ? new(-1, 1, 1) : new(1, -1, 1);
    }

    protected override void OnAppQuit() => scanning.Cancel();

    protected override void OnDestroy()
    {
        // The preview can outlive this window, and its event would otherwise still call into a
        // destroyed one.
        previewWindow?.OnHideComplete -= On_LevelPreviewWindow_HideComplete;
        scanning.Cancel();
        camTexture?.Dispose();
    }

    public void OnPlayClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        // The scan thread may have replaced the reading since the button was last updated, so the
        // level is fetched once, tested and then used from the local variable.
        if (lastReadedLevel is not { } level)
            return;

        previewWindow = LevelCodes.Receive(level);
        previewWindow.OnHideComplete += On_LevelPreviewWindow_HideComplete;
        camTexture?.Stop();
    }

    public void OnCloseClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    protected override void ShowWindowComplete()
    {
        base.ShowWindowComplete();
        if (!HasCamera)
            return;

        // A background thread does not keep the process alive if the program ends during a search.
        scanThread = new(ScanTask) { IsBackground = true, Name = "Level code scanner" };
        scanThread.Start();
    }

    void ScanTask()
    {
        while (isScan)
        {
            // Taking the frame and emptying the slot is one atomic step, so no frame is searched
            // twice and one that arrives meanwhile is not wiped out.
            if (Interlocked.Exchange(ref waitingFrame, null) is { } frame)
            {
                var reading = qrCodeReader.ReadCode(frame.Pixels, frame.Width, frame.Height);
                // A search may still be running when the window goes; its late result is dropped.
                if (isScan)
                    lastReading = reading;
            }
            // Waits on the token instead of sleeping, so that cancelling wakes the thread at once.
            scanning.Token.WaitHandle.WaitOne(ScanMilliseconds);
        }
    }

    // A camera tells its size only with its first frame.
    void ShowFrame(Texture frame)
    {
        if (cameraOutput.Texture is not { } shownPicture || (shownPicture.Width, shownPicture.Height) != (frame.Width, frame.Height))
        {
            cameraOutput.Texture = shownPicture = new(frame.Width, frame.Height);
            AdjustOutputImage(frame.Width, frame.Height);
        }
        shownPicture.SetPixels(frame.Pixels);
    }

    void AdjustOutputImage(float width, float height)
    {
        // The shown picture fills the room's height. With a room of 600, a 640 by 480 frame
        // becomes 800 by 600 when upright; on its side it is sized 600 by 450, which the rotation
        // turns into 450 wide and 600 high.
        var room = (cameraOutput.Node.Parent ?? cameraOutput.Node).Rect.Height;
        cameraOutput.Rect.Size =
            camTexture?.RotationAngle is 0 or 180 ? new(width / height * room, room) : new(room, height / width * room);
    }

    void UpdateElements()
    {
        playButton.active = lastReadedLevel != null;
        foundIndicator.Sprite = playButton.active ? foundSprite : notFoundSprite;
    }

    void On_LevelPreviewWindow_HideComplete(Window window)
    {
        window.OnHideComplete -= On_LevelPreviewWindow_HideComplete;
        if (this.Exists())
            camTexture?.Play();
    }
}
