namespace Kerbside.Templates.Rewards;

/// <summary>Coins and gems on the screen: the balances, the buttons that spend them, and the images that fly into them.</summary>
public static class Money
{
    // With a plus or without, so that a window's balance covers the scene's exactly.
    const float Width = 372;
    const float IconSize = 112;
    const float Margin = 1.5f * Kit.Gap;

    public static string IconOf(Currency currency) => currency == Currency.Coins ? "coin" : "gem";

    /// <summary>A balance, named "Coins" or "Gems". With <paramref name="opensStore"/> it is a button with a plus.</summary>
    public static Node Indicator(Currency currency, bool opensStore = true)
    {
        var chip = Kit.Chip(IconOf(currency), out var amount, opensStore ? CurrencyIndicator.OnAddButtonClick : null);
        var target = Node.Of("Target").Sized(0).CenteredOn(Anchor.Left, IconSize / 2);
        return chip.Named($"{currency}").Wide(Width).Holding(target)
            .With(new CurrencyIndicator { currency = currency, label = amount, sourceFlashIcon = Flash(IconOf(currency), target) });
    }

    /// <summary>A balance that waits above a top corner of the screen until it is shown: coins on the left, gems on the right.</summary>
    public static Node SlidingIndicator(Currency currency, out HideableAnchoredSidePanel panel, bool opensStore = true)
    {
        var (corner, x) = currency == Currency.Coins ? (Anchor.TopLeft, Margin) : (Anchor.TopRight, -Margin);
        return Indicator(currency, opensStore).Pinned(corner, x, -Margin).Grouped(out _)
            .With(new() { hideDelta = new(0, 240, 0), initHidden = true }, out panel);
    }

    /// <summary>Both balances, which slide in together.</summary>
    public static Node SlidingBalances(out HideableAnchoredSidePanel panel) => Node.Of("Balances",
            Indicator(Currency.Coins, opensStore: false).Pinned(Anchor.TopLeft, Margin, -Margin),
            Indicator(Currency.Gems, opensStore: false).Pinned(Anchor.TopRight, -Margin, -Margin))
        .With(new() { hideDelta = new(0, 240, 0), initHidden = true }, out panel);

    /// <summary>A little heap of coins or gems, before turning rays.</summary>
    public static Node Heap(Currency currency, float size)
    {
        Node[] pieces = [Piece(0.48f, -0.29f, 0.1f, 18), Piece(0.48f, 0.29f, 0.1f, -18), Piece(0.72f, 0, -0.08f, 0)];
        return Node.Of("Heap", [Kit.Rays(1.35f * size), .. pieces]).Sized(size);

        Node Piece(float share, float x, float y, float roll) =>
            Kit.Icon(IconOf(currency), share * size).CenteredOn(Anchor.Center, x * size, y * size).Turned(roll: roll);
    }

    /// <summary>Its owner gives it its price, and listens to its success.</summary>
    public static Node BuyButton(string name, out BuyButton buy, Tone? tone = null)
    {
        tone ??= Tone.Green;
        var (coin, gem) = (Kit.Icon("coin", 80).Inactive(), Kit.Icon("gem", 80));
        var button = Kit.Button(name, tone, coin, gem, Kit.Label(out var amount, Styles.Bold.On(tone)));
        return button.With(new() { coinsIcon = coin, gemsIcon = gem, priceLabel = amount }, out buy).OnClick(buy.OnButtonClick);
    }

    /// <summary>The owner places its display and its balance. Its images fly on <paramref name="flights"/>.</summary>
    public static CurrencyReward Reward(Currency currency, Node flights)
    {
        var name = IconOf(currency);
        var target = SlidingIndicator(currency, out var indicator, opensStore: false).FindNode("Target")!;
        var icon = Kit.Icon(name, 104);
        return new()
        {
            currency = currency,
            display = Kit.Row(icon, Kit.Label(out var count, Styles.Hero with { Size = 76 })).Named($"Received{currency}").Spaced(6),
            count = count,
            indicatorPanel = indicator,
            fromTarget = icon,
            toTarget = target,
            sourceFlying = Flying(name, flights),
            sourceFlash = Flash(name, target),
        };
    }

    public static Template<FlyingImage> Flying(string icon, Node layer) =>
        new(() => Kit.Icon(icon, 144).Named("Flying").Grouped(out _).With(new FlyingImage()), layer);

    /// <summary>Flashes up on the middle of <paramref name="place"/>.</summary>
    public static Template<FlashImage> Flash(string icon, Node place) =>
        new(() => Kit.Icon(icon, IconSize).Named("Flash").Grouped(out _).With(new FlashImage { maxScale = 2.5f }), place);

    /// <summary>News of a win, like that of a car part.</summary>
    [Template("Windows/CurrencyCollectDialog")]
    static Node CollectDialog()
    {
        var picture = Node.Of("Picture", Kit.Rays(312), Kit.Icon("coin", 180).As(out var coin), Kit.Icon("gem", 180).As(out var gem));
        var panel = Kit.Panel(
                Kit.Row(picture.Sized(240), Kit.Label(out var message, Styles.Body.Left).Flexible()),
                Kit.Button("Ok", "Common_Ok", Tone.Green))
            .Titled(Kit.Ribbon(out var title, Tone.Amber));
        var dialog = new CurrencyCollectDialog { coinsIcon = coin, gemsIcon = gem, title = title, message = message };
        return CompleteWindows.News(dialog, panel).OnClick("Ok", dialog.OnOkButtonClick);
    }
}
