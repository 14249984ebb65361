/*
 * Builds a page of the levels list: a grid of level buttons, a row of extras, a lock laid over the
 * grid, and a legend of colours. Page makes these parts and hands them to LevelsPage, with
 * builders for the kinds of button it can fill the grids with. The builders for playable levels go
 * through Face for the look and Wired for the click. The unlock animation is made along with the
 * page and works on the same nodes, fading groups, springing lock and fireworks.
 */
namespace Kerbside.Templates.Menus;

/// <summary>One page of the levels list, with its buttons and its lock.</summary>
static class LevelsPageTemplate
{
    /// <summary>
    /// The levels list also passes this size to the episode's progress, so a change here reaches
    /// beyond the page.
    /// </summary>
    public const float ButtonSide = 168;

    // Five columns put each extra level under the four levels that open it.
    const int Columns = 5, Rows = LevelsListProfile.levelsPerPage / Columns;

    /// <summary>
    /// The size for a label with the face to itself. Faces with stars or a gem at the bottom use 62
    /// instead.
    /// </summary>
    static readonly TextStyle Number = Styles.Bold with { Size = 72 };

    public static Node Page()
    {
        var buttons = Buttons().Grouped(out var buttonsGroup);
        // The extras use the same grid as the main buttons, so that an extra level lines up with
        // the column above it. Each grid gets a group of its own, which the unlock animation takes
        // separately.
        var extras = Buttons().Named("Extras").Grouped(out var extrasGroup);
        var lockIcon = Kit.Icon("lock", 264).Pinned(Anchor.Top, y: -12);
        var springing = SpringingLock();
        var locked = Node.Of("Locked",
                lockIcon,
                Kit.Label(out var message, Styles.Heading).Sized(816, 240).Pinned(Anchor.Top, y: -288),
                Money.BuyButton("BuyEpisode", out var buy, Tone.Amber).Sized(456, 168).Pinned(Anchor.Bottom, y: Kit.Gap),
                springing)
            .Grouped(out var lockedGroup);
        var legend = Legend().Grouped(out var legendGroup);
        // The grid and the lock share one place of fixed height. Each row is a button and a gap,
        // less one gap as none follows the last row: three rows would take 3 * 168 and two gaps. A
        // locked page is thus as tall as an open one.
        var panel = Kit.Panel(
                Kit.Label(out var header, Styles.Note with { Size = 40 }).Tall(48),
                Node.Of("Levels", buttons, locked).Tall(Rows * (ButtonSide + Kit.Gap) - Kit.Gap),
                extras,
                legend)
            .Wide(1020).Spaced(Kit.Gap).Titled(Kit.Ribbon(out var title)).Padded(new Insets(36, 96, 36, 60)).Pinned(Anchor.Bottom);

        // The received levels keep these two texts.
        (header.Text, title.Text) = (Strings.Get("LevelsList_CustomHeader"), Strings.Get("LevelsList_CustomTitle"));
        // The scale cancels the canvas's own, so that the sizes and speeds of the fireworks count
        // in scene units, not canvas units.
        var sky = Node.Of("Fireworks").Sized(0).CenteredOn(Anchor.Bottom, y: 720).Scaled(1 / Canvas.UnitScale);
        // The three kinds of level button are given no parent, as there are two grids they may go
        // to. The blanks are tied to the main grid.
        var page = new LevelsPage
        {
            header = header,
            title = title,
            sourceCompletedLevelButton = new(Completed),
            sourceCompletedStarsLevelButton = new(CompletedWithStars),
            sourceUncompletedLevelButton = new(Uncompleted),
            sourceEmptyLevelButton = new(() => Kit.Rounded(Palette.Sand.WithAlpha(0.6f), 42), buttons),
            buttonsContainer = buttons,
            additionalButtonsContainer = extras,
            lockedPanel = locked,
            lockedIcon = lockIcon,
            lockedMessage = message,
            lockAnimation = springing,
            buyButton = buy,
            unlockAnimation = new()
            {
                buttons = buttonsGroup,
                additionalButtons = extrasGroup,
                lockedPanel = lockedGroup,
                buyButton = buy.Node,
                lockAnimator = springing.Get<Animator>(),
                fireworkContainer = sky,
                fireworkPrefabs = [Firework(Tone.Red), Firework(Tone.Blue), Firework(Tone.Amber), Firework(Tone.Green)],
            },
        };
        buy.OnSuccess += page.OnBuySuccess;
        // Campaign and review levels are graded; a locked page has no buttons to explain, yet keeps the height of the others.
        var isGraded = new Follower(() => legendGroup.Alpha = buttons.IsActiveSelf
            && (Profile.currentLevelsList == Profile.preset || Profile.currentLevelsList == Profile.review) ? 1 : 0);
        // The unlock animation is both a field of the page and a component of this node. The same
        // object has to be used for both, or the page would start one that isn't in the scene.
        return Node.Of("Page", panel, sky).With(page, page.unlockAnimation, isGraded);
    }

    /// <summary>What the colours of the levels not yet won say: how hard each one is.</summary>
    static Node Legend()
    {
        (string Key, Tone Tone)[] grades =
            [("LevelsList_Easy", Tone.Green), ("LevelsList_Medium", Tone.Amber), ("LevelsList_Hard", Tone.Red), ("LevelsList_Expert", Tone.Violet)];
        // Without wrapping, each grade stays on one line and its entry hugs the text.
        var style = Styles.Note with { Size = 36, Wraps = false };
        return Kit.Row(grades.Select(grade =>
                Kit.Row(Kit.Rounded(grade.Tone.Face, 10).Sized(32), Kit.Text(grade.Key, style)).Named(grade.Key).Spaced(12).Hugging()))
            .Named("Legend").Spaced(2 * Kit.Gap).Aligned(Anchor.Center).Tall(48);
    }

    static Node Buttons() => Kit.Grid(Columns, ButtonSide, ButtonSide);

    static Node Completed()
    {
        // The face comes first, because the button component needs the label and back it gives out
        // and the UIButton on its node.
        var node = Face(out var back,
            Kit.Label(out var label, Number).Inset(12, 6, 12, 22), Kit.Icon("tick", 72).CenteredOn(Anchor.TopRight, -18, -18));
        return Wired(node, new LevelButton { uiButton = node.Get<UIButton>(), label = label, back = back });
    }

    static Node CompletedWithStars()
    {
        // From the right, as the hardest star comes first.
        Node[] Row(string icon) =>
            [.. Enumerable.Range(-1, 3).Select(i => Kit.Icon(icon, 58).CenteredOn(Anchor.Bottom, -48 * i, i == 0 ? 44 : 50))];

        // The offsets i = -1, 0, 1 give x 48, 0, -48, so the first star is the rightmost, and the
        // middle one sits at 44 instead of 50. Stars and shadows share these places, so equal
        // indexes belong together.
        var (stars, shadows) = (Row("star"), Row("star_empty"));
        // The shadows come before the stars, which puts an earned star over its shadow. The
        // label's bottom inset of 72 keeps the number clear of both.
        var node = Face(out var back,
            [Link().As(out var link), Kit.Label(out var label, Number with { Size = 62 }).Inset(12, 12, 12, 72), .. shadows, .. stars]);
        return Wired(node, new LevelStarsButton
        {
            uiButton = node.Get<UIButton>(),
            label = label,
            back = back,
            stars = stars,
            starShadows = shadows,
            columnIcon = link,
        });
    }

    static Node Uncompleted()
    {
        // The face carries the parts for all its states at once: two labels, a gem and a padlock.
        // The smaller label sits higher, with 72 left below it for the gem.
        var node = Face(out var back,
            Link().As(out var link),
            Kit.Label(out var label, Number).Inset(12, 6, 12, 22),
            Kit.Label(out var unbought, Number with { Size = 62 }).Inset(12, 12, 12, 72),
            Kit.Icon("gem", 60).CenteredOn(Anchor.Bottom, y: 52).As(out var gem),
            Kit.Icon("lock").CenteredOn(Anchor.Center, y: 8).As(out var padlock));
        // The four grades must keep the tones that Legend explains: green, amber, red and violet,
        // from easy to expert. The chained assignment also puts the easy sprite on the back in
        // place of the blue that Face gave it.
        return Wired(node, new LevelUncompletedButton
        {
            uiButton = node.Get<UIButton>(),
            label = label,
            back = back,
            easyBackSprite = back.Sprite = Tone.Green.Paint("button"),
            mediumBackSprite = Tone.Amber.Paint("button"),
            hardBackSprite = Tone.Red.Paint("button"),
            expertBackSprite = Tone.Violet.Paint("button"),
            lockedBackSprite = Tone.Grey.Paint("button"),
            lockedIcon = padlock,
            columnIcon = link,
            unboughtLabel = unbought,
            unboughtLock = gem,
        });
    }

    /// <summary>
    /// The back is blue until a caller changes it, and is given out so that the button component
    /// can do so later. Marks are drawn over it in the order given.
    /// </summary>
    static Node Face(out Image back, params Node[] marks) =>
        Kit.Pressable("LevelButton", Node.Of("Face", marks).With(back = new(Tone.Blue.Paint("button"))));

    /// <summary>
    /// Takes the base type, so the handler is attached in the same way for the starred and
    /// uncompleted kinds.
    /// </summary>
    static Node Wired(Node node, LevelButton button) => node.With(button).OnClick(button.OnButtonClick);

    /// <summary>Points from an extra level to the column that opens it.</summary>
    static Node Link() => Kit.Icon("up", 54).CenteredOn(Anchor.Top, y: 8);

    static Node SpringingLock()
    {
        var padlock = Kit.Icon("lock", 264);
        var rays = Kit.Rays(720);
        // The padlock rocks ever wider from 0.5 to 1.9 while it grows to 1.6, and is upright again
        // just as it begins to shrink. At 2.4 it is gone and the rays are at full size, which
        // leaves them alone for the last 0.6.
        var spring = Clip.Once(3)
            .Roll(padlock, (0.5f, 0), (0.7f, 10), (0.9f, -12), (1.1f, 14), (1.3f, -16), (1.5f, 18), (1.7f, -18), (1.9f, 0))
            .Scale(padlock, (0, 1), (1.9f, 1.6f, Ease.InOutQuad), (2.4f, 0, Ease.InBack))
            .Scale(rays, (0, 0), (2.4f, 1, Ease.OutCubic));
        // The lock waits in Shut, which has no clip, until Shown moves it to Open. The animator
        // must stay on this root, where Page gets it for the unlock animation.
        return Node.Of("LockAnimation", rays, padlock)
            .With(new Animator().State("Shut").State("Open", spring).When("Shut", "Open", LevelsPageUnlockAnimation.Shown));
    }

    /// <summary>
    /// Gives a template, not a node, so the animation can make as many bursts as it wants. A burst
    /// throws 70 sparks all round, which hold their size for the first half of their life and then
    /// shrink to nothing.
    /// </summary>
    static Template Firework(Tone tone) => new(() => Node.Of("Firework").With(new ParticleSystem().Burst(70).InRealTime().Life(0.7f, 1.2f)
        .Speed(2.2f, 3.6f).Cone(180).Drag(2).Gravity(1.5f).Size(0.1f, 0.18f).SizeOverLife(1, 1, 0)
        .Colors(tone.Face, tone.Face, Palette.Gold)));
}
