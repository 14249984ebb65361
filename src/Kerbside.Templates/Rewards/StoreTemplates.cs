/*
 * Builds the store window and the free gems window, both of which end in a button marked with a
 * video. Store makes its two cards through Offer, which returns each card together with the item
 * behind it, and then fills in what sets the items apart. Both windows hold sliding balances that
 * start hidden, and pass the balance's panel to the window object.
 */
namespace Kerbside.Templates.Rewards;

/// <summary>The store, and the offer that follows it.</summary>
static class StoreTemplates
{
    const int CoinsForVideo = 10;

    [Template("Windows/StoreWindow")]
    static Node Store()
    {
        var offers = Kit.Row(Offer(Currency.Gems, out var gems), Offer(Currency.Coins, out var coins)).Tall(660);
        // Offer leaves both items alike but for their labels and names, so the difference is set
        // here: gems are marked as a video ad, coins get a currency and a fixed amount of 10.
        gems.videoAd = true;
        (coins.currency, coins.amount) = (PriceCurrency.Coins, CoinsForVideo);
        var panel = Kit.Panel(Kit.Text("StoreWindow_Message").PopsAsText(), offers).Wide(960)
            .Titled(Kit.Ribbon("StoreWindow_Title", Tone.Amber));
        var balances = Money.SlidingBalances(out var currencyPanel);
        var window = new StoreWindow { items = [gems, coins], currencyPanel = currencyPanel };
        return Frame.Around(window, panel, window.OnCloseButtonClick).Holding(balances);
    }

    [Template("Windows/FreeGemsWindow")]
    static Node FreeGems()
    {
        var panel = Kit.Panel(
                Money.Heap(Currency.Gems, 336).PopsAsPicture(),
                Kit.Label(out var amount, Styles.Hero).Tall(108).PopsAsText(),
                Kit.Text("FreeGemsWindow_Message").PopsAsText(),
                Kit.Button("Free", "FreeGemsWindow_Free", Tone.Amber, "video").Sized(504, 156))
            .Wide(792).Titled(Kit.Ribbon("FreeGemsWindow_Title", Tone.Amber));
        var balance = Money.SlidingIndicator(Currency.Gems, out var gemsPanel, opensStore: false);
        var window = new FreeGemsWindow { amountLabel = amount, currencyPanel = gemsPanel };
        return Frame.Around(window, panel, window.OnCloseButtonClick).Holding(balance).OnClick("Free", window.OnFreeButtonClick);
    }

    static Node Offer(Currency currency, out StoreWindowItem item)
    {
        var card = Kit.Card(
            Kit.Text($"StoreWindow_{currency}", Styles.Heading).Tall(66),
            Money.Heap(currency, 252),
            Kit.Label(out var amount, Styles.Hero with { Size = 96 }).Tall(102),
            Kit.Button($"Watch{currency}", "StoreWindow_Watch", Tone.Amber, "video").Wide(348).As(out var watch));
        // The item needs the label that the card has just made, and the button needs the item,
        // hence this order after the card.
        item = new() { amountLabel = amount };
        watch.OnClick(item.OnViewAdButtonClick);
        return card.Wide(408).With(item).PopsAsPicture();
    }
}
