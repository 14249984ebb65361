/*
 * Lays out the window that shows a level's miniature, its stars, the boosters and the play button,
 * with arrows to the neighbouring levels. Build makes the parts first, then passes them to a
 * LevelPreviewWindow, and only then ties the clicks to that window's methods. Everything that
 * changes from level to level is left to the window, which holds the references.
 */
namespace Kerbside.Templates.Previews;

/// <summary>The window that presents a level before it is played.</summary>
static class PreviewWindow
{
    /// <summary>The stars hang from the foot of the frame, and keep the board's last row in sight.</summary>
    const float StarsOverhang = 48;

    [Template("Windows/LevelPreviewWindow")]
    static Node Build()
    {
        // Of the board's 744 units the frame gets 696, as its foot is raised by StarsOverhang to
        // make room for the stars. The spinner comes after the miniature and so is drawn over it.
        var board = Node.Of("Board",
            Miniature.Framed(out var preview).Inset(0, 0, 0, StarsOverhang).PopsAsText().As(out var miniature),
            Kit.Spinner(168).Named("Loading").As(out var loading),
            Miniature.Stars(out var stars).CenteredOn(Anchor.Bottom, y: -24).PopsAsText(),
            Arrow("Previous", "left", Anchor.Left, -48).As(out var previous),
            Arrow("Next", "right", Anchor.Right, 48).As(out var next));
        var price = Kit.Row(Kit.Icon("gem", 80), Kit.Label(out var priceLabel, Styles.Title.On(Tone.Green))).Named("Price").Spaced(6);
        var play = Kit.Button("Play", Tone.Green, Kit.Icon(out var playIcon, 88), Kit.Label(out var playLabel, Styles.Title.On(Tone.Green)), price);
        var panel = Kit.Panel(
                LevelWindows.Titles(out var episode, out var level),
                board.Tall(744),
                Kit.Spacer(48),
                BoosterStrips.List(out var boosters).PopsAsText(),
                play.Tall(168))
            .Spaced(Kit.Gap).Titled(Kit.Ribbon(out var title));

        // With boosters on it, the panel would reach up to the gems.
        panel.CenteredOn(Anchor.Center, y: -4.5f * Kit.Gap);
        // Kept out of the panel and added to the root last, so that it lies over the rest.
        var gems = Money.SlidingIndicator(Currency.Gems, out var gemsPanel);
        // The pops must be added before their WindowPartAnimator can be fetched: the miniature got
        // its own above, and the play button gets it in the initializer. The price starts
        // inactive, inside the play button.
        var window = new LevelPreviewWindow
        {
            title = title,
            episodeTitle = episode,
            levelTitle = level,
            levelPreview = preview,
            levelPreviewAnimator = miniature.Get<WindowPartAnimator>(),
            stars = stars,
            boostersList = boosters,
            playButton = play.Get<UIButton>(),
            playButtonLabel = playLabel,
            playButtonIcon = playIcon,
            playButtonAnimator = play.PopsAsButton().Get<WindowPartAnimator>(),
            prevButton = previous.Get<UIButton>(),
            nextButton = next.Get<UIButton>(),
            loadingIndicator = loading,
            price = price.Inactive(),
            priceLabel = priceLabel,
            gemsPanel = gemsPanel,
        };
        play.OnClick(window.OnPlayButtonClick);
        previous.OnClick(window.OnPrevButtonClick);
        next.OnClick(window.OnNextButtonClick);
        return Frame.Around(window, panel, window.OnCloseButtonClick).Holding(gems);
    }

    /// <summary>
    /// The offset pushes the arrow's centre out past the board's edge, so it is negative on the
    /// left and positive on the right.
    /// </summary>
    static Node Arrow(string name, string icon, Vector2 side, float x) => Kit.RoundButton(name, icon).CenteredOn(side, x).PopsAsButton();
}
