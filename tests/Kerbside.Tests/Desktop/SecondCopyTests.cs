using Kerbside.Desktop;

namespace Kerbside.Tests.Desktop;

/// <summary>The real program started twice on one player's files, and again after the first copy was killed.</summary>
[Trait("Kind", "Window")]
public sealed class SecondCopyTests : IDisposable
{
    readonly PlayerHome home = new();

    public void Dispose() => home.Dispose();

    [Fact]
    public void ASecondCopySaysThatTheGameRunsQuitsAndTouchesNothingWhileTheFirstPlaysOnAndAKilledOneStopsNobody()
    {
        var (quit, car, finish) = Places();
        AnswerTheAge();

        // The first copy is a new player's, in the first level.
        var first = Start();
        using var firstWindow = new XWindow(first.Id);
        firstWindow.WaitUntilDrawn();
        var files = SettledFiles(first, firstWindow);

        // Also a copy that reaches the folder through a link, from a session that keeps its running programs elsewhere.
        var link = Path.Combine(Path.GetTempPath(), $"kerbside-link-{Guid.NewGuid():N}");
        Directory.CreateSymbolicLink(link, Path.GetDirectoryName(home.Folder)!);
        try
        {
            foreach (var elsewhere in (bool[])[false, true])
            {
                var second = elsewhere ? Start(("XDG_DATA_HOME", link), ("XDG_RUNTIME_DIR", home.Place("elsewhere"))) : Start();
                using (var secondWindow = new XWindow(second.Id))
                    QuitFromItsButton(second, secondWindow, quit);
                Assert.Equal(0, second.ExitCode);
                Assert.Contains("already running", second.Errors);
                Assert.Equal(files, Files());
            }
        }
        finally
        {
            Directory.Delete(link);
        }

        // A tap on the car and then one on its finish, each read by a frame of its own, until the win is stored. The car's drive
        // takes a good while on a busy machine, whose frames come late, so the taps are made again only once plainly nothing
        // came of them.
        Poll.Until(() =>
        {
            ClickAt(firstWindow, car);
            firstWindow.ShowsNewPictures(2);
            ClickAt(firstWindow, finish);
            return Poll.For(IsFirstLevelWon, TimeSpan.FromSeconds(40));
        }, "the first copy has stored its win");
        firstWindow.Close();
        first.WaitForExit("the first copy closes");
        Assert.Equal((0, ""), (first.ExitCode, first.Errors));
        Assert.Equal(1, CompletedLevels());

        // A killed copy leaves its lock's file behind, and that stops nobody.
        var killed = Start();
        using (var killedWindow = new XWindow(killed.Id))
            killedWindow.WaitUntilDrawn();
        killed.Kill();
        Assert.True(File.Exists(PlayerFilesLock.PathFor(home.Folder, home.RunningPlace)!));

        // The next copy takes the player's files: it writes its start into the log, which a copy that is refused never touches.
        var starts = LoggedStarts();
        var again = Start();
        using var againWindow = new XWindow(again.Id);
        againWindow.WaitUntilDrawn();
        Poll.Until(() => LoggedStarts() > starts, "the next copy logs its start");
        Assert.False(again.HasExited);
        againWindow.Close();
        again.WaitForExit("the next copy closes");
        Assert.Equal((0, ""), (again.ExitCode, again.Errors));
        Assert.Equal(1, CompletedLevels());
    }

    /// <summary>A new player's first copy, which finds no folder yet, is as alone as any: a copy through a link is refused.</summary>
    [Fact]
    public void ASecondCopyThroughALinkIsRefusedAlsoWhenTheFirstFoundNoFolder()
    {
        var (quit, _, _) = Places();
        Assert.False(Directory.Exists(home.Folder));
        var first = Start();
        using var firstWindow = new XWindow(first.Id);
        firstWindow.WaitUntilDrawn();

        var link = Path.Combine(Path.GetTempPath(), $"kerbside-link-{Guid.NewGuid():N}");
        Directory.CreateSymbolicLink(link, Path.GetDirectoryName(home.Folder)!);
        try
        {
            var second = Start(("XDG_DATA_HOME", link));
            using (var secondWindow = new XWindow(second.Id))
                QuitFromItsButton(second, secondWindow, quit);
            Assert.Contains("already running", second.Errors);
        }
        finally
        {
            Directory.Delete(link);
        }
        Assert.False(first.HasExited);
    }

    /// <summary>
    /// A copy that could not make the player's folder plays on, and another copy takes the folder first once it can be made.
    /// This one then says that nothing of its run can be kept there, quits from that message, and has written nothing there:
    /// not at its first scene, when its start-up list is done, nor at its exit.
    /// </summary>
    [Fact]
    public void ACopyWhoseLateFolderAnotherCopyTookFirstSaysSoQuitsFromItAndWritesNothingThere()
    {
        var quit = QuitOfARefusedCopy();
        File.WriteAllText(home.Folder, "in the folder's place");

        var late = Start();
        late.WaitUntilSaid("could not be made");

        // The other copy makes the folder and takes its lock at once, before this one has its first scene on the screen.
        var made = home.Place("made");
        using (var other = PlayerFilesLock.Take(made, home.Place("other")))
        {
            Assert.NotNull(other);
            File.Delete(home.Folder);
            Directory.Move(made, home.Folder);

            using var window = new XWindow(late.Id);
            late.WaitUntilSaid("Another copy of the game keeps the files");
            QuitFromItsButton(late, window, quit);
        }
        Assert.Equal(0, late.ExitCode);
        Assert.Equal(["kerbside.lock"], Directory.GetFileSystemEntries(home.Folder).Select(Path.GetFileName));
    }

    [Theory, MemberData(nameof(Data.TranslationTests.Languages), MemberType = typeof(Data.TranslationTests))]
    public void TheMessageOfASecondCopyFitsInEveryLanguageAndItsButtonQuitsWithoutStoringAnything(string language)
    {
        var store = new MemoryStore();
        using var rig = new Rig(new() { Store = store, Platform = { Language = language } });
        var dialog = ShowMessage(rig);

        Assert.Equal(Strings.Get("AlreadyRunning_Message"), dialog.message.Text);
        Assert.Empty(rig.OverflowingTexts());
        if (language == "en")
            Assert.Contains("already running", dialog.message.Text);

        rig.Click(AlreadyRunning.DialogType + "/Ok");
        rig.Step();
        Assert.True(rig.World.QuitRequested);
        Assert.Empty(store.Values);
    }

    ChildProcess Start(params (string Variable, string? Value)[] changes) => home.Start(changes);

    // Where the message's Quit button, the first level's car and its finish are, as shares of the screen.
    static (Button Quit, Vector2 Car, Vector2 Finish) Places()
    {
        Button quit;
        using (var rig = new Rig())
        {
            ShowMessage(rig);
            quit = Button.Of(rig, AlreadyRunning.DialogType + "/Ok");
        }

        using var play = Playthrough.InLevel("1").WaitForCamera();
        return (quit, play.PointAt(0, 0) / play.World.ScreenSize, play.PointAt(0, 3) / play.World.ScreenSize);
    }

    // Where the Quit button lies of the message that a copy shows once another has taken its folder.
    static Button QuitOfARefusedCopy()
    {
        var platform = new FakePlatform();
        Folders.Writing = folder =>
        {
            if (folder == platform.PlayerFolder)
                throw new StoreException(StoreFault.TakenByAnotherCopy, "Another copy of the game keeps the files.");
        };
        try
        {
            using var store = new SqliteStore(Path.Combine(platform.PlayerFolder, "preferences.db"));
            RigOptions options = new() { Store = store, Platform = platform, ExpectedErrors = ["could not be made", "could not be saved"] };
            using var play = Playthrough.Boot(options);
            play.Window<ConfirmDialog>();
            return Button.Of(play, "No");
        }
        finally
        {
            Folders.Writing = null;
        }
    }

    static MessageDialog ShowMessage(Rig rig)
    {
        Scenes.Load(AlreadyRunning.SceneName);
        rig.RunUntil(() => WindowsManager.GetOpenedWindow(AlreadyRunning.DialogType) is { showComplete: true }, 5);
        return (MessageDialog)WindowsManager.GetOpenedWindow(AlreadyRunning.DialogType)!;
    }

    /// <summary>
    /// Waits until the copy's window shows its red Quit button whole and still, then clicks it until the copy has quit: the
    /// game takes a click on a button only once the screen has shown it at rest, which a busy machine may show late.
    /// </summary>
    static void QuitFromItsButton(ChildProcess copy, XWindow window, Button quit)
    {
        window.WaitUntilDrawn();
        int[] last = [];
        Poll.Until(() =>
        {
            var (earlier, row) = (last, last = window.Row(Down(window, quit.Left)));
            return row.Length > 0 && row.SequenceEqual(earlier) && IsRed(row[Across(window, quit.Left)]) && IsRed(row[Across(window, quit.Right)]);
        }, "the message shows its Quit button");
        var middle = (quit.Left + quit.Right) / 2;
        window.ClickUntil(Across(window, middle), Down(window, middle), () => copy.HasExited, "the copy quits from its button");
        copy.WaitForExit("the copy has quit");
    }

    // The game counts its screen from the bottom, the window system from the top.
    static void ClickAt(XWindow window, Vector2 share) => window.Click(Across(window, share), Down(window, share));

    static int Across(XWindow window, Vector2 share) => (int)(share.X * window.Size.Width);

    static int Down(XWindow window, Vector2 share) => (int)((1 - share.Y) * window.Size.Height);

    // The red of a button that quits.
    static bool IsRed(int pixel) => pixel >> 16 > 200 && (pixel >> 8 & 0xff) < 170;

    /// <summary>Two places on a button, as shares of the screen: on its middle line, near each end, clear of its label.</summary>
    readonly record struct Button(Vector2 Left, Vector2 Right)
    {
        public static Button Of(Rig rig, string path)
        {
            var rect = rig.FindUi(path)[0].Rect;
            return new(rect.ToScreen(new(0.1f, 0.5f)) / rig.World.ScreenSize, rect.ToScreen(new(0.9f, 0.5f)) / rig.World.ScreenSize);
        }
    }

    // Every file of the player's folder, with its size and the time it was last written.
    List<string> Files() =>
        [.. new DirectoryInfo(home.Folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {(file as FileInfo)?.Length} {file.LastWriteTimeUtc:O}").Order()];

    // The files once the first copy has written what its start writes: its list of what to compile ahead, which the runtime
    // writes in place once the first scene is on the screen, is whole, and then nothing changes while it draws a second's worth
    // of pictures, however long a busy machine takes for them.
    List<string> SettledFiles(ChildProcess first, XWindow window)
    {
        var list = Path.Combine(home.Folder, CompileAhead.FileName);
        Poll.Until(() => File.Exists(list) && !first.HasOpen(list), "the first copy has written its list");
        List<string> files = [];
        Poll.Until(() =>
        {
            var earlier = files;
            window.ShowsNewPictures(30);
            return (files = Files()).SequenceEqual(earlier);
        }, "the first copy has written all that its start writes");
        return files;
    }

    // How many starts the player's log tells of.
    int LoggedStarts()
    {
        var log = Path.Combine(home.Folder, "kerbside.log");
        return File.Exists(log) ? File.ReadLines(log).Count(line => line.Contains("App version")) : 0;
    }

    // The age is answered already, so that the first copy starts straight in the first level.
    void AnswerTheAge()
    {
        Directory.CreateDirectory(home.Folder);
        using var store = new SqliteStore(Path.Combine(home.Folder, "preferences.db"));
        using var rig = new Rig(new() { Store = store });
        AdsManager.userAge = 25;
        rig.Step();
    }

    // Read as the store lies while the game runs, which a boot of the game would write to.
    bool IsFirstLevelWon()
    {
        using var store = new SqliteStore(Path.Combine(home.Folder, "preferences.db"));
        return store.Load().GetValueOrDefault("Preset.Info") is string levels && levels.Contains("""{"id":"1","s":1,""");
    }

    int CompletedLevels()
    {
        using var store = new SqliteStore(Path.Combine(home.Folder, "preferences.db"));
        using var play = Playthrough.Boot(new() { Store = store });
        return Profile.preset.GetCompletedLevelsCount();
    }
}
