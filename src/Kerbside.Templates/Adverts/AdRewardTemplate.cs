/*
 * Builds the canvas on which coins, gems or a booster fly to their counters. Build makes one Route
 * for each kind of reward and hands the three to AdRewardAnimation, which is left to run them.
 * RouteOf gets the two currency routes from Money, while the booster's route is put together by
 * hand from BoosterPicture. The Flights node is shared by all three routes.
 */
namespace Kerbside.Templates.Adverts;

/// <summary>A layer for any screen, on which a reward flies from the middle to a counter along the top.</summary>
static class AdRewardTemplate
{
    const int Order = 110;

    [Template("Adverts/AdRewardAnimation")]
    static Node Build()
    {
        var flights = Node.Of("Flights");
        var chip = Kit.Chip("booster", out var count).Named("Booster").Pinned(Anchor.Top, y: -1.5f * Kit.Gap)
            .With(new HideableAnchoredSidePanel { hideDelta = new(0, 240, 0), initHidden = true }, out var boosterPanel);
        var icon = chip.FindNode("Icon")!;
        var indicator = chip.Add(new BoosterIndicator { count = count, icon = icon.Get<Image>() });
        var flying = new Template<FlyingImage>(() => BoosterPicture(168).With(new FlyingImage()), flights);
        var flash = new Template<FlashImage>(() => BoosterPicture(112).With(new FlashImage { maxScale = 2.5f }), icon);
        // A child of the icon, so the end point of a flight moves along with the chip while its
        // panel slides.
        var target = Node.Of("Target").Sized(0);
        icon.Holding(target);

        var (coins, gems) = (RouteOf(Currency.Coins, flights), RouteOf(Currency.Gems, flights));
        return Kit.Canvas("AdRewardAnimation", Order, coins.IndicatorPanel.Node, gems.IndicatorPanel.Node, chip, flights)
            .With(new AdRewardAnimation
            {
                coinRoute = coins,
                gemRoute = gems,
                boosterRoute = new(boosterPanel, flying, flights, target, flash),
                boosterIndicator = indicator,
            });
    }

    static AdRewardAnimation.Route RouteOf(Currency currency, Node flights)
    {
        // The route depends on a node named Target inside the indicator that Money makes.
        var target = Money.SlidingIndicator(currency, out var panel, opensStore: false).FindNode("Target")!;
        return new(panel, Money.Flying(Money.IconOf(currency), flights), flights, target, Money.Flash(Money.IconOf(currency), target));
    }

    static Node BoosterPicture(float size) =>
        Node.Of("Booster", Kit.Icon(out _, size).With(new BoosterEffectIcon())).Sized(size).Grouped(out _);
}
