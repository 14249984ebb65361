/*
 * Assembles the levels list from a backdrop and one canvas. LevelsList is the centre: it holds the
 * backdrop's controller, the builders of pages and dots with the nodes they go into, the scroll
 * view and the arrows. The body, the top bar and the episode's progress lie on the canvas in that
 * order. The list has to exist before the arrows are wired and the progress is built, as both need
 * it.
 */
namespace Kerbside.Templates.Menus;

/// <summary>The levels list: a row of pages in front of the episode's backdrop, with the arrows and dots that turn them.</summary>
static class LevelsListScene
{
    /// <summary>
    /// The foot stands 30 up and is 144 tall, so 204 leaves 30 more between it and the pages.
    /// </summary>
    const float Margin = LobbyScene.Margin, FootHeight = 204;

    [Scene(SceneNames.LevelsList)]
    static Node Scene()
    {
        var backdrop = EpisodeBackdrops.Build(out var controller);
        // The pages stand in a single row of cells, 1080 wide each. The node starts with no width
        // and grows with its content, which is what gives the view something to scroll.
        var pages = Node.Of("Pages")
            .With(new GridLayout { Rows = 1, CellSize = new(1080, 1320), Alignment = Anchor.BottomLeft }, out var grid);
        var scroll = Node.Of("Scroll", pages.Wide(0).Pinned(Anchor.Left).Hugging(height: false)).Inset(0, 0, 0, FootHeight)
            .With(new Image()).With(new ScrollView { Content = pages, Horizontal = true }, out var view);
        var dots = Kit.Row().Named("PageButtons").Spaced(0);
        var foot = Kit.Row(
                LobbyScene.Arrow("PrevPage", "left", out var prev), dots.Flexible(), LobbyScene.Arrow("NextPage", "right", out var next))
            .Spaced(0).Sized(1008, 144).Pinned(Anchor.Bottom, y: 30);
        var empty = Kit.Panel(Kit.Icon("qr", 216), Kit.Text("LevelsList_Empty")).Titled(Kit.Ribbon("LevelsList_CustomTitle"));
        // New pages must go into the node that the grid and the scroll view share, and new dots
        // into the row between the arrows.
        var list = new LevelsList
        {
            previewController = controller,
            sourcePage = new(LevelsPageTemplate.Page, pages),
            sourcePageButton = new(Dot, dots),
            pagesScrollRect = view,
            pagesScrollContent = grid,
            prevButton = prev,
            nextButton = next,
            emptyNote = empty.Pinned(Anchor.Bottom, y: 504).Inactive(),
        };
        // The arrows are found by name, so these must stay the names given where the foot is
        // built.
        foot.OnClick("PrevPage", list.OnPrevButtonClick).OnClick("NextPage", list.OnNextButtonClick);

        var back = new BackButton();
        var top = Node.Of("Top",
            Kit.IconButton("Back", "back").Sized(132).Pinned(Anchor.TopLeft, Margin, -Margin).With(back).OnClick(back.OnButtonClick),
            Kit.Row(Money.Indicator(Currency.Coins), Money.Indicator(Currency.Gems))
                .Sized(768, 132).Pinned(Anchor.TopRight, -Margin, -Margin),
            SharingTemplates.CodeButtons().CenteredOn(Anchor.Top, y: -276));
        var progress = EpisodeTemplates.Progress(list, new(LevelsPageTemplate.ButtonSide), out var starsBar);
        starsBar.CenteredOn(Anchor.Top, y: -234);
        var body = Node.Of("Body", scroll, empty, foot).With(new RectTransformAdjuster());
        // The zoom effect is given the body and the top bar alone. The progress is a separate
        // layer of the canvas and isn't among them.
        return Node.Of(SceneNames.LevelsList, backdrop, Kit.Canvas("Menu", 0, body, top, progress))
            .With(list, new LevelsListZoomEffect { uiLayers = [body, top] });
    }

    // The dots share the room between the arrows, however many there are.
    static Node Dot()
    {
        // The lit disc is 84 across against the dot's 54 and comes after it, so it covers the dot
        // when shown.
        var lit = Node.Of("Selected").Sized(84).With(new Image(Tone.Snow.Paint("disc")));
        var isNew = Kit.Badge("Common_New").CenteredOn(Anchor.Top, y: -6).Scaled(0.9f);
        var button = new LevelsPageButton { selection = lit, newLabel = isNew };
        // The press goes to the LevelsPageButton on this same node, which also holds the lit disc
        // and the badge.
        return Kit.Pressable("PageButton", Node.Of("Dot").Sized(54).With(new Image(Tone.Blue.Paint("disc"))), lit, isNew)
            .With(button).OnClick(button.OnButtonClick);
    }
}
