/*
 * Builds the canvas over a played level and fills in the references that the Level, the Game and
 * the small controllers need. Build makes the menu first, because the top panel takes in its strip
 * and its button, then the panels, and wraps those that hide in Sliding. The helper methods each
 * make one piece with its own component and hand back, through out parameters, what others must be
 * wired to. The level is attached to the canvas at the end, when its fields have been set.
 */
namespace Kerbside.Templates.Hud;

/// <summary>The panels over a played level: a bar along the top, the menu that folds out of it, and a bar along the bottom.</summary>
static class LevelScreen
{
    const float TopHeight = 260;
    const float Margin = 1.5f * Kit.Gap;
    const float BottomMargin = 2.5f * Kit.Gap;
    const float ButtonSide = 136;
    const float UndoSide = 176;
    const float PressSide = 216;

    /// <summary>The middle of the buttons in the top corners, from either edge.</summary>
    const float Corner = Margin + ButtonSide / 2;

    /// <summary>
    /// Gives the canvas, and wires the level's controller to it and to the game. The panels wait off the screen until the
    /// controller shows them; without <paramref name="slidesIn"/> they stand there from the start.
    /// </summary>
    public static Node Build(Level level, Game game, bool slidesIn = true)
    {
        var menu = Menu(out var pauseMenu, out var strip);
        // The button is stored in the level and added to the strip at once, so it stands below the
        // tutorial button and makes way with it.
        strip.Holding(level.boostersButton = BoosterStrips.Button(ButtonSide, level.OnBoostersButtonClick));
        var top = Node.Of("TopPanel",
                Kit.IconButton("Menu", "menu").Sized(ButtonSide).CenteredOn(Anchor.TopLeft, Corner, -Corner)
                    .OfMenu(pauseMenu, pauseMenu.OnMenuButtonClick),
                strip,
                Title(),
                Kit.IconButton("Pause", "pause").Sized(ButtonSide).CenteredOn(Anchor.TopRight, -Corner, -Corner)
                    .OnClick(level.OnPauseButtonClick))
            .Tall(TopHeight).Pinned(Anchor.Top);

        var gauge = Node.Of("FuelPanel", FuelGauges.Bar(out var bar)).Sized(660, 132).Pinned(Anchor.Top, y: -112);
        var total = Node.Of("LeftPanel", TotalTiles()).Sized(264, ButtonSide).Pinned(Anchor.BottomLeft, BottomMargin, BottomMargin);
        // The panel is as wide as both buttons and the gap between them. They differ in height,
        // 136 against 176, so they are aligned at the bottom to stand on one line.
        var controls = Kit.Row(Kit.IconButton("Reset", "restart").Sized(ButtonSide).OnClick(level.OnResetButtonClick), UndoButton())
            .Named("RightPanel").Sized(ButtonSide + Kit.Gap + UndoSide, UndoSide).Aligned(Anchor.Bottom)
            .Pinned(Anchor.BottomRight, -BottomMargin, BottomMargin);
        var boosters = BoosterStrips.Bar(PressSide, out level.boostersPanel).Pinned(Anchor.BottomLeft, 2 * Kit.Gap, 8 * Kit.Gap);

        // The endless mode has no stars to spend fuel on.
        gauge.SetActive(level is not LevelInfinite);
        level.game = game;
        // The offset is added to the place where a panel stands, and its sign picks the edge: up
        // for the panels at the top, down for those at the bottom. It must exceed the panel's
        // reach from that edge. The gauge, for one, ends 112 + 132 = 244 below the top, well
        // within 480.
        level.topPanel = Sliding(top, y: 480, startsHidden: slidesIn);
        level.fuelIndicatorPanel = Sliding(gauge, y: 480, startsHidden: slidesIn);
        level.leftPanel = Sliding(total, y: -360, startsHidden: slidesIn);
        level.hideableBoostersPanel = Sliding(boosters, y: -360, startsHidden: slidesIn);
        level.rightPanel = Sliding(controls, y: -360, startsHidden: slidesIn);

        // The stars fly to the ones in the gauge, so the bar has to be built before this line.
        var (routeCount, stars) = (RouteCount(out game.tilesCountLabel), FuelGauges.FlyingStars(bar, out level.fuelStarsAnimation));
        // Only the panels along the bottom share this node, so whatever RectTransformAdjuster does
        // to its area moves them together and leaves the top alone.
        var bottom = Node.Of("AboveBanner", total, boosters, controls, PressPanel()).Inset(0).With(new RectTransformAdjuster());
        return Kit.Canvas("LevelScreen", LevelWorld.ScreenCanvasOrder, routeCount, menu, top, gauge, bottom, stars)
            .Holding(BoosterStrips.Announcement())
            .With(new CanvasGroup(), new HideUI(), level);
    }

    static Node Title()
    {
        var title = Kit.Label(out var label, Styles.Title).Named("LevelTitle").Sized(600, 84).Pinned(Anchor.Top, y: -Kit.Gap);
        return title.With(new LevelTitleLabel { label = label });
    }

    static Node TotalTiles() =>
        Kit.Chip("tiles", out var count).Named("TotalTiles").Wide(264).With(new TotalTilesLabel { countLabel = count });

    /// <summary>
    /// One button with two actions: a click goes to the HistoryPanel, and holding it for 0.6
    /// seconds raises OnLongPress, which goes to the level's rewind.
    /// </summary>
    static Node UndoButton()
    {
        var button = Kit.IconButton("Undo", "undo", Tone.Amber).Sized(UndoSide)
            .With(new LongPressHandler { triggerDuration = 0.6f }, out var hold);
        var panel = new HistoryPanel { rewindButton = button.Get<UIButton>() };
        hold.OnLongPress += Level.OnRewindButtonClick;
        return button.With(panel).OnClick(panel.OnRewindButtonClick);
    }

    /// <summary>
    /// Starts hidden whatever slidesIn says, as it is WallButtonPreview that holds the sliding
    /// panel and the picture. The picture has no sprite of its own here.
    /// </summary>
    static Node PressPanel()
    {
        var button = Kit.Button("Press", Tone.Green).Sized(PressSide)
            .Wearing(Node.Of("Picture").Inset(20, 14, 20, 22).With(new Image { KeepsAspect = true }, out var picture));
        var panel = Node.Of("PressPanel", button).Sized(PressSide).Pinned(Anchor.Bottom, y: BottomMargin);
        var preview = new WallButtonPreview { panel = Sliding(panel, y: -360, startsHidden: true), image = picture };
        button.OnClick(preview.OnButtonClick);
        return panel.With(preview);
    }

    static Node RouteCount(out TilesCountLabel? counter)
    {
        // The text stands above the tile, where the pointer does not hide it.
        var text = Kit.Label(out var label, Styles.Hero with { Size = 84 }).Sized(240, 108).CenteredOn(Anchor.Center, y: 120);
        // Count has no size, so it is a mere point, and the text keeps its distance of 120 above
        // it wherever it is put.
        var layer = Node.Of("RouteCount", Node.Of("Count", text).Sized(0).Grouped(out var group));
        return layer.With(counter = new() { labelLayer = layer.Rect, labelCanvasGroup = group, label = label });
    }

    /// <summary><paramref name="strip"/> is the column of further buttons below the menu's own, which makes way when it unfolds.</summary>
    static Node Menu(out PauseMenu menu, out Node strip)
    {
        const float Row = PauseMenu.RowHeight;

        strip = Kit.Column(TutorialTemplates.Button(ButtonSide)).Named("Strip").Sized(ButtonSide, Row)
            .Aligned(Anchor.Top).Pinned(Anchor.TopLeft, Margin, -Margin - Row);
        // Centres the top row on the menu button. The left edge is half a row left of Corner and
        // the top edge half a row above it, so the middle of the first row comes out at Corner
        // from both edges of the screen.
        var grid = Kit.Grid(1, Row, Row).Named("PauseMenu").Sized(Row, 4 * Row).Pinned(Anchor.TopLeft, Corner - Row / 2, Row / 2 - Corner)
            .Grouped(out var group);
        // Made before the entries, since their handlers are methods of this object. The strip is
        // given an offset of -288, which takes it out to the left.
        menu = new() { canvasGroup = group, gridLayout = grid.Get<GridLayout>(), verticalSidePanel = Sliding(strip, x: -288) };

        var tray = Kit.Plate().Inset(-6, -6, -6, -12).Floating();
        return grid.With(menu).Holding(
            tray,
            Entry(menu, "Settings", "settings", Tone.Blue, menu.OnSettingsButtonClick),
            Entry(menu, "Replay", "restart", Tone.Blue, menu.OnReplayButtonClick),
            Entry(menu, "Exit", "exit", Tone.Red, PauseMenu.OnExitButtonClick));

        // The outer node fills the grid's cell, so the button inside can keep its own size.
        static Node Entry(PauseMenu menu, string name, string icon, Tone tone, Action onClick) =>
            Node.Of("Entry", Kit.IconButton(name, icon, tone).Sized(ButtonSide).OfMenu(menu, onClick));
    }

    /// <summary>
    /// Tells the menu of the press itself as well as of the click that may follow. The node must
    /// already hold a Button.
    /// </summary>
    static Node OfMenu(this Node button, PauseMenu menu, Action onClick)
    {
        button.Get<Button>().OnDown += menu.OnButtonDown;
        return button.OnClick(onClick);
    }

    /// <summary>
    /// Gives back the component and not the node, unlike the other helpers, so that callers can
    /// store it in a controller. The node gets a canvas group too, which nobody here needs to hold.
    /// </summary>
    static HideableSidePanel Sliding(Node panel, float x = 0, float y = 0, bool startsHidden = false) =>
        panel.Grouped(out _).Add(new HideableSidePanel { hideDelta = new(x, y, 0), initHidden = startsHidden });
}
