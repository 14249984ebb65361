/*
 * Builds the tool windows out of rows of buttons, switches, sliders and readings. Each template
 * method makes the controls that its window must know, creates the window component with
 * references to them, and only then lists the rows, since many buttons call methods of that very
 * window. Tool puts the rows into a titled panel and frames it with a way to close. Line, Action,
 * Switch and Reading make the rows and cells, so the windows share one look.
 */
namespace Kerbside.Templates.Developer;

/// <summary>The windows for testers and developers. No player sees them, so their captions are not translated.</summary>
static class ToolTemplates
{
    const float ButtonHeight = 110;

    static TextStyle Name => Styles.Heading.Left with { Size = 40 };

    [Template("Windows/DebugSettingsWindow")]
    static Node Debug()
    {
        // Made without handlers, which are added below, because each handler needs its own button
        // node.
        var (original, alternative) = (Action("Orig"), Action("Alt"));
        var (age, episodes) = (Reading("Age", out var ageLabel), Reading("Episodes", out var episodesLabel));
        var firstRun = Switch("First run", out var firstRunCheckbox);
        var balances = Money.SlidingBalances(out var currencyPanel);
        var window = new DebugSettingsWindow
        {
            currencyPanel = currencyPanel,
            ageLabel = ageLabel,
            currEpisodeContentLabel = episodesLabel,
            firstRunCheckbox = firstRunCheckbox,
            origEpisodesButton = original.OnClick(() => Chosen(original, false)).Get<UIButton>(),
            altEpisodesButton = alternative.OnClick(() => Chosen(alternative, true)).Get<UIButton>(),
        };
        // The balances are not a row: they are hung on the finished window at the end of this
        // chain.
        return Tool(window, "Debug",
            Line(Action("Add coins", window.OnAddCoinsClick), Action("Remove coins", window.OnRemoveCoinsClick, Tone.Red)),
            Line(Action("Add gems", window.OnAddGemsClick), Action("Remove gems", window.OnRemoveGemsClick, Tone.Red)),
            Line(Action("Add boosters", DebugSettingsWindow.OnAddBoostersClick),
                Action("Remove boosters", DebugSettingsWindow.OnRemoveBoostersClick, Tone.Red)),
            Unlocking(),
            Line(age, Action("Edit age", window.OnEditAgeClick), Action("Reset age", window.OnResetAgeClick, Tone.Red)),
            Line(episodes, original, alternative),
            firstRun,
            Line(Action("Reset feedback", DebugSettingsWindow.OnResetFeedbackClick),
                Action("Reset gift time", DailyGemsManager.MakeRewardAvailable)),
            Line(Action("Reset skip offer", DebugSettingsWindow.OnResetSkipTutorialClick),
                Action("Reset menu", DebugSettingsWindow.OnResetMenuClick, Tone.Amber)))
            .Holding(balances);

        // Finds the window from the button at the time of the click, because the handlers are made
        // inside the window's own initializer, where its variable cannot be used yet. Without a
        // window above the button, the click does nothing.
        static void Chosen(Node button, bool isAlternative) => button.FindInParents<DebugSettingsWindow>()?.OnEpisodesClick(isAlternative);
    }

    [Template("Windows/AdminSettingsWindow")]
    static Node Admin()
    {
        // The order here is the order of the rows, and each row takes its caption from the name of
        // the slider's node.
        Node[] sliders = [Kit.Slider("Tilt", out var tilt), Kit.Slider("Zoom", out var zoom), Kit.Slider("Offset", out var offset)];
        var hideUI = Switch("Hide interface", out var hide);
        var window = new AdminSettingsWindow
        {
            cameraTiltSlider = tilt,
            cameraZoomSlider = zoom,
            cameraOffsetZSlider = offset,
            hideUICheckbox = hide
        };
        // The captions share a fixed width of 168, so the three sliders start at the same place.
        return Tool(window, "Admin",
        [
            .. sliders.Select(slider => Kit.Well(Kit.Label(slider.Name, Name).Wide(168), slider)),
            Line(Action("Reset tilt", window.OnResetTiltClick), Action("Reset zoom", window.OnResetZoomClick)),
            hideUI,
            Line(Action("Open editor", AdminSettingsWindow.OnOpenEditorClick), Action("Upload level", Cheats.OpenUpload)),
        ]);
    }

    [Template("Windows/ResetWindow")]
    static Node Reset()
    {
        // The captions are fixed, while the values are labels without text that the window
        // receives.
        var (list, episode) = (Reading("List", out var listCaption), Reading("Episode", out var episodeCaption));
        var (level, car) = (Reading("Level", out var levelCaption), Reading("Car", out var carCaption));
        var window = new ResetWindow
        {
            levelsListCaption = listCaption,
            episodeCaption = episodeCaption,
            levelCaption = levelCaption,
            selectedCarCaption = carCaption,
        };
        // Red resets levels and episodes, and green passes or collects. The locks and the car
        // resets give no tone and so come out blue.
        return Tool(window, "Reset",
            Line(list, episode),
            Line(level, car),
            Line(Action("Reset level", ResetWindow.OnResetLevelClick, Tone.Red), Action("Pass level", window.OnPassLevelClick, Tone.Green)),
            Line(Action("Reset episode", ResetWindow.OnResetEpisodeClick, Tone.Red),
                Action("Pass episode", window.OnPassEpisodeClick, Tone.Green)),
            Line(Action("Reset all levels", ResetWindow.OnResetAllLevelsClick, Tone.Red),
                Action("Collect car parts", ResetWindow.OnCollectCarPartsClick, Tone.Green)),
            Line(Action("Lock episode", ResetWindow.OnLockEpisodeClick), Action("Lock all episodes", ResetWindow.OnLockAllEpisodesClick)),
            Line(Action("Reset this car", ResetWindow.OnResetSelectedCarClick), Action("Reset all cars", ResetWindow.OnResetAllCarsClick)));
    }

    [Template("Windows/DevelopWindow")]
    static Node Develop()
    {
        // One box for each answer. They are not linked here; both go to the window.
        var snapping = Kit.Well(Kit.Label("Snap to nearest cell", Name).Flexible(),
            Kit.TickBox("SnapOn", out var on), Kit.Label("on", Name), Kit.TickBox("SnapOff", out var off), Kit.Label("off", Name));
        var window = new DevelopWindow { findNearestCellsOnToggle = on, findNearestCellsOffToggle = off };
        return Tool(window, "Develop",
            snapping,
            Line(Action("Scan QR code", LevelCodes.OpenScanner), Action("Load from gallery", LevelCodes.LoadFromGallery)),
            Unlocking(),
            Line(Action("Level JSON", DevelopWindow.OnLevelJsonClick), Action("Upload level", window.OnUploadLevelClick)));
    }

    [Template("Windows/ConsoleWindow")]
    static Node Console()
    {
        // The list must be made at once, because it is read twice: for the window's checkboxes and
        // for the rows. Read lazily, the second pass would build new switches, and the window
        // would hold checkboxes that are not on the screen.
        var variables = ConsoleVariables.All.Select(variable => (variable, Row: Switch(variable.Name, out var checkbox), checkbox))
            .ToList();
        // The view keeps a height of 560 however long the log grows, and the label inside it goes
        // to the window.
        var log = Kit.ScrollView(out _, Kit.Column(Kit.Label(out var lines, Styles.Note.Left with { Color = Palette.Ink }))).Tall(560);
        var window = new ConsoleWindow { log = lines, variables = [.. variables.Select(entry => (entry.variable, entry.checkbox))] };
        return Tool(window, "Console",
        [
            log,
            .. variables.Select(entry => entry.Row),
            Line(Action("Stars", ConsoleButtonActions.CheckStarsCountForPresetLevels),
                Action("Drops", ConsoleButtonActions.CheckDropsCountForPresetEpisodes),
                Action("Posters", ConsoleButtonActions.FindLevelsWithAdinmo)),
        ]);
    }

    /// <summary>
    /// The rows appear from top to bottom in the order given. The ribbon hands out its label, so
    /// the title is written after the panel is built.
    /// </summary>
    static Node Tool(AnimatedWindow window, string title, params IEnumerable<Node> rows)
    {
        var panel = Kit.Panel(Kit.Column(rows).Spaced(Kit.Gap / 2)).Titled(Kit.Ribbon(out var caption));
        caption.Text = title;
        return Frame.Around(window, panel, window.Close);
    }

    /// <summary>
    /// Built anew on each call, so the debug and the develop window each have a row of their own.
    /// </summary>
    static Node Unlocking() =>
        Line(Action("Unlock cars", Cheats.UnlockCars, Tone.Green), Action("Unlock episodes", Cheats.UnlockEpisodes, Tone.Green));

    /// <summary>
    /// With no preferred width and equal flexibility, the items share the row evenly whatever the
    /// length of their captions: two take half each and three a third, less the gaps.
    /// </summary>
    static Node Line(params IEnumerable<Node> items) =>
        Kit.Row(items.Select(item => item.With(new LayoutElement { PreferredWidth = 0, Flexibility = 1 })))
        .Spaced(Kit.Gap / 2).Tall(ButtonHeight);

    /// <summary>
    /// The tone, blue when none is given, sets both the button and the style of its caption, so the
    /// two must be passed the same one. Without a handler the plain button comes back, for the
    /// caller to add one.
    /// </summary>
    static Node Action(string caption, Action? onClick = null, Tone? tone = null)
    {
        var button = Kit.Button(caption, tone ?? Tone.Blue, Kit.Label(caption, Styles.Caption.On(tone ?? Tone.Blue))).Tall(ButtonHeight);
        return onClick == null ? button : button.OnClick(onClick);
    }

    /// <summary>
    /// The flexible caption takes up the spare width and so pushes the switch to the far end of the
    /// row.
    /// </summary>
    static Node Switch(string caption, out UICheckbox checkbox) =>
        Kit.Well(Kit.Label(caption, Name).Flexible(), Kit.Switch(caption, out checkbox)).Padded(36, 0);

    static Node Reading(string caption, out Label value) =>
        Kit.Column(Kit.Label(caption, Styles.Note), Kit.Label(out value, Styles.Heading with { Size = 40 })).Spaced(0);
}
