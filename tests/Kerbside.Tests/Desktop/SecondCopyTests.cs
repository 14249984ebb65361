using System.Collections.Concurrent;
using System.Diagnostics;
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
        WaitUntilDrawn(firstWindow);
        var files = SettledFiles();

        // Also a copy that reaches the folder through a link, from a session that keeps its running programs elsewhere.
        var link = Path.Combine(Path.GetTempPath(), $"kerbside-link-{Guid.NewGuid():N}");
        Directory.CreateSymbolicLink(link, Path.GetDirectoryName(home.Folder)!);
        try
        {
            foreach (var elsewhere in (bool[])[false, true])
            {
                var second = elsewhere ? Start(("XDG_DATA_HOME", link), ("XDG_RUNTIME_DIR", home.Place("elsewhere"))) : Start();
                using (var secondWindow = new XWindow(second.Id))
                {
                    WaitUntilDrawn(secondWindow);
                    Thread.Sleep(1000);
                    ClickAt(secondWindow, quit);
                    Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)), "the second copy quits from its button");
                }
                Assert.Equal(0, second.ExitCode);
                Assert.Contains("already running", second.StandardError.ReadToEnd());
                Assert.Equal(files, Files());
            }
        }
        finally
        {
            Directory.Delete(link);
        }

        ClickAt(firstWindow, car);
        Thread.Sleep(500);
        ClickAt(firstWindow, finish);
        XWindow.WaitUntil(IsFirstLevelWon, "the first copy has stored its win");
        firstWindow.Close();
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal((0, ""), (first.ExitCode, first.StandardError.ReadToEnd()));
        Assert.Equal(1, CompletedLevels());

        // A killed copy leaves its lock's file behind, and that stops nobody.
        var killed = Start();
        using (var killedWindow = new XWindow(killed.Id))
            WaitUntilDrawn(killedWindow);
        killed.Kill();
        killed.WaitForExit();
        Assert.True(File.Exists(PlayerFilesLock.PathFor(home.Folder, home.RunningPlace)!));

        var again = Start();
        using var againWindow = new XWindow(again.Id);
        WaitUntilDrawn(againWindow);
        Thread.Sleep(2000);
        Assert.False(again.HasExited);
        againWindow.Close();
        Assert.True(again.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal((0, ""), (again.ExitCode, again.StandardError.ReadToEnd()));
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
        WaitUntilDrawn(firstWindow);

        var link = Path.Combine(Path.GetTempPath(), $"kerbside-link-{Guid.NewGuid():N}");
        Directory.CreateSymbolicLink(link, Path.GetDirectoryName(home.Folder)!);
        try
        {
            var second = Start(("XDG_DATA_HOME", link));
            using (var secondWindow = new XWindow(second.Id))
            {
                WaitUntilDrawn(secondWindow);
                Thread.Sleep(1000);
                ClickAt(secondWindow, quit);
                Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)), "the second copy quits from its button");
            }
            Assert.Contains("already running", second.StandardError.ReadToEnd());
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

        ConcurrentQueue<string> said = [];
        var late = Start();
        late.ErrorDataReceived += (_, line) => said.Enqueue(line.Data ?? "");
        late.BeginErrorReadLine();
        XWindow.WaitUntil(() => said.Any(line => line.Contains("could not be made")), "the copy has found no folder");

        // The other copy makes the folder and takes its lock at once, before this one has its first scene on the screen.
        var made = home.Place("made");
        using (var other = PlayerFilesLock.Take(made, home.Place("other")))
        {
            Assert.NotNull(other);
            File.Delete(home.Folder);
            Directory.Move(made, home.Folder);

            using var window = new XWindow(late.Id);
            XWindow.WaitUntil(() => said.Any(line => line.Contains("Another copy of the game keeps the files")), "a save is refused");
            XWindow.WaitUntil(() => IsRedAt(window, quit - new Vector2(0.07f, 0)), "the message is on the screen");
            Thread.Sleep(500);
            ClickAt(window, quit);
            Assert.True(late.WaitForExit(TimeSpan.FromSeconds(30)), "the copy quits from the message");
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

    Process Start(params (string Variable, string? Value)[] changes) => home.Start(changes);

    // Where the message's Quit button, the first level's car and its finish are, as shares of the screen.
    static (Vector2 Quit, Vector2 Car, Vector2 Finish) Places()
    {
        Vector2 quit;
        using (var rig = new Rig())
        {
            ShowMessage(rig);
            quit = rig.FindUi(AlreadyRunning.DialogType + "/Ok")[0].Rect.ToScreen(Anchor.Center) / rig.World.ScreenSize;
        }

        using var play = Playthrough.InLevel("1").WaitForCamera();
        return (quit, play.PointAt(0, 0) / play.World.ScreenSize, play.PointAt(0, 3) / play.World.ScreenSize);
    }

    // Where the Quit button lies of the message that a copy shows once another has taken its folder.
    static Vector2 QuitOfARefusedCopy()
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
            return play.FindUi("No")[0].Rect.ToScreen(Anchor.Center) / play.World.ScreenSize;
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

    // The game counts its screen from the bottom, the window system from the top.
    static void ClickAt(XWindow window, Vector2 share) =>
        window.Click((int)(share.X * window.Size.Width), (int)((1 - share.Y) * window.Size.Height));

    // Whether the button drawn there is the red of a quit, as a share of the screen.
    static bool IsRedAt(XWindow window, Vector2 share)
    {
        var pixel = window.Row((int)((1 - share.Y) * window.Size.Height))[(int)(share.X * window.Size.Width)];
        return pixel >> 16 > 200 && (pixel >> 8 & 0xff) < 170;
    }

    static void WaitUntilDrawn(XWindow window) =>
        XWindow.WaitUntil(() => window.Row(window.Size.Height / 2).Distinct().Count() > 3, "something is drawn");

    // Every file of the player's folder, with its size and the time it was last written.
    List<string> Files() =>
        [.. new DirectoryInfo(home.Folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(file => $"{file.FullName} {(file as FileInfo)?.Length} {file.LastWriteTimeUtc:O}").Order()];

    // The files once the first copy has written what its start writes, and then nothing for two seconds.
    List<string> SettledFiles()
    {
        List<string> files = [];
        XWindow.WaitUntil(() =>
        {
            var earlier = files;
            Thread.Sleep(2000);
            return (files = Files()).SequenceEqual(earlier);
        }, "the first copy has written all that its start writes");
        return files;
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
