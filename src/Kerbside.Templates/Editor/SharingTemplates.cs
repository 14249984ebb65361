/*
 * Builds the windows for sharing a level, scanning a code, opening a picture and uploading a
 * stream level, and the row of buttons that leads to the first steps of receiving one. Most
 * methods make the nodes first, then the window object that refers to them, and bind the clicks
 * last, since the handlers belong to that object. The scanner and the picture window take their
 * messages from the window through a Follower, with Tell putting a refusal into words. The upload
 * window instead listens to an event of its date selector.
 */
namespace Kerbside.Templates.Editor;

/// <summary>The windows through which levels are sent and received.</summary>
static class SharingTemplates
{
    /// <summary>
    /// Viewfinder is the side of both the dark square and the camera's output. The mask around the
    /// output is inset by 12, so 720 of the 744 can be seen.
    /// </summary>
    const float WideButton = 600, Viewfinder = 744;

    static readonly TextStyle FailureStyle = Styles.Heading with { Size = 42, Color = Tone.Red.Face.Darker(0.15f) };

    /// <summary>For the levels list. The developer's way to the same tools takes itself away before it is seen.</summary>
    public static Node CodeButtons()
    {
        // Kept in a variable because LevelCodeButtons needs this very node. The two wide buttons
        // take 984 of the row's 1008, so the row is measured for them without the developer's
        // button.
        var scan = Kit.Button("ScanCode", "LevelsList_Scan", Tone.Green, "camera").Wide(456).OnClick(LevelCodes.OpenScanner);
        return Kit.Row(
                scan,
                Kit.Button("OpenPicture", "LevelsList_OpenPicture", Tone.Blue, "qr").Wide(528).OnClick(LevelCodes.LoadFromGallery),
                Kit.IconButton("Develop", "settings", Tone.Amber).With(new DevelopButton()).OnClick(DevelopButton.OnClick))
            .Named("CodeButtons").Sized(1008, 144).With(new LevelCodeButtons { scanButton = scan });
    }

    [Template("Windows/LevelEditorShareWindow")]
    static Node Share()
    {
        var note = Kit.Text("LevelEditorShareWindow_Note", Styles.Note);
        // Shares the "Notes" node with the ordinary note, so only one of them may be active; this
        // one begins hidden and ShowCopied swaps them.
        var copied = Kit.Text("LevelEditorShareWindow_Copied", Styles.Heading with { Size = 42, Color = Tone.Green.Rim }).Inactive();
        var panel = Kit.Panel(
                Kit.Button("ShareText", "LevelEditorShareWindow_Share", Tone.Green, "share").Wide(792),
                Kit.Button("SaveCode", "LevelEditorShareWindow_Code", Tone.Blue, "qr").Wide(792),
                Kit.Divider(),
                Kit.Row(
                    Kit.Button("Copy", "LevelEditorShareWindow_Copy", Tone.Blue, "copy"),
                    Kit.Button("Paste", "LevelEditorShareWindow_Paste", Tone.Amber, "paste")),
                Node.Of("Notes", note, copied).Tall(96))
            .Spaced(Kit.Gap).Titled(Kit.Ribbon("LevelEditorShareWindow_Title")).Pinned(Anchor.Top, y: -216);
        var window = new LevelEditorShareWindow();
        // "Copy" has two handlers: the window's static one does the copying, and ConfirmCopy only
        // changes the note.
        return Frame.Around(window, panel, window.Close)
            .OnClick("ShareText", LevelEditorShareWindow.OnShareClick)
            .OnClick("SaveCode", LevelEditor.OnQRCodeButtonClick)
            .OnClick("Copy", LevelEditorShareWindow.OnCopyToBufferClick)
            .OnClick("Copy", ConfirmCopy)
            .OnClick("Paste", LevelEditorShareWindow.OnLoadFromBufferClick);

        void ConfirmCopy()
        {
            ShowCopied(true);
            // The ordinary note returns after a delay of 2.
            Tween.After(window, 2, () => ShowCopied(false));
        }

        void ShowCopied(bool isCopied)
        {
            copied.SetActive(isCopied);
            note.SetActive(!isCopied);
        }
    }

    [Template("Windows/ScanQRCodeWindow")]
    static Node Scanner()
    {
        // Lies over the picture in the viewfinder. The window object decides when it shows; the
        // Follower below leaves it alone.
        var noCamera = Kit.Column(Kit.Icon("camera", 216), Kit.Text("ScanQRCodeWindow_NoCamera", Styles.Body with { Color = Palette.Snow }))
            .Inset(84);
        var picture =
            Node.Of("Picture", Node.Of("Camera").Sized(Viewfinder).With(new RawImage(), out var output)).Inset(12).With(new Mask());
        var corners = Kit.Icon(out var indicator).Inset(Kit.Gap);
        var hint = Kit.Text("ScanQRCodeWindow_Hint");
        var refusal = RefusalNote(out var refusalLabel);
        var play = Kit.Button("Play", "ScanQRCodeWindow_Play", Tone.Green, "play").Wide(WideButton);
        var other = Kit.Button("OpenPicture", "LevelsList_OpenPicture", Tone.Blue, "qr").Wide(WideButton);
        var panel = Kit.Panel(
                Kit.Rounded(Palette.Ink, 30).Sized(Viewfinder).Holding(picture, corners, noCamera),
                Node.Of("Notes", hint, refusal).Tall(132).PopsAsText(),
                Node.Of("Buttons", play, other).Tall(144).PopsAsButton())
            .Titled(Kit.Ribbon("ScanQRCodeWindow_Title"));
        // The window gets the corner image with two sprites for it, one for a code found and one
        // for searching.
        var window = new ScanQRCodeWindow
        {
            playButton = play.Get<UIButton>(),
            cameraOutput = output,
            foundIndicator = indicator,
            foundSprite = Sprite.Load("Windows/scan_found"),
            notFoundSprite = Sprite.Load("Windows/scan_searching"),
            noCameraNote = noCamera,
        };
        play.OnClick(window.OnPlayClick);
        // The scanner is closed first and the gallery opened after it, so the order of these two
        // calls matters.
        other.OnClick(window.Close).OnClick(LevelCodes.LoadFromGallery);
        // With a camera, Play shows along with the hint, or with the refusal in the hint's place.
        // Without one, the button for opening a picture replaces Play and the hint stays hidden.
        // The refusal itself depends only on RefusalInSight.
        return Frame.Around(window, panel, window.OnCloseClick).With(new Follower(() =>
        {
            hint.SetActive(window.HasCamera && window.RefusalInSight == null);
            refusal.SetActive(window.RefusalInSight != null);
            Tell(refusalLabel, window.RefusalInSight);
            play.SetActive(window.HasCamera);
            other.SetActive(!window.HasCamera);
        }));
    }

    [Template("Windows/OpenPictureWindow")]
    static Node OpenPicture()
    {
        var failure = Kit.Label(out var failureLabel, FailureStyle).Named("Failure").Inactive();
        var refusal = RefusalNote(out var refusalLabel);
        var choose = Kit.Button("Choose", "OpenPictureWindow_Choose", Tone.Green).Wide(WideButton);
        var panel = Kit.Panel(
                Kit.Well(Kit.Column(Kit.Icon("qr", 264), Kit.Text("OpenPictureWindow_Message")).Flexible()).Padded(60),
                failure,
                refusal,
                Kit.Row(choose))
            .Titled(Kit.Ribbon("OpenPictureWindow_Title"));
        // The window receives both notes as nodes to show or hide, and the Follower below only
        // fills in their texts. Both start inactive.
        var window = new OpenPictureWindow { chooseButton = choose.Get<UIButton>(), failureNote = failure, refusalNote = refusal };
        choose.OnClick(window.OnChooseClick);
        return Frame.Around(window, panel, window.Close).With(new Follower(() =>
        {
            failureLabel.Text = window.FailureMessage;
            Tell(refusalLabel, window.Refusal);
        }));
    }

    /// <summary>Says why the level in a code is refused. The window shows it, and says the reason in the current language.</summary>
    static Node RefusalNote(out Label label) => Kit.Label(out label, FailureStyle).Named("Refusal").Inactive();

    /// <summary>
    /// On null the label keeps its last text, so hiding the note is left to others: the scanner's
    /// Follower does it there, and the picture window holds its own note. Asking for the message on
    /// each call is what lets it follow a change of language.
    /// </summary>
    static void Tell(Label note, LevelRefusal? refusal)
    {
        if (refusal is { } reason)
            note.Text = LevelCodes.RefusalMessage(reason);
    }

    [Template("Windows/UploadStreamLevelWindow")]
    static Node Upload()
    {
        // The selector comes first because the dials bind its methods and the window refers to it.
        // Its displays have two, two and four digits.
        var date = new UIDateSelector { dayDisplay = Digits(2), monthDisplay = Digits(2), yearDisplay = Digits(4) };
        var panel = Kit.Panel(
                Kit.Row(Dial("Day", date.dayDisplay, date.AddDays), Dial("Month", date.monthDisplay, date.AddMonths),
                    Dial("Year", date.yearDisplay, date.AddYears)).With(date),
                Kit.Label(out var message).Tall(132).PopsAsText(),
                Kit.Button("Upload", "UploadStreamLevelWindow_Upload", Tone.Green, "share").Wide(WideButton))
            .Titled(Kit.Ribbon("UploadStreamLevelWindow_Title"));
        var window = new UploadStreamLevelWindow { dateSelector = date, message = message };
        // Subscribed only now, as the window needs the selector and the selector's event needs the
        // window.
        date.OnDateChange += window.OnDateChange;
        return Frame.Around(window, panel, window.Close).OnClick("Upload", window.OnUploadClick);

        // The labels are created once and stored, so those that Dial lays out are the same objects
        // that the display holds.
        static UISymbolsDisplay Digits(int count) =>
            new() { symbols = [.. Enumerable.Range(0, count).Select(_ => new Label("", Styles.Heading with { Size = 76 }))] };

        // Up steps by 1 and down by -1, in the unit of the method passed in. The width is 54 for
        // each digit plus 96: 204 for day and month, 312 for the year.
        static Node Dial(string name, UISymbolsDisplay display, Action<int> step) => Kit.Column(
                Kit.IconButton("Up", "up").Sized(Kit.Target).OnClick(() => step(1)),
                Kit.Well(display.symbols.Select(digit => Node.Of("Digit").Sized(54, 96).With(digit))).Spaced(0).With(display),
                Kit.IconButton("Down", "down").Sized(Kit.Target).OnClick(() => step(-1)))
            .Named(name).Spaced(Kit.Gap / 2).Wide(54 * display.symbols.Length + 96);
    }
}
