/*
 * Takes levels out of the game and back in by each route a player has: text on the clipboard, a QR
 * code in a picture file, and a code held before the camera. Paste, Encode and InCustomList set up
 * these routes, and the tests then compare the stored text, the level in memory and the lists of
 * levels. Input that is refused must leave all of these as they were. Pictures and camera views
 * are read away from the frames, so those tests wait in real time while they step the game. The
 * programs qrencode and zbarimg must be installed, as they stand in for other writers and readers
 * of codes.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kerbside.Tests.Editor;

public sealed class SharingTests
{
    /// <summary>
    /// The lower row is y 0: the car starts at (0, 0), the gap with the bush is (1, 0) and the
    /// finish is (2, 1). Five of the six cells have a tile, and the way through (0, 1) and (1, 1)
    /// can be driven, which later tests count on.
    /// </summary>
    internal static readonly BoardPlan Board = new BoardPlan("""
        #  #  R
        r^ .  #
        """).Wall(2, 0, Direction.South, WallKind.Gate, WallColor.Blue).Drop(1, 1, DropKind.Nitro).Decor(1, 0, DecorKind.Bush);

    /// <summary>
    /// The key follows the current level, so the same property reads another entry once another
    /// level is opened. A test that needs the old text has to keep it in a variable first.
    /// </summary>
    static string Stored => Preferences.GetString($"Editor.Level{Profile.currentLevel!.id}");

    /// <summary>
    /// The text that a level's QR code carries: its bytes in Base64.
    /// </summary>
    internal static string Code => Convert.ToBase64String(Board.ToLevel().ToBytesArray());

    [Fact]
    public void ASharedTextReplacesAnotherLevelUnderThatLevelsId()
    {
        using var play = Playthrough.InEditor(Board.Skin("Circus").Stars(9));
        play.Click("Share").Window<LevelEditorShareWindow>();
        play.Click("ShareText").Window<MessageDialog>();
        var shared = Stored;
        Assert.Equal(shared, Platform.Clipboard);

        // The paste goes onto a second, new level, which must keep its own id 2. Nothing else in
        // the text may differ from what was shared.
        Paste(play.OpenInEditor(Profile.editor.AddLevel()!), shared).WaitForEditor();
        Assert.Equal(shared.Replace("\"id\":\"1\"", "\"id\":\"2\""), Stored);
        Assert.Equal(5, Playthrough.Editor.tiles.Count);
    }

    /// <summary>Every kind of level half built comes back from the editor's own copy as it went, under the level it is pasted on.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("#  #")]
    [InlineData("r^ #")]
    [InlineData("#  R")]
    [InlineData("r^ B")]
    [InlineData("r^ r^ R")]
    [InlineData("", true)]
    [InlineData("r^ R", false, 2500)]
    public void TheEditorsCopyOfAnUnfinishedLevelPastesBackAsItWas(string map, bool hasPickupsAndScenery = false, int stars = 7)
    {
        var board = new BoardPlan(map).Skin("Circus").Stars(stars);
        // On the empty map the coin and the tree lie where there is no tile, so pickups and
        // scenery have to survive without a road under them.
        using var play = Playthrough.InEditor(hasPickupsAndScenery ? board.Drop(0, 0, DropKind.Coin).Decor(1, 0, DecorKind.Tree) : board);
        play.Click("Share").Window<LevelEditorShareWindow>();
        play.Click("Copy");
        var copied = Platform.Clipboard;
        Assert.Equal(Stored, copied);

        Paste(play.OpenInEditor(Profile.editor.AddLevel()!), copied).WaitForEditor();
        Assert.Equal(copied.Replace("\"id\":\"1\"", "\"id\":\"2\""), Stored);
        var level = Profile.currentLevel!.info;
        // The counts of the records are held against the objects that the editor built, since a
        // stored level could be right and still be shown in part.
        Assert.Equal((level.tiles.Count, level.drops.Count, level.decors.Count),
            (Playthrough.Editor.tiles.Count, Playthrough.Editor.drops.Count, Playthrough.Editor.decors.Count));
        // Copying the pasted level once more shows that nothing drifts on a second trip.
        play.Click("Share").Window<LevelEditorShareWindow>();
        play.Click("Copy");
        Assert.Equal(Stored, Platform.Clipboard);
    }

    /// <summary>The empty level has no star thresholds, and its copy pastes back all the same.</summary>
    [Fact]
    public void AnObjectWithoutLevelKeysPastesAsAnEmptyLevel()
    {
        // The level starts out filled, so the empty result below can only come from the paste.
        using var play = Playthrough.InEditor(Board.Skin("Circus"));
        Paste(play, "{}").WaitForEditor();
        Assert.Empty(Playthrough.Editor.tiles);
        // The level keeps its id, though the pasted object names none.
        Assert.Equal((Profile.currentLevel!.id, 0, 0, 0), (Playthrough.SavedLevel.id, Playthrough.SavedLevel.tiles.Count,
            Playthrough.SavedLevel.drops.Count, Playthrough.SavedLevel.decors.Count));

        play.Click("Share").Window<LevelEditorShareWindow>();
        play.Click("Copy");
        var copied = Platform.Clipboard;
        Paste(play.OpenInEditor(Profile.editor.AddLevel()!), copied).WaitForEditor();
        // The emptied level is stored with thresholds [0,0], and pasting its copy gives [0,2]: the
        // second comes out 2 above the first, as 7 leads to 9 in the test of number notations.
        Assert.Equal(copied.Replace("\"id\":\"1\"", "\"id\":\"2\"").Replace("[0,0]", "[0,2]"), Stored);
    }

    /// <summary>
    /// Without a second argument a case expects the general message. Those cases cover text that is
    /// no level object, kinds that are unknown or missing, two tiles on one cell, fractions, and
    /// numbers out of range, such as 2147483648, one more than an int holds. The last two are well
    /// formed but too big: rows 0 to 10 make 11, and columns 0 to 5 make 6.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("see you at six")]
    [InlineData("[]")]
    [InlineData("\"a level\"")]
    [InlineData("""{"tls":[{"x":0,"y":0,"k":"99"}]}""")]
    [InlineData("""{"tls":[{"x":0,"y":0,"nw":{"k":"Gate","c":7}}]}""")]
    [InlineData("""{"tls":[],"dcs":[{"x":0,"y":0,"k":-1}]}""")]
    [InlineData("""{"tls":[{"x":0,"y":0,"k":"Railroad"},{"x":2000000000,"y":0}]}""")]
    [InlineData("""{"tls":[{"x":0,"y":0},{"x":0,"y":0,"k":"Start"}]}""")]
    [InlineData("""{"sts":[2147483647,5],"tls":[{"x":0,"y":0,"k":"Start"}]}""")]
    [InlineData("""{"sts":[-5,-1],"tls":[]}""")]
    [InlineData("""{"tls":[{"x":2147483648,"y":0}]}""")]
    [InlineData("""{"tls":[{"x":1.5,"y":0,"k":"Start"}]}""")]
    [InlineData("""{"tls":[{"x":0,"y":0}],"dcs":[{"x":0,"y":"2.5e-1","k":"Tree"}]}""")]
    [InlineData("""{"sts":[7.5],"tls":[{"x":0,"y":0,"k":"Start"}]}""")]
    [InlineData("""{"tls":[{"x":0,"y":0}],"dps":[{"x":0,"y":0}]}""")]
    [InlineData("""{"tls":[{"x":0,"y":0}],"dcs":[{"x":0,"y":0}]}""")]
    [InlineData("""{"tls":[{"x":0,"y":0,"k":"Start"},{"x":0,"y":10,"k":"Finish"}]}""",
        "That level is too large to play: a board may be at most 5 tiles wide and 10 long.")]
    [InlineData("""{"tls":[{"x":0,"y":0},{"x":5,"y":0}]}""",
        "That level is too large to play: a board may be at most 5 tiles wide and 10 long.")]
    public void ARefusedPasteLeavesTheLevelAsItWas(string text, string? refusal = null)
    {
        using var play = Playthrough.InEditor(Board);
        var before = Stored;
        // Only text that cannot be processed logs an error. An empty clipboard and a board that is
        // too large are turned down without one, so expecting an error there would be wrong.
        if (text != "" && refusal == null)
            play.ExpectError("Exception");

        // Taken before the paste, over all the stored levels, so that a stray change to another
        // level or an added one shows as well.
        var (stored, levels) = (StoredLevels(play), Profile.editor.levels.Count);
        var message = Paste(play, text).Window<MessageDialog>().message.Text;
        Assert.Equal(refusal ?? (text == "" ? "Clipboard is empty" : "Cannot process text from clipboard"), message);
        Assert.Equal((before, stored, levels), (Stored, StoredLevels(play), Profile.editor.levels.Count));
        // The level in memory is compared too, as a half-applied paste could sit there without
        // having been saved.
        Assert.Equal(before, Profile.currentLevel!.info.GetJSON(true, true));
    }

    /// <summary>
    /// Another program may write a whole number with a point or an exponent. It pastes as that number, and the level goes on to
    /// the editor's copy, back again and into a code as any other.
    /// </summary>
    [Fact]
    public void AWholeNumberInAnyNotationPastesAsThatNumberAndTravelsOn()
    {
        using var play = Playthrough.InEditor(Board);
        Paste(play, """
            {"sts":[7.0],"tls":[{"x":2e0,"y":"1.0","k":"Start","c":"Red"},{"x":20E-1,"y":2,"k":"Finish","c":"Red"}],
            "dps":[{"x":0.2e1,"y":2.0,"k":"Coin"}]}
            """).WaitForEditor();
        var level = Profile.currentLevel!.info;
        // The tiles come first and then the drop: 2e0 and 20E-1 are both 2, the quoted 1.0 is 1,
        // and 0.2e1 is 2.
        Assert.Equal([(2, 1), (2, 2), (2, 2)], [.. level.tiles.Concat<CellInfo>(level.drops).Select(element => (element.x, element.y))]);
        // Only the first threshold was given, as 7.0; the second is filled in as 9.
        Assert.Equal(9, level.stars[1]);

        play.Click("Share").Window<LevelEditorShareWindow>();
        play.Click("Copy");
        var copied = Platform.Clipboard;
        // The copy has plain whole numbers, and a direction that the pasted text did not name.
        Assert.Contains("""{"x":2,"y":1,"k":"Start","c":"Red","d":"North"}""", copied);
        Paste(play.OpenInEditor(Profile.editor.AddLevel()!), copied).WaitForEditor();
        Assert.Equal(copied.Replace("\"id\":\"1\"", "\"id\":\"2\""), Stored);

        // The level goes through the game's own code writer and reader, to show that the odd
        // notation leaves no trace in the bytes either.
        var code = new QRCodeLevelWriter().WriteToTexture(level, 400, 400);
        Assert.Equal(level.Clone().ToBytesArray(), new QRCodeLevelReader().Read(code.Pixels, code.Width, code.Height)?.ToBytesArray());
    }

    [Fact, Trait("Kind", "Slow")]
    public void MutatedPastesAndCodesLeaveAGameThatGoesOn()
    {
        using var play = Playthrough.InEditor(Board);
        // Some of the damaged texts are bound to fail in parsing, and the play has to be told of
        // that error before it comes.
        play.ExpectError("FormatException");
        // The fixed seed gives the same changes on each run, so a round that fails can be
        // repeated.
        var (random, original) = (new Random(7), Stored);
        for (var round = 0; round < 40; round++)
        {
            // Each round damages the first text afresh, one character at a time, but compares with
            // the store as it is now, because an accepted paste in an earlier round has changed
            // it.
            var (text, before) = (original.ToCharArray(), StoredLevels(play));
            var at = random.Next(text.Length);
            // Even rounds put in a character of JSON's structure, odd ones change a digit.
            // FindIndex gives -1 when no digit follows, and Max then turns that into position 0,
            // the opening brace.
            if (round % 2 == 0)
                text[at] = "-\"{}[],k"[random.Next(8)];
            else
                text[Math.Max(0, Array.FindIndex(text, at, char.IsDigit))] = "00112279"[random.Next(8)];
            Paste(play, new(text)).Run(0.1f);
            // A dialog means that the paste was refused, so nothing may have been stored. Without
            // one it was accepted, and the editor loads again.
            if (WindowsManager.IsWindowOpened(nameof(MessageDialog)))
                Assert.Equal(before, StoredLevels(play));
            else
                play.WaitForEditor();
            // The next round clicks Share again, so no window of this round may be left in the
            // way.
            WindowsManager.HideAllWindows(immediate: true);
            play.Step();
        }

        play.Click("Back").WaitForScene(SceneNames.LevelsList);
        for (var round = 0; round < 60; round++)
        {
            var (bytes, count, before) = (Convert.FromBase64String(Code), Profile.custom.levels.Count, StoredLevels(play));
            // Even rounds write a byte from 0 to 7, odd ones any byte. Small values are more
            // likely to pass as a valid field and so get further into the reading.
            bytes[random.Next(bytes.Length)] = (byte)random.Next(round % 2 == 0 ? 8 : 256);
            // The damaged bytes take the whole way of a real picture: written by qrencode, decoded
            // from PNG, then scanned.
            var isAccepted =
                LevelCodes.ScanQRCodeFromTexture(PictureFile.Decode(File.ReadAllBytes(Encode(Convert.ToBase64String(bytes))))!);
            // An accepted code adds exactly one level, and a refused one none.
            Assert.Equal(count + (isAccepted ? 1 : 0), Profile.custom.levels.Count);
            if (!isAccepted)
                Assert.Equal(before, StoredLevels(play));
            play.Run(0.2f);
            WindowsManager.HideAllWindows(immediate: true);
        }
        // The levels that were accepted, however odd, must still let the custom list open, and the
        // level that took the pastes must still open in the editor.
        LevelsList.Open(Profile.custom);
        play.WaitForScene(SceneNames.LevelsList);
        play.Click("Back").WaitForScene(SceneNames.Lobby);
        play.OpenInEditor(Profile.editor.levels[0]).Click("Back").WaitForScene(SceneNames.LevelsList);
    }

    /// <summary>The text of every level that the editor and the custom list keep.</summary>
    static string StoredLevels(Playthrough play)
    {
        // Values may still wait to be written, so they are flushed before the store is read. The
        // cast needs a play whose store is a MemoryStore.
        Preferences.Flush();
        // Sorting by key makes two snapshots comparable as plain strings, whatever order the store
        // gives its entries in.
        return string.Join('\n', ((MemoryStore)play.Options.Store).Values
            .Where(entry => entry.Key.StartsWith("Editor.", StringComparison.Ordinal) || entry.Key.StartsWith("Custom.", StringComparison.Ordinal))
            .OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key}={entry.Value}"));
    }

    [Fact]
    public void AnotherReaderUnderstandsTheExportAndTheBoardStaysPut()
    {
        // The tree at (-2, -1) gives the level negative coordinates, which the export has to
        // handle without moving the level that is being edited.
        using var play = Playthrough.InEditor(Board.Decor(-2, -1, DecorKind.Tree));
        var level = Profile.currentLevel!.info;
        play.Click("Share").Window<LevelEditorShareWindow>();
        var message = play.Click("SaveCode").Window<MessageDialog>().message.Text;

        var folder = Path.Combine(Platform.PlayerFolder, "LevelCodes");
        // Single also checks that one click on SaveCode wrote exactly one file.
        var read = Run("zbarimg", "--quiet", "--raw", "--nodbus", Assert.Single(Directory.GetFiles(folder)));
        // The expected bytes are made from a clone, which leaves the level itself for the
        // comparison with the stored text below.
        Assert.Equal(Convert.ToBase64String(level.Clone().ToBytesArray()), read);
        Assert.Contains(folder, message);
        Assert.Equal(Stored, level.GetJSON(true, true));
    }

    [Fact]
    public void AShopsBarcodeBesideTheCodeDoesNotHideTheLevel()
    {
        var level = new QRCodeLevelWriter().WriteToTexture(Board.ToLevel(), 400, 400);
        var barcode = new ZXing.BarcodeWriterPixelData { Format = ZXing.BarcodeFormat.EAN_13, Options = { Width = 400, Height = 200 } }
            .Write("4006381333931");
        // The page is as wide as both pictures side by side and as high as the level's code; what
        // the lower barcode does not cover stays white.
        var page = Texture.Painted(barcode.Width + level.Width, level.Height, _ => Color.White);
        // ZXing gives four bytes a pixel, which are read here as one Color32. The order of the
        // colour channels does not matter for black and white.
        page.SetPixels(0, 0, barcode.Width, barcode.Height, MemoryMarshal.Cast<byte, Color32>(barcode.Pixels));
        page.SetPixels(barcode.Width, 0, level.Width, level.Height, level.Pixels);

        var read = new QRCodeLevelReader().Read(page.Pixels, page.Width, page.Height);
        Assert.Equal(Convert.FromBase64String(Code), read?.ToBytesArray());
    }

    [Fact]
    public void ADroppedPictureFromAnotherWriterIsReceivedAndPlayed()
    {
        using var play = InCustomList();
        var window = play.Click("OpenPicture").Window<OpenPictureWindow>();
        // Three ways to hold no level: a web address, valid Base64 of a level with a tile kind
        // that does not exist, and a plain sentence.
        string[] garbage =
        [
            "https://example.com",
            Convert.ToBase64String(Board.Tile(0, 1, (TileKind)99).ToLevel().ToBytesArray()),
            "Meet me at six, by the bridge.",
        ];
        foreach (var text in garbage)
        {
            play.DropPicture(Encode(text));
            // The failure note is for a picture that gives no level. The refusal note, checked
            // further down, is for a level that was read but cannot be played, and the two must
            // not show together.
            Assert.Equal((true, false), (window.failureNote.IsActive, window.refusalNote.IsActive));
            Assert.Empty(Profile.custom.levels);
        }

        (LevelInfo Level, string Refusal)[] refused =
        [
            (TooLarge, "That level is too large to play: a board may be at most 5 tiles wide and 10 long."),
            (new BoardPlan("# R").ToLevel(), "That level has no car yet, so it cannot be played."),
            (new LevelInfo(""), "That level has no road yet, so it cannot be played."),
        ];
        // The same window takes picture after picture, so each drop also has to clear what the one
        // before left on it.
        foreach (var (level, refusal) in refused)
        {
            play.DropPicture(Encode(Convert.ToBase64String(level.ToBytesArray())));
            Assert.Equal((false, true), (window.failureNote.IsActive, window.refusalNote.IsActive));
            Assert.Equal(refusal, window.refusalNote.Get<Label>().Text);
            Assert.Empty(play.OverflowingTexts());
            Assert.Empty(Profile.custom.levels);
        }

        play.DropPicture(Encode(Code)).Window<LevelPreviewWindow>();
        play.Click("Play").WaitForScene(SceneNames.Level);
        // The drive ends on the finish at (2, 1), which shows that the received level can be
        // played and not just listed.
        Assert.True(play.WaitForStart().DriveTo(2, 1).Game.IsLevelCompleted);
    }

    /// <summary>
    /// Each read may take a fifth of a gigabyte, so only one runs: a picture dropped while another is read is left alone, and one
    /// dropped on a window opened again waits for the read of the closed one, whose level is not received.
    /// </summary>
    [Fact]
    public void PicturesAreReadOneAtATime()
    {
        using var play = InCustomList();
        var (level, noCar) = (Path.Combine(Platform.PlayerFolder, "level.jpg"), Path.Combine(Platform.PlayerFolder, "no-car.jpg"));
        // Photos of this size take long enough to read that the first is still under way when the
        // second window opens.
        CodePhotos.WritePhoto(level, Profile.preset.TryLoadLevelInfo("118")!.info, 8000, 6000);
        CodePhotos.WritePhoto(noCar, new BoardPlan("# R").ToLevel(), 8000, 6000);

        // The first window is closed only once its read has begun, so that the read goes on while the next window takes a picture.
        var closed = play.Click("OpenPicture").Window<OpenPictureWindow>();
        play.World.Input.DropFile(level);
        for (var waiting = Stopwatch.StartNew(); OpenPictureWindow.ReadsUnderway == 0; play.Step())
            Assert.True(waiting.Elapsed < TimeSpan.FromSeconds(30), "the first read begins");
        closed.Close();
        play.RunUntil(() => !closed.Exists(), 5, "the window goes");
        var window = play.Click("OpenPicture").Window<OpenPictureWindow>();
        play.World.Input.DropFile(noCar);
        play.Step();
        // This drop comes while the window already has the picture without a car, so it has to be
        // ignored.
        play.World.Input.DropFile(level);

        // Some seconds more, for a read that should not have begun.
        var (mostAtOnce, clock) = (0, Stopwatch.StartNew());
        // The loop goes on for at least 4 seconds even when the window is done earlier, and gives
        // up after a minute.
        while (window.IsReading || clock.Elapsed < TimeSpan.FromSeconds(4))
        {
            play.Step();
            mostAtOnce = Math.Max(mostAtOnce, OpenPictureWindow.ReadsUnderway);
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(1));
        }
        Assert.Equal(1, mostAtOnce);
        // The refusal belongs to the waiting picture, which proves that it was read in the end and
        // that the later drop did not take its place.
        Assert.Equal(LevelRefusal.NoCar, window.Refusal);
        Assert.Empty(Profile.custom.levels);
    }

    [Fact]
    public void AWindowThatIsClosedTakesNoLevelFromItsPicture()
    {
        using var play = InCustomList();
        var window = play.Click("OpenPicture").Window<OpenPictureWindow>();
        play.World.Input.DropFile(Encode(Code));
        // One frame lets the window take the dropped file; without it there would be no read for
        // the closing to cut off.
        play.Step();
        window.Close();

        // So small a picture is read in far less, and the window then has it before it has gone.
        Thread.Sleep(1000);
        play.RunUntil(() => !window.Exists(), 5, "the window goes");
        // Another second gives a preview that was opened by mistake the time to appear.
        play.Run(1);
        Assert.False(WindowsManager.IsWindowOpened(nameof(LevelPreviewWindow)));
        Assert.Empty(Profile.custom.levels);
    }

    /// <summary>The file dialog may end while a dropped picture is read: the player still cannot ask for another until it is read.</summary>
    [Fact]
    public void TheChooseButtonWaitsForTheDroppedPicture()
    {
        var chooser = new HeldChooser();
        using var play = Playthrough.InLobby(new() { Platform = new() { PictureChooser = chooser } });
        LevelsList.Open(Profile.custom);
        play.WaitForScene(SceneNames.LevelsList);
        var window = play.Click("OpenPicture").Window<OpenPictureWindow>();
        var photo = Path.Combine(Platform.PlayerFolder, "photo.jpg");
        CodePhotos.WritePhoto(photo, Board.ToLevel(), 8000, 6000);

        play.Click("Choose").Step();
        // The dialog is still open here, as the chooser's task has not ended, and that alone keeps
        // the button off.
        Assert.False(window.chooseButton.active);
        play.World.Input.DropFile(photo);
        play.Step();
        // A null result is a dialog that ended without a file. From here only the read of the
        // photo can hold the button back.
        chooser.Choice.SetResult(null);
        play.Step();
        Assert.True(window.IsReading);
        Assert.False(window.chooseButton.active);
        play.AwaitPicture(window).Window<LevelPreviewWindow>();
        Assert.Single(Profile.custom.levels);
    }

    /// <summary>
    /// Keeps the file dialog open until the test sets a result. Each call returns the same task,
    /// and SetResult throws when it is called a second time, so one chooser serves one choice.
    /// </summary>
    sealed class HeldChooser : IPictureChooser
    {
        public TaskCompletionSource<string?> Choice { get; } = new();

        public Task<string?> Choose(CancellationToken cancellation) => Choice.Task;
    }

    /// <summary>One road, a row longer than the screen shows.</summary>
    static LevelInfo TooLarge => new BoardPlan(string.Join('\n', ["R", .. Enumerable.Repeat("#", 9), "r^"])).ToLevel();

    [Theory]
    [InlineData(4000, 3000)]
    [InlineData(8000, 6000)]
    public void APhotoOfACodeIsReadWhileTheFramesGoOn(int width, int height)
    {
        using var play = InCustomList();
        var window = play.Click("OpenPicture").Window<OpenPictureWindow>();
        var level = Profile.preset.TryLoadLevelInfo("118")!.info;
        var photo = Path.Combine(Platform.PlayerFolder, "photo.jpg");
        CodePhotos.WritePhoto(photo, level, width, height);

        play.World.Input.DropFile(photo);
        play.Step();
        // After a single frame the read is still going on and no preview is open, so the frame did
        // not wait for the picture.
        Assert.True(window.IsReading);
        Assert.False(WindowsManager.IsWindowOpened(nameof(LevelPreviewWindow)));
        play.AwaitPicture(window).Window<LevelPreviewWindow>();
        Assert.Equal(level.Clone().ToBytesArray(), Profile.currentLevel!.info.ToBytesArray());
    }

    [Fact]
    public void APictureTooLargeToReadIsRefusedAtOnceAndAPhotoIsReadSmall()
    {
        using var play = InCustomList();
        var window = play.Click("OpenPicture").Window<OpenPictureWindow>();
        var level = Board.ToLevel();
        var flat = Path.Combine(Platform.PlayerFolder, "flat.png");
        // The picture has 144 million pixels, three times the 8000 by 6000 that ReadShrunk is
        // given as its last argument below.
        CodePhotos.WriteFlatPng(flat, 12_000, 12_000, level, 3000);
        play.DropPicture(flat);
        Assert.Equal(PictureFault.TooLarge, window.Fault);

        var photo = Path.Combine(Platform.PlayerFolder, "photo.jpg");
        CodePhotos.WritePhoto(photo, level, 8000, 6000);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // ReadShrunk is called directly because the allocation counter covers only the current
        // thread, and the window's read runs elsewhere. Halving 8000 by 6000 gives 4000 by 3000,
        // which fits within 4096.
        var picture = PictureFile.ReadShrunk(photo, 4096, 12_000, 8000 * 6000)!;
        // The limit is 100 MiB. At 4 bytes a pixel the full photo would take 192 million bytes, so
        // a managed copy of it at full size would fail here.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 100 << 20);
        Assert.Equal((4000, 3000), (picture.Width, picture.Height));
    }

    /// <summary>
    /// An interlaced PNG is decoded whole at its own depth before it is shrunk, so it is read only where that and the picture
    /// together take no more memory than the largest flat picture that is read.
    /// </summary>
    [Theory]
    [InlineData(6000, 4000, 0, 8, true)]
    [InlineData(6000, 5000, 6, 8, false)]
    [InlineData(5000, 4000, 6, 16, false)]
    public void AnInterlacedPngIsReadOnlyWhereItsPassesFitInMemory(int width, int height, byte colourType, byte depth, bool isRead)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("kerbside-").FullName, "interlaced.png");
        // Colour type 0 is grey and 6 is colour with alpha. Decoded whole, the three cases take 24
        // million bytes (1 a pixel), 120 million (4 a pixel) and 160 million (8 a pixel), and only
        // the first is read.
        CodePhotos.WriteInterlacedPng(file, width, height, colourType, depth);
        try
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            // Record.Exception gives null when nothing is thrown, so null stands for a picture
            // that was read.
            var refusal = Record.Exception(() => PictureFile.ReadShrunk(file, 4096, 12_000, 8000 * 6000));
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Assert.Equal(isRead, refusal == null);
            if (!isRead)
            {
                Assert.Equal(PictureFault.TooLarge, Assert.IsType<PictureException>(refusal).Fault);
                // A refusal may allocate no more than 1 MiB, so it has to come before the pixels
                // are decoded.
                Assert.InRange(allocated, 0, 1 << 20);
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    /// <summary>
    /// Lets a wait condition run a frame before it looks: the result is true so that the check
    /// after &amp;&amp; is reached.
    /// </summary>
    static bool Stepped(Playthrough play)
    {
        play.Step();
        return true;
    }

    [Fact]
    public void TheScannerOffersWhatTheCameraSeesAndRestsDuringThePreview()
    {
        var camera = new FakeWebcam { View = new(640, 480), RotationAngle = 90 };
        using var play = InCustomList(camera);
        var scanner = play.Click("ScanCode").Window<ScanQRCodeWindow>();
        Assert.False(scanner.playButton.active);
        // The output keeps the shape of the picture before it is turned, 480 / 640 = 0.75,
        // although the camera reports 90 degrees.
        Assert.Equal(0.75f, scanner.cameraOutput.Rect.Height / scanner.cameraOutput.Rect.Width, 0.001f);

        // This board has 11 rows, one more than may be played.
        camera.View = new QRCodeLevelWriter().WriteToTexture(TooLarge, 640, 480);
        // The scanner works on a thread of its own, so the wait is in real time, 10 seconds at
        // most, with frames running to pass on what it finds.
        Assert.True(SpinWait.SpinUntil(() => Stepped(play) && scanner.RefusalInSight == LevelRefusal.TooLarge, 10_000));
        play.Step();
        Assert.False(scanner.playButton.active);
        Assert.True(play.FindAll<Label>().Exists(label => label.Node.IsActive && label.Text == LevelCodes.RefusalMessage(LevelRefusal.TooLarge)));

        camera.View = new QRCodeLevelWriter().WriteToTexture(Board.ToLevel(), 640, 480);
        Assert.True(SpinWait.SpinUntil(() => Stepped(play) && scanner.playButton.active, 10_000));
        // The same code is taken twice and must give two levels. The camera rests while a preview
        // is open and has to run again before the next round can start.
        for (var copy = 0; copy < 2; copy++)
        {
            play.Click(scanner.playButton.Node);
            var preview = play.Window<LevelPreviewWindow>();
            Assert.False(camera.IsPlaying);
            preview.Close();
            play.RunUntil(() => camera.IsPlaying);
        }
        Assert.Equal(["1", "2"], Profile.custom.levels.Select(level => level.info.id));

        play.Click("Close").Run(1);
        play.WaitForScene(SceneNames.LevelsList);
        // Closing the window must also end its thread, within 5 seconds, and not only hide the
        // picture.
        Assert.True(scanner.scanThread!.Join(5000));
        Assert.False(camera.IsPlaying);
        Assert.NotNull(play.FindAll<LevelsList>()[0].FindButton(Profile.custom.levels[1]));
    }

    /// <summary>Without a camera the list offers only the picture of a code, and the scanner, opened by other ways, says why.</summary>
    [Fact]
    public void WithoutACameraTheScannerIsNotOfferedAndSaysSo()
    {
        using var play = InCustomList();
        Assert.False(play.CanClick("ScanCode"));
        Assert.True(play.CanClick("OpenPicture"));

        // The list has no button for the scanner in this state, so the test opens it directly.
        LevelCodes.OpenScanner();
        Assert.True(play.Window<ScanQRCodeWindow>().noCameraNote.IsActive);
        Assert.Empty(play.OverflowingTexts());
    }

    [Fact]
    public void TheUploadWindowNamesTheChosenDay()
    {
        using var play = Playthrough.InLobby();
        UploadStreamLevelWindow.ShowForToday();
        var window = play.Window<UploadStreamLevelWindow>();
        // The expected text is fixed, so the test holds only while the play starts from the same
        // day on each run.
        play.Click("Month/Up");
        Assert.Contains("Friday, 14 June 2030", window.message.Text);
    }

    /// <summary>
    /// A null camera stands for a device without one. The wait matters because the buttons that the
    /// tests click belong to the list's scene.
    /// </summary>
    static Playthrough InCustomList(IWebcam? camera = null)
    {
        var play = Playthrough.InLobby(new() { Platform = new() { Camera = camera } });
        LevelsList.Open(Profile.custom);
        play.WaitForScene(SceneNames.LevelsList);
        return play;
    }

    /// <summary>
    /// Overwrites the clipboard and returns right after the click. What follows differs, so the
    /// caller waits for the editor after an accepted text or for the dialog after a refused one.
    /// </summary>
    static Playthrough Paste(Playthrough play, string text)
    {
        Platform.Clipboard = text;
        play.Click("Share").Window<LevelEditorShareWindow>();
        return play.Click("Paste");
    }

    /// <summary>
    /// Writes to the same file each time, so a picture has to be read before the next one is
    /// encoded. It needs a running play, whose folder it uses.
    /// </summary>
    internal static string Encode(string text)
    {
        var file = Path.Combine(Platform.PlayerFolder, "code.png");
        Run("qrencode", "-o", file, text);
        return file;
    }

    static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        // The output is read to its end before the wait: a program that fills the pipe would
        // otherwise block, and neither side would finish.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Trimming takes off the line end that a program puts after its output, so the text can be
        // compared as it is.
        return output.Trim();
    }
}
