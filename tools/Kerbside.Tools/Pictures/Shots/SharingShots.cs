/*
 * Pictures how levels are built, pasted and shared: the editor's palette, the clipboard, and codes
 * read by camera or from a picture. Receiving does the most: it shows each way in, then feeds bad
 * pictures to the gallery and bad codes to the scanner. Both use the same list of refused levels,
 * and each writes the code it is about to read. Windows are hidden after each shot, so the next
 * starts from a bare screen.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class SharingShots
{
    const string Board = """
        #  #  R
        r^ .  #
        """;

    /// <summary>A single road, longer than the screen shows.</summary>
    static LevelInfo TooLarge => new BoardPlan(string.Join('\n', ["R", .. Enumerable.Repeat("#", 9), "r^"])).ToLevel();

    [Shots("Pasting")]
    static void Pasting(Studio studio)
    {
        using var play = Playthrough.InEditor(Board);
        // The level is a column of 11 cells: the goal, nine of road and the car. It must be on the
        // clipboard before Paste is clicked.
        Platform.Clipboard = TooLarge.GetJSON(includeSkin: true, includeStars: true);
        play.Click("Share").Window<LevelEditorShareWindow>();
        play.Click("Paste").Window<MessageDialog>();
        play.Run(1);
        studio.Shoot("TooLarge");
    }

    [Shots("Palette", Fills = ["Windows/EditorItemsWindow"])]
    static void Palette(Studio studio)
    {
        using var play = Playthrough.InEditor(Board);
        studio.Shoot("Strip");
        string[] categories = ["Road", "Gadgets", "Walls", "Pickups", "Scenery"];
        // The categories become names such as "Category (Road)/Card", and the two plain buttons
        // follow them.
        foreach (var button in categories.Select(name => $"Category ({name})/Card").Concat(["Share", "Skin"]))
        {
            play.Click(button).Run(1);
            // Drops the path part, so "Category (Road)/Card" is shot as "Category (Road)".
            studio.Shoot(button.Replace("/Card", ""));
            WindowsManager.HideAllWindows(immediate: true);
            play.Run(0.5f);
        }
    }

    [Shots("Sharing")]
    static void Receiving(Studio studio)
    {
        using var play = Playthrough.InLobby();
        LevelsList.Open(Profile.custom);
        play.WaitForScene(SceneNames.LevelsList);
        studio.Shoot("List");
        // Must come before the fake camera is set below, as it pictures the scanner without one.
        Shoot("NoCamera", LevelCodes.OpenScanner);

        play.Options.Platform.Camera =
            new FakeWebcam { View = new QRCodeLevelWriter().WriteToTexture(new BoardPlan(Board).ToLevel(), 640, 480) };
        Shoot("Scanner", LevelCodes.OpenScanner);
        Shoot("OpenPicture", LevelCodes.LoadFromGallery);
        Shoot("Upload", UploadStreamLevelWindow.ShowForToday);

        var codes = Path.Combine(Platform.PlayerFolder, "codes");
        (string Name, LevelInfo Level)[] refused =
        [
            ("OpenPictureNoLevel", new BoardPlan("#  R").Tile(0, 0, (TileKind)99).ToLevel()), ("OpenPictureNoCar", new BoardPlan("#  R").ToLevel()),
            ("OpenPictureNoRoad", new LevelInfo("")), ("OpenPictureTooLarge", TooLarge),
        ];
        // And files that give no picture to look in.
        (string Name, Action<string> Write)[] files =
        [
            .. refused.Select(each => (each.Name, (Action<string>)(file =>
                PictureFile.WritePng(file, new QRCodeLevelWriter().WriteToTexture(each.Level, 400, 400))))),
            ("OpenPictureNotAPicture", file => File.WriteAllText(Folders.MakeFor(file), "Meet me at six, by the bridge.")),
            ("OpenPictureUnreadable", file => Directory.CreateDirectory(file)),
            ("OpenPictureTooLargeToRead", file => CodePhotos.WriteFlatPng(file, 12_001, 1000)),
        ];
        foreach (var (name, write) in files)
        {
            var file = Path.Combine(codes, name + ".png");
            // Writes a code for a refused level, a text under a picture's name, a folder where a
            // file is expected, or a flat picture 12,001 wide.
            write(file);
            LevelCodes.LoadFromGallery();
            play.DropPicture(file).Run(0.5f);
            studio.Shoot(name);
            WindowsManager.HideAllWindows(immediate: true);
        }

        // Leaves out the first, the unreadable level, so the scanner gets the ones with no car, no
        // road and too large a board.
        foreach (var (name, level) in refused[1..])
        {
            // The camera is changed before the scanner opens, so that it looks at this level's
            // code from the start.
            play.Options.Platform.Camera = new FakeWebcam { View = new QRCodeLevelWriter().WriteToTexture(level, 640, 480) };
            LevelCodes.OpenScanner();
            var scanner = play.Window<ScanQRCodeWindow>();
            // The game moves only when stepped, so each check steps it first and then looks for
            // the refusal, for up to ten seconds.
            SpinWait.SpinUntil(() => Stepped(play) && scanner.RefusalInSight != null, 10_000);
            play.Run(0.5f);
            studio.Shoot(name.Replace("OpenPicture", "Scanner"));
            WindowsManager.HideAllWindows(immediate: true);
        }

        // Gives true so that the step can stand before the check in one condition.
        static bool Stepped(Playthrough play)
        {
            play.Step();
            return true;
        }

        void Shoot(string name, Action open)
        {
            open();
            play.Run(1.5f);
            studio.Shoot(name);
            WindowsManager.HideAllWindows(immediate: true);
        }
    }
}
