/*
 * Builds the windows for pausing, replaying, undoing and losing. Each method makes a panel, then
 * the window component with references to the parts it fills or switches, and lets Frame put the
 * two together. Most buttons are then wired by the name given to Kit.Button, so a name and its
 * OnClick must change together. The undo and losing windows go through BelowTheBoard, which keeps
 * the board in view.
 */
namespace Kerbside.Templates.Hud;

/// <summary>The windows that interrupt a level.</summary>
static class LevelWindows
{
    const float WideButton = 600;

    [Template("Windows/LevelPauseWindow")]
    static Node Pause()
    {
        // Exit and LevelsList end in the same handler and differ in name, text and icon. The
        // window gets both nodes, so it can tell them apart.
        var panel = Kit.Panel(
                Titles(out var episode, out var level),
                Kit.Button("Continue", "LevelPauseWindow_Continue", Tone.Green, "play").Sized(WideButton, 168),
                Kit.Button("Replay", "LevelPauseWindow_Replay", Tone.Blue, "restart").Wide(WideButton),
                Kit.Button("Exit", "LevelPauseWindow_Exit", Tone.Blue, "edit").Wide(WideButton).As(out var exit),
                Kit.Button("LevelsList", "LevelPauseWindow_LevelsList", Tone.Blue, "exit").Wide(WideButton).As(out var levelsList))
            .Wide(792).Titled(Kit.Ribbon("LevelPauseWindow_Title"));
        var window = new LevelPauseWindow { episodeTitle = episode, levelTitle = level, exitButton = exit, levelsListButton = levelsList };
        return Frame.Around(window, panel, window.OnCloseButtonClick)
            .OnClick("Continue", window.OnContinueButtonClick)
            .OnClick("Replay", LevelPauseWindow.OnReplayButtonClick)
            .OnClick("Exit", LevelPauseWindow.OnExitButtonClick)
            .OnClick("LevelsList", LevelPauseWindow.OnExitButtonClick);
    }

    [Template("Windows/LevelReplayWindow")]
    static Node Replay()
    {
        // The ribbon gives out its label in place of taking a text key, because the window sets
        // this title itself, as it does the episode and level.
        var panel = Kit.Panel(
                Titles(out var episode, out var level),
                Kit.Text("LevelReplayWindow_Message").PopsAsText(),
                BoosterStrips.List(out var boosters).PopsAsText(),
                Kit.Button("Replay", "LevelReplayWindow_Replay", Tone.Green, "restart").Sized(WideButton, 168))
            .Titled(Kit.Ribbon(out var title));
        var gems = Money.SlidingIndicator(Currency.Gems, out var gemsPanel);
        var window = new LevelReplayWindow
        {
            title = title,
            episodeTitle = episode,
            levelTitle = level,
            boostersList = boosters,
            gemsPanel = gemsPanel,
        };
        // The gems indicator is added to the frame's root and not to the panel, so it can slide in
        // apart from it.
        return Frame.Around(window, panel, window.OnCloseButtonClick).Holding(gems).OnClick("Replay", window.OnReplayButtonClick);
    }

    [Template("Windows/UndoWindow")]
    static Node Undo()
    {
        var panel = Kit.Panel(
                Kit.Text("UndoWindow_Message"),
                Kit.Button("Rewind", "UndoWindow_Rewind", Tone.Amber, "undo").Sized(WideButton, 168).As(out var rewind))
            .Titled(Kit.Ribbon("UndoWindow_Title"));
        var window = new UndoWindow { rewindButton = rewind.Get<UIButton>() };
        return BelowTheBoard(window, panel, window.Close).OnClick("Rewind", window.OnRewindButtonClick);
    }

    /// <summary>
    /// Two templates share one builder, and the flag is also passed on to the window, so that its
    /// behaviour matches its layout.
    /// </summary>
    [Template("Windows/LevelLosingWindow")]
    static Node LosingWithUndo() => Losing(withRewind: true);

    [Template("Windows/LevelLosingWindowWithoutUndo")]
    static Node LosingWithoutUndo() => Losing(withRewind: false);

    static Node Losing(bool withRewind)
    {
        // Built in both variants, because the window's fields for the two buttons and their
        // shakers are filled either way. The second shaker does not blink from the start, which
        // leaves the first to draw the eye.
        var undoRow = Kit.Row(
            Kit.Button("Rewind", "UndoWindow_Rewind", Tone.Amber, "undo")
                .Moving(new UIButtonShaker(), out var rewindShaker).As(out var rewind),
            Kit.Button("Continue", "LevelPauseWindow_Continue", Tone.Green, "play")
                .Moving(new UIButtonShaker { isBlinkingOnStart = false }, out var continueShaker).As(out var goOn));
        // Without a rewind the message takes the row's place, and the row hangs inactive beneath
        // it, there for the window to refer to but not shown. Replay then turns green, as the main
        // choice left.
        var panel = Kit.Panel(
                withRewind ? undoRow : Kit.Text("LevelLosingWindow_Message").Holding(undoRow.Inactive()),
                BoosterStrips.List(out var boosters),
                Kit.Row(
                    Kit.Button("Exit", "LevelPauseWindow_Exit", Tone.Blue, "edit").As(out var exit),
                    Kit.Button("LevelsList", "LevelPauseWindow_LevelsList", Tone.Blue, "exit").As(out var levelsList),
                    Kit.Button("Replay", "LevelPauseWindow_Replay", withRewind ? Tone.Blue : Tone.Green, "restart")))
            .Titled(Kit.Ribbon("LevelLosingWindow_Title", Tone.Red));
        var window = new LevelLosingWindow
        {
            withRewind = withRewind,
            boostersList = boosters,
            rewindButton = rewind.Get<UIButton>(),
            continueButton = goOn.Get<UIButton>(),
            exitButton = exit.Get<UIButton>(),
            levelsListButton = levelsList.Get<UIButton>(),
            rewindButtonShaker = rewindShaker,
            continueButtonShaker = continueShaker,
        };
        // These two are wired through the nodes at hand, so this works alike whether their row is
        // shown or inactive, with no search by name.
        rewind.OnClick(window.OnRewindButtonClick);
        goOn.OnClick(window.OnContinueButtonClick);
        // No close action is passed, so onClose stays null here, while the undo window passes its
        // Close.
        return BelowTheBoard(window, panel)
            .OnClick("Replay", window.OnReplayButtonClick)
            .OnClick("Exit", LevelLosingWindow.OnExitButtonClick)
            .OnClick("LevelsList", LevelLosingWindow.OnExitButtonClick);
    }

    /// <summary>
    /// The labels are left without text and handed out, for the window that asks for them to fill.
    /// </summary>
    public static Node Titles(out Label episode, out Label level) => Kit.Well(Kit.Column(
            Kit.Label(out episode, Styles.Note with { Size = 42 }),
            Kit.Label(out level, Styles.Heading with { Size = 76 })).Spaced(0).Flexible())
        .PopsAsText();

    /// <summary>Stands at the foot of the screen, over a backdrop so light that the board can still be watched.</summary>
    static Node BelowTheBoard(RewindWindow window, Node panel, Action? onClose = null)
    {
        // Frame.Around has to run first, because the next line relies on window.background being
        // set and would fail on null.
        var root = Frame.Around(window, panel.Wide(984).Pinned(Anchor.Bottom, y: Kit.Gap), onClose);
        window.background!.Node.Get<Image>().Alpha = 0.2f;
        return root;
    }
}
