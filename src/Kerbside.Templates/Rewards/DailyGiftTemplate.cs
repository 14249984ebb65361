/*
 * Builds the timed gift on a canvas of its own: a collapsed button, the card it opens into, a
 * countdown, a backdrop and the gem balance. The collapsed and the expanded content lie in one
 * Content node pinned to the top right, whose size starts at the lobby size. Build hands all of
 * them to a DailyGemsPanel, which is created last because it needs the finished parts, and then
 * ties the three clicks to it.
 */
namespace Kerbside.Templates.Rewards;

/// <summary>The timed gift: a button that hangs under the top right corner of the screen, and unfolds into a card.</summary>
static class DailyGiftTemplate
{
    /// <summary>
    /// How far below the top of the screen the widget hangs.
    /// </summary>
    const float Top = 196;
    /// <summary>
    /// The card's full size. The expanded column has it from the start, while the mask around it
    /// shows only what Content has room for.
    /// </summary>
    const float Width = 460, OpenHeight = 846;
    /// <summary>
    /// The collapsed size is used for Content and also given to the panel, so both start from the
    /// same numbers.
    /// </summary>
    const float LobbyWidth = 384, LobbyHeight = 156;

    public static Node Build()
    {
        // Both faces are built into the one button, and the panel gets each with its own sparkles.
        var collapsed = Kit.Pressable("Gift",
            Wide(out var wideSparkles).As(out var wide), Narrow(out var narrowSparkles).As(out var narrow));
        var back = Kit.Card().Named("Back");
        var video = Kit.Button("MoreGems", Tone.Amber,
            Kit.Icon("video", 80), Kit.Label(out var adsLabel, Styles.Bold.On(Tone.Amber)), Kit.Icon("gem", 72));
        // The ring and the label inside it are both handed to the panel, which has to keep them in
        // step with the time.
        var timer = Kit.ProgressRing(out var timerImage, 108, Tone.Amber)
            .Holding(Kit.Label(out var timerLabel, Styles.Heading with { Size = 42 }));
        var expanded = Kit.Column(
                Kit.Text("DailyGemsPanel_Title", Styles.Heading).Tall(66),
                Money.Heap(Currency.Gems, 216).As(out var heap),
                Kit.Label(out var rewardLabel, Styles.Hero).Tall(102),
                Kit.Text("DailyGemsPanel_More", Styles.Note with { Size = 40 }).Tall(54),
                video.Wide(372).Moving(new UIButtonShaker { isBlinkingOnStart = false, startDelay = 0, delay = 1.5f }, out var shaker),
                timer)
            .Named("Expanded").Spaced(16).Padded(Kit.Gap, Kit.Gap).Sized(Width, OpenHeight).Pinned(Anchor.TopRight)
            .Grouped(out var expandedGroup);

        // The card's rows keep their places while it grows, and show only as far as it reaches.
        var content = Node.Of("Content", back, collapsed.Grouped(out var collapsedGroup), Node.Of("Opening", expanded).With(new Mask()))
            .Sized(LobbyWidth, LobbyHeight).Pinned(Anchor.TopRight).Grouped(out var contentGroup);
        // The widget has no size: the content and the countdown are both pinned to its top right
        // corner, and so grow or lie to the left and down from there.
        var widget = Node.Of("Widget", content, Countdown().As(out var countdown)).Sized(0);
        var mask = Kit.Backdrop().Named("GiftMask").Grouped(out var maskGroup);
        var balance = Money.SlidingIndicator(Currency.Gems, out var currencyPanel, opensStore: false);
        // The indicator must contain a node named "Target", as the result is used without a check
        // for null. It is where the flying gems end.
        var (target, flights) = (balance.FindNode("Target")!, Node.Of("Flights"));
        // A point on the screen's top right corner, moved down by Top. Y runs upwards, hence the
        // minus.
        var edge = Node.Of("Edge", widget).Sized(0).CenteredOn(Anchor.TopRight, y: -Top);
        // Later children are drawn over earlier ones: the backdrop lies under the gift, and the
        // flying gems pass over everything, the balance included.
        var layer = Kit.Canvas("DailyGift", 0, mask, edge, balance, flights);

        var panel = new DailyGemsPanel
        {
            layer = layer.Get<Canvas>(),
            collapsedLobbyWidth = LobbyWidth,
            collapsedLobbyHeight = LobbyHeight,
            touchMask = maskGroup,
            currencyPanel = currencyPanel,
            content = contentGroup,
            back = back,
            disabledContent = countdown,
            collapsedContent = collapsedGroup,
            collapsedWideContent = wide,
            collapsedNarrowContent = narrow,
            collapsedWideParticles = wideSparkles,
            collapsedNarrowParticles = narrowSparkles,
            expandedContent = expandedGroup,
            rewardLabel = rewardLabel,
            adsLabel = adsLabel,
            timerImage = timerImage,
            timerLabel = timerLabel,
            buttonShaker = shaker,
            sourceGem = Money.Flying("gem", flights),
            sourceFlashGem = Money.Flash("gem", target),
            gemFromTarget = heap,
            gemToTarget = target,
        };
        // The panel sits on the widget, not on the canvas that is returned; it reaches the canvas
        // through its layer field.
        widget.With(panel);
        mask.OnClick(panel.OnMaskClick);
        collapsed.OnClick(panel.OnButtonClick);
        video.OnClick(panel.OnViewAdsClick);
        return layer;
    }

    /// <summary>
    /// The face with captions beside the gift; they take the width that the box of 112 leaves.
    /// </summary>
    static Node Wide(out ParticleSystem sparkles)
    {
        var captions = Kit.Column(
            Kit.Text("DailyGemsPanel_Title", Styles.Caption.On(Tone.Amber)).Tall(48),
            Kit.Text("DailyGemsPanel_Collect", Styles.Bold.On(Tone.Amber)).Tall(66));
        return Face("Wide", Kit.Row(Box(112, out sparkles), captions.Spaced(0).Flexible()).Spaced(6).Inset(Kit.Gap, 6, Kit.Gap, 20));
    }

    /// <summary>
    /// The face with the gift alone, slightly larger and raised by 8 units.
    /// </summary>
    static Node Narrow(out ParticleSystem sparkles) => Face("Narrow", Box(116, out sparkles).CenteredOn(Anchor.Center, y: 8));

    /// <summary>
    /// Both faces wear the same button image, so that they differ only in their picture.
    /// </summary>
    static Node Face(string name, Node picture) => Node.Of(name, picture).With(new Image(Tone.Amber.Paint("button")));

    /// <summary>The wrapped gift, which rattles now and then.</summary>
    static Node Box(float size, out ParticleSystem sparkles)
    {
        var gift = Kit.Icon("gift", size);
        // The swings die down within 0.6 of the loop's 2.4 seconds, so the gift rests for 1.8
        // seconds before the next rattle. The roll starts and ends at 0, which lets the loop close
        // without a jump.
        var rattle = Animator.Playing(Clip.Loop(2.4f).Roll(gift, (0, 0), (0.1f, 12), (0.22f, -12), (0.34f, 8), (0.46f, -5), (0.6f, 0)));
        rattle.Unscaled = true;
        // The sparkles run in real time like the rattle, so that the two keep together when game
        // time is slowed or stopped.
        sparkles = new ParticleSystem().Rate(4).Life(0.8f, 1.2f).Speed(70, 130).Cone(180).Size(26, 42).SizeOverLife(0, 1, 0).Spin(120)
            .Shaped("Icons/star").Attached().InRealTime().Idle();
        return Node.Of("Box", gift.With(rattle), Node.Of("Sparkles").Sized(0).With(sparkles)).Sized(size);
    }

    // It stands beside the content, which is too faint to read while the gift is waited for.
    static Node Countdown()
    {
        // The title's node is kept as well, since GiftCountdown takes the labels of both lines.
        var texts = Kit.Column(
            Kit.Text("DailyGemsPanel_Next", Styles.Caption with { Size = 34 }).Tall(42).As(out var title),
            Kit.Label(out var time, Styles.Bold with { Size = 42, Color = Palette.Gold }).Tall(52));
        return Kit.Plate(Kit.Icon("gift", 88), texts.Spaced(0).Flexible()).Named("Countdown").Padded(Kit.Gap, 12)
            .Sized(LobbyWidth, 132).Pinned(Anchor.TopRight).With(new GiftCountdown { timeTitle = title.Get<Label>(), timeLabel = time });
    }
}
