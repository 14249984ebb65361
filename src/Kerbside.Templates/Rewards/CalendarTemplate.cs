/*
 * Builds the daily reward window and the card for a single day. Calendar lays out the message, the
 * sideways list and the take button, and gives the window Day as the factory for its list. Each
 * card holds every variant of its content at once, and DailyRewardWindowItem gets references to
 * them all so that it can choose among them.
 */
namespace Kerbside.Templates.Rewards;

/// <summary>The calendar of daily rewards: a row of cards that scrolls sideways.</summary>
static class CalendarTemplate
{
    /// <summary>
    /// The height of a card; the scroll view is taller by one gap.
    /// </summary>
    const float DayHeight = 480;

    [Template("Windows/DailyRewardWindow")]
    static Node Calendar()
    {
        var panel = Kit.Panel(
                Kit.Text("DailyRewardWindow_Message").PopsAsText(),
                Kit.SideScrollView(out var scroll, Kit.Row()).Tall(DayHeight + Kit.Gap).PopsAsText(),
                Kit.Button("Take", "DailyRewardWindow_Take", Tone.Green).Sized(504, 156).As(out var take))
            .Wide(984).Titled(Kit.Ribbon("DailyRewardWindow_Title", Tone.Amber));
        var close = Kit.CloseButton().PopsAsButton();
        // Day is passed as a method, not called here: the source makes the cards with
        // scroll.Content as their parent.
        var window = new DailyRewardWindow
        {
            closeButtonAnimator = close.Get<WindowPartAnimator>(),
            takeButton = take.Get<UIButton>(),
            scrollRect = scroll,
            itemSource = new(Day, scroll.Content),
        };
        // The button is found by its name, so "Take" must match the name it was given above.
        var root = Frame.Around(window, panel).OnClick("Take", window.OnTakeButtonClick);

        // Added last, so that it does not pop in with the other parts.
        panel.Holding(close.OnClick(window.Close));
        return root;
    }

    /// <summary>
    /// Makes a card with no day's data in it; texts, the booster's icon and the choice of variants
    /// are left to the item.
    /// </summary>
    static Node Day()
    {
        // The three bands lie on the same spot in the header, under its label, one for each part
        // of the calendar that the item tells apart.
        var (start, middle, end) = (Band(Tone.Green), Band(Tone.Blue), Band(Tone.Amber));
        var header = Node.Of("Header", start, middle, end, Kit.Label(out var number, Styles.Caption).Inset(12, 0, 12, 6)).Tall(72);
        var (gem, coin) = (Kit.Icon("gem", 144), Kit.Icon("coin", 144));
        // Gem and coin share one picture frame, so either can stand there without moving the rows
        // below.
        var currency = Reward(Node.Of("Picture", gem, coin).Sized(144), out var value, out var currencyName);
        var booster = Reward(Kit.Icon(out var boosterIcon, 144), out var count, out var boosterName);
        var footer = Node.Of("Footer", Band(Tone.Red), Kit.Label(out var day, Styles.Caption.On(Tone.Red)).Inset(12, 0, 12, 6))
            .Sized(228, 64).CenteredOn(Anchor.Bottom, y: 1.5f * Kit.Gap).Floating();
        // The veil starts 96 units down and so leaves the header of 72 clear. It floats over the
        // rewards, and the footer is added after it to stay on top.
        var received = Kit.Rounded(Palette.Cream.WithAlpha(0.7f)).Inset(12, 96, 12, 24).Floating().Holding(Kit.Icon("tick", 144));
        return Kit.Card(header, currency, booster).Aligned(Anchor.Top).Sized(264, DayHeight).Holding(received, footer)
            .With(new DailyRewardWindowItem
            {
                startHeaderImage = start,
                middleHeaderImage = middle,
                endHeaderImage = end,
                headerLabel = number,
                currencyContainer = currency,
                boostersContainer = booster,
                receivedContainer = received,
                gemsIcon = gem,
                coinsIcon = coin,
                currencyLabel = currencyName,
                valueLabel = value,
                boosterIcon = boosterIcon,
                boosterName = boosterName,
                boosterCount = count,
                footerObj = footer,
                dayLabel = day,
            });

        static Node Band(Tone tone) => Node.Of("Band").With(new Image(tone.Paint("badge")));
    }

    /// <summary>
    /// Both kinds of reward use the same rows, 144 + 72 + 84 = 300 units with no spacing, so the
    /// card looks alike whichever is shown.
    /// </summary>
    static Node Reward(Node picture, out Label amount, out Label name) =>
        Kit.Column(picture, Kit.Label(out amount, Styles.Hero with { Size = 66 }).Tall(72), Kit.Label(out name, Styles.Note).Tall(84))
            .Spaced(0);
}
