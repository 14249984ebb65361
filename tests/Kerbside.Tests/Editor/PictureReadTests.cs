using System.Diagnostics;

namespace Kerbside.Tests.Editor;

/// <summary>
/// A picture window that closes wants nothing more from its read: one that has not begun is called off as the window starts to
/// hide, and what one finds after that is dropped. Each case here leans on one of the two alone.
/// </summary>
public sealed class PictureReadTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The read has ended when the window is closed, too late to be called off, and the window only hears of it after.</summary>
    [Fact]
    public void WhatAReadFindsAsItsWindowClosesIsDropped()
    {
        using var play = InCustomList();
        var photo = Path.Combine(Platform.PlayerFolder, "photo.jpg");
        CodePhotos.WritePhoto(photo, SharingTests.Board.ToLevel(), 4000, 3000);
        var window = play.Click("OpenPicture").Window<OpenPictureWindow>();
        play.World.Input.DropFile(photo);
        play.Step();

        // No frame runs from here to the press, so the window cannot have taken the level before it.
        AwaitReads(() => OpenPictureWindow.ReadsUnderway == 1, "the read begins");
        AwaitReads(() => OpenPictureWindow.ReadsUnderway == 0, "the read ends");
        Thread.Sleep(100);
        window.Close();
        play.RunUntil(() => !window.Exists(), 5, "the window goes");
        play.Run(1);

        Assert.False(WindowsManager.IsWindowOpened(nameof(LevelPreviewWindow)));
        Assert.Empty(Profile.custom.levels);
    }

    /// <summary>
    /// A picture that waits for the read of a window closed before is never read once its own window starts to hide, even while
    /// that window has not yet gone. A file that nobody writes to holds each read for as long as the test wants.
    /// </summary>
    [Fact]
    public void AReadThatWaitsIsCalledOffAsItsWindowStartsToHide()
    {
        using var play = InCustomList();
        var (ahead, waiting) = (Pipe("ahead.png"), Pipe("waiting.png"));
        try
        {
            var first = play.Click("OpenPicture").Window<OpenPictureWindow>();
            play.World.Input.DropFile(ahead);
            play.Step();
            AwaitReads(() => OpenPictureWindow.ReadsUnderway == 1, "the first read begins");
            first.Close();
            play.RunUntil(() => !first.Exists(), 5, "the first window goes");

            var window = play.Click("OpenPicture").Window<OpenPictureWindow>();
            play.World.Input.DropFile(waiting);
            play.Step();
            Assert.True(window.IsReading);
            window.Close();

            // The way comes free while the window is still on its way out: no frame runs meanwhile.
            Release(ahead, until: () => OpenPictureWindow.ReadsUnderway == 0, "the first read ends");
            Thread.Sleep(500);
            Assert.Equal(0, OpenPictureWindow.ReadsUnderway);
        }
        finally
        {
            Release(waiting);
            Release(ahead);
        }
        play.RunUntil(() => !WindowsManager.IsWindowOpened(nameof(OpenPictureWindow)), 5, "the window goes");
        AwaitReads(() => OpenPictureWindow.ReadsUnderway == 0, "every read ends");
    }

    /// <summary>
    /// Every way in which a file gives no level is told for what it is, both for a file dropped on the window and for one chosen
    /// in the file dialog. The large pictures claim a size that would take long to read, and each holds a level's code.
    /// </summary>
    [Fact]
    public void AFileWithoutALevelIsToldForWhatItIsHoweverItComes()
    {
        var chooser = new ChosenFile();
        using var play = InCustomList(chooser);
        var window = play.Click("OpenPicture").Window<OpenPictureWindow>();
        var level = SharingTests.Board.ToLevel();
        const string
            unreadable = "That file could not be read. Try another copy of the picture.",
            notAPicture = "That file is not a picture. Try a PNG or JPEG of a level's QR code.",
            tooLarge = "That picture is too large to read. Try a smaller copy of it.",
            noCode = "No level was found in that file. Try another picture.";
        (string Name, Action<string> Write, PictureFault? Fault, string Message)[] files =
        [
            ("gone.png", _ => { }, PictureFault.Unreadable, unreadable),
            ("folder.png", path => Directory.CreateDirectory(path), PictureFault.Unreadable, unreadable),
            ("broken.png", BrokenPng, PictureFault.Unreadable, unreadable),
            ("notes.png", path => File.WriteAllText(path, "Meet me at six, by the bridge."), PictureFault.NotAPicture, notAPicture),
            ("empty.jpg", path => File.WriteAllBytes(path, []), PictureFault.NotAPicture, notAPicture),
            ("longer-than-a-camera-takes.png", path => CodePhotos.WriteFlatPng(path, 12_001, 1000, level, 900), PictureFault.TooLarge, tooLarge),
            ("too-large-to-read-whole.png", path => CodePhotos.WriteFlatPng(path, 8001, 6000, level, 1800), PictureFault.TooLarge, tooLarge),
            ("blank.png", path => CodePhotos.WriteFlatPng(path, 600, 400), null, noCode),
        ];
        // Why a file gave no picture is logged, and the log is the main thread's, not the reading's.
        List<int> loggingThreads = [];
        Action<LogMessage> listener = message =>
        {
            if (message.Text.StartsWith("No picture was read", StringComparison.Ordinal))
                loggingThreads.Add(Environment.CurrentManagedThreadId);
        };
        Log.Logged += listener;
        foreach (var (name, write, fault, message) in files)
        {
            var path = Path.Combine(Platform.PlayerFolder, name);
            write(path);
            foreach (var isChosen in (bool[])[false, true])
            {
                if (isChosen)
                {
                    chooser.File = path;
                    play.Click("Choose").Step();
                    play.AwaitPicture(window);
                }
                else
                {
                    play.DropPicture(path);
                }
                var how = $"{name}, {(isChosen ? "chosen" : "dropped")}";
                Assert.True(window.failureNote.IsActive && !window.refusalNote.IsActive, how);
                Assert.True((fault, message) == (window.Fault, window.failureNote.Get<Label>().Text), $"{how}: {window.Fault}");
                Assert.Empty(play.OverflowingTexts());
            }
        }
        Log.Logged -= listener;
        Assert.Equal(Enumerable.Repeat(Environment.CurrentManagedThreadId, 2 * files.Count(file => file.Fault != null)), loggingThreads);
        Assert.Empty(Profile.custom.levels);

        // A picture that can be read afterwards is told for what it holds, whichever fault came before.
        play.DropPicture(SharingTests.Encode(SharingTests.Code)).Window<LevelPreviewWindow>();
        Assert.Single(Profile.custom.levels);
    }

    /// <summary>A PNG whose header is sound, and whose pixels break off at once into what is no compressed data.</summary>
    static void BrokenPng(string path)
    {
        CodePhotos.WriteFlatPng(path, 600, 400);
        var bytes = File.ReadAllBytes(path);
        // The pixels follow the signature, the header's chunk, the next chunk's length and name, and two bytes of their own.
        Array.Fill(bytes, byte.MaxValue, 8 + 25 + 8 + 2, 16);
        File.WriteAllBytes(path, bytes);
    }

    sealed class ChosenFile : IPictureChooser
    {
        public string? File { get; set; }

        public Task<string?> Choose(CancellationToken cancellation) => Task.FromResult(File);
    }

    static Playthrough InCustomList(IPictureChooser? chooser = null)
    {
        var play = Playthrough.InLobby(new() { Platform = new() { PictureChooser = chooser } });
        LevelsList.Open(Profile.custom);
        play.WaitForScene(SceneNames.LevelsList);
        return play;
    }

    // A read runs away from the frames, so it is waited for in real time.
    static void AwaitReads(Func<bool> condition, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Yield())
            Assert.True(clock.Elapsed < Patience, $"{what} in {Patience.TotalSeconds} s");
    }

    // A reader of a named pipe waits at its opening until someone opens the other end.
    static string Pipe(string name)
    {
        var path = Path.Combine(Platform.PlayerFolder, name);
        using var process = Process.Start("mkfifo", [path]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return path;
    }

    // Opened both ways, the pipe never blocks the test; closed, it ends a waiting read with nothing to read.
    static void Release(string pipe)
    {
        using var writer = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite);
    }

    // A read counts as begun a moment before it opens its file, and a pipe opened and closed before that releases nothing:
    // it is opened again until the read is seen to end.
    static void Release(string pipe, Func<bool> until, string what)
    {
        for (var clock = Stopwatch.StartNew(); !until(); Thread.Sleep(10))
        {
            Release(pipe);
            Assert.True(clock.Elapsed < Patience, $"{what} in {Patience.TotalSeconds} s");
        }
    }
}
