namespace Kerbside.Templates.Rewards;

/// <summary>The windows of a won level. They stand at the foot of the screen, and leave the parked car in view.</summary>
static class CompleteWindows
{
    /// <summary>
    /// Where the news of a win stands, from the top of the screen: high enough to leave the win window below it in sight, its
    /// ribbon, stars and counts, also as the news overshoots on its way in; low enough to keep its own ribbon on the screen.
    /// </summary>
    const float NewsTop = 4 * Kit.Gap;

    const float StarSize = 192;
    const float StarsHeight = 228;
    const float ButtonHeight = 156;

    static readonly Color[] ConfettiColors =
        [Tone.Red.Face, Tone.Green.Face, Tone.Blue.Face, Tone.Amber.Face, Palette.Gold, Palette.Snow, Color.Hex(0xf7a8c8)];

    [Template("Windows/LevelCompleteWindow")]
    static Node Plain() => Build(new LevelCompleteWindow(), Node.Of("Trophy", Kit.Rays(360), Kit.Icon("trophy", 216)));

    [Template("Windows/LevelCompleteStarsWindow")]
    static Node WithStars()
    {
        Node[] places = [StarPlace(228, -18, StarSize, -12), StarPlace(-228, -18, StarSize, 12), StarPlace(0, 6, 240, 0)];
        var (stars, labels) = (new Image[3], new Label[3]);
        var middle = Kit.Icon(out stars[2], 240, "star").Named("Star").CenteredOn(Anchor.Center, y: 6);
        Node[] flying = [FlyingStar(out stars[0]), FlyingStar(out stars[1])];
        var remarks = places.Select((place, i) =>
            Kit.Label(out labels[i], Styles.Caption).Sized(240, 48).CenteredOn(Anchor.Center, place.Rect.AnchoredPosition.X, -96));
        var row = Node.Of("Stars", [Kit.Rays(348), .. places, middle, .. flying, .. remarks]);

        var window = new LevelCompleteStarsWindow();
        var root = Build(window, row);
        var flight = new LevelStarsAnimation { starTargets = [.. places[..2].Select(place => place.Children[0])], flyingStars = flying };
        flight.OnStarLand += i => Strike(places[i], flying[i]);
        middle.Scaled(0);
        window.OnShowComplete += _ => middle.TweenScale(1, 0.4f).Eased(Ease.OutBack).OnStart(() => Sparkle(places[2]));

        var rewards = window.rewardPanel;
        var balance = rewards.coins.indicatorPanel;
        rewards.starsAnimation = new() { stars = stars, labels = labels, rewardPanel = rewards, coinsIndicatorPanel = balance };
        return root.With(flight, rewards.starsAnimation);

        // It takes over at the size at which the gauge's star ends its flight.
        static Node FlyingStar(out Image image) =>
            Kit.Icon(out image, StarSize / LevelStarsAnimation.LandedScale, "star").Named("Star").Scaled(0.7f);
    }

    /// <summary>
    /// News that a win brings, such as a spare part or the first coins. It comes while the win window is still at work, and
    /// leaves it free to be clicked.
    /// </summary>
    public static Node News(AnimatedWindow dialog, Node panel) =>
        Frame.Around(dialog, panel.Pinned(Anchor.Top, y: -NewsTop), backdrop: false);

    static Node Build(LevelCompleteWindow window, Node emblem)
    {
        var flights = Node.Of("Flights");
        var (coins, gems) = (Money.Reward(Currency.Coins, flights), Money.Reward(Currency.Gems, flights));
        var titles = Kit.Row(
            Kit.Label(out window.episodeTitle, Styles.Note with { Size = 46, Wraps = false }),
            Kit.Rounded(Palette.Sand, 8).Sized(16),
            Kit.Label(out window.levelTitle, Styles.Heading with { Size = 56, Wraps = false }));
        var buttons = Kit.Row(
            Kit.IconButton("Exit", "edit").Sized(ButtonHeight).OnClick(window.OnExitButtonClick).As(out window.exitButton),
            Kit.IconButton("LevelsList", "levels").Sized(ButtonHeight).OnClick(window.OnExitButtonClick).As(out window.levelsListButton),
            Kit.IconButton("Replay", "restart").Sized(ButtonHeight).OnClick(window.OnReplayButtonClick),
            Kit.Button("Next", "LevelCompleteWindow_Next", Tone.Green, "next").Sized(504, ButtonHeight).As(out var next));
        window.nextButton = next.OnClick(window.OnNextButtonClick).Get<UIButton>();

        var panel = Kit.Panel(emblem.Tall(StarsHeight), titles.Tall(60), Rewards(coins, gems, out window.rewardPanel), buttons)
            .Wide(984).Spaced(Kit.Gap).Titled(Kit.Ribbon("LevelCompleteWindow_Title", Tone.Green))
            .Padded(new Insets(60, 4 * Kit.Gap, 60, 60)).Pinned(Anchor.Bottom, y: Kit.Gap);
        var root = Frame.Around(window, Node.Of("AboveBanner", panel).Inset(0).With(new RectTransformAdjuster()), backdrop: false);
        var confetti = Node.Of("Confetti", Popper(Anchor.BottomLeft, -14), Popper(Anchor.BottomRight, 14));
        root.Holding(confetti, coins.indicatorPanel.Node, gems.indicatorPanel.Node, flights);
        confetti.SiblingIndex = 0;
        return root;
    }

    static Node Rewards(CurrencyReward coins, CurrencyReward gems, out RewardPanel rewards)
    {
        // The bonus stands one amount above the other, so that it leaves the counts of the reward their room at any amount.
        var style = Styles.Caption.On(Tone.Amber) with { Size = 36 };
        var offer = Kit.Column(
            Kit.Text("LevelCompleteWindow_Double", style with { Size = 34 }),
            Kit.Row(Kit.Label(out var bonusCoins, style), Kit.Icon("coin", 36)).Spaced(4),
            Kit.Row(Kit.Label(out var bonusGems, style), Kit.Icon("gem", 36)).Spaced(4)).Spaced(0);
        var glow = Kit.Selection().Grouped(out _).With(new UIButtonHighlighter());
        // As wide as the bonus that it offers, so that the most that the settings may make it is still read whole.
        var button = Kit.Button("Double", Tone.Amber, Kit.Icon("video", 72), offer).Tall(154).Wearing(glow).HuggingItsFace();
        var well = Kit.Well(Kit.Row(coins.display, gems.display).Flexible(), button).Named("Rewards").Tall(182)
            .Padded(new Insets(12, 14, 16, 14)).Grouped(out var group).With(new LayoutElement(), out var element);
        rewards = new()
        {
            coins = coins,
            gems = gems,
            canvasGroup = group,
            layoutElement = element,
            doubleRewardButton = button.Get<UIButton>(),
            buttonHiglight = glow,
            bonusCoinsLabel = bonusCoins,
            bonusGemsLabel = bonusGems,
        };
        button.OnClick(rewards.OnDoubleRewardClick);
        return well.With(rewards);
    }

    static Node StarPlace(float x, float y, float size, float roll) => Kit.Icon("star_empty", size).Named("StarPlace")
        .CenteredOn(Anchor.Center, x, y).Turned(roll: roll).Holding(Node.Of("StarTarget").Sized(0));

    static void Strike(Node place, Node star)
    {
        star.Scaled(1.3f * LevelStarsAnimation.LandedScale).TweenScale(LevelStarsAnimation.LandedScale, 0.3f).Eased(Ease.OutBack);
        Sparkle(place);
    }

    static void Sparkle(Node place) => Node.Of("Sparkle")
        .With(new ParticleSystem().Burst(14).Life(0.5f, 0.8f).Speed(700, 1100).Cone(180).Drag(4).Size(36, 60).SizeOverLife(1, 1, 0)
            .Spin(240).Shaped("Icons/star").Attached())
        .Spawn(place);

    static Node Popper(Vector2 corner, float roll) => Node.Of("Popper").Sized(0).CenteredOn(corner, y: 600).Turned(roll: roll)
        .With(new ParticleSystem().Burst(70, at: 0.2f).Burst(50, at: 1.5f).Lasting(2).Life(3, 4.5f).Speed(1200, 3400).Cone(24)
            .Gravity(620).Drag(2).Size(20, 32).Tumble(420).Colors(ConfettiColors).AlphaOverLife(1, 1, 1, 1, 0)
            .Shaped(picture: null).Attached().InRealTime());
}
