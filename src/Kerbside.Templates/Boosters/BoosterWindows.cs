/*
 * Builds the templates of five booster windows. The parts of a panel are made first, then the
 * window component that refers to them; Frame.Around joins the two, and clicks are wired to the
 * component's methods last. Confirm and Target share Dialog and differ in their buttons, while
 * Select and Store give the window a row factory and the column that its rows go into. Clicks are
 * wired by name, so the name given to Kit.Button must match the one given to OnClick.
 */
namespace Kerbside.Templates.Boosters;

/// <summary>The windows in which a booster is chosen, confirmed, aimed, earned or bought.</summary>
static class BoosterWindows
{
    const float WidePanel = 984;
    const float ButtonHeight = 132;

    [Template("Windows/BoosterConfirmDialog")]
    static Node Confirm()
    {
        // Both captions sit in the Yes button, and the price starts hidden. The dialog gets them
        // separately, so that one can stand in for the other.
        var caption = Kit.Text("BoosterConfirmDialog_Use", Styles.Bold.On(Tone.Green));
        var price = Price("BoosterConfirmDialog_UseFor", Styles.Bold.On(Tone.Green), out var priceLabel);
        // Side insets of 60 leave 984 - 120 = 864 in the panel; the buttons take 336 + 480 = 816,
        // and 48 remain for the gap.
        var buttons = Kit.Row(
            Kit.Button("No", "BoosterConfirmDialog_Cancel", Tone.Red).Sized(336, ButtonHeight),
            Kit.Button("Yes", Tone.Green, caption, price).Sized(480, ButtonHeight));
        var root = Dialog(buttons, price, priceLabel, out var dialog);
        dialog.yesLabel = caption;
        return root.OnClick("Yes", dialog.OnYesButtonClick).OnClick("No", dialog.OnNoButtonClick);
    }

    [Template("Windows/BoosterTargetDialog")]
    static Node Target()
    {
        // The price stands beside the button here, not inside one, and takes the 480 that the Yes
        // button has in Confirm.
        var price = Price("BoosterConfirmDialog_Costs", Styles.Heading, out var priceLabel).Wide(480);
        var buttons = Kit.Row(Kit.Button("Cancel", "BoosterConfirmDialog_Cancel", Tone.Red).Sized(336, ButtonHeight), price);
        var root = Dialog(buttons, price, priceLabel, out var dialog);
        // The click handler belongs to the dialog, so the mask can only be made once Dialog has
        // returned. It goes into the background, which already holds the marks.
        dialog.touchMask = Node.Of("TouchMask").With(new Image(), new Button(dialog.OnTouchMaskClick));
        dialog.background!.Node.Holding(dialog.touchMask);
        return root.OnClick("Cancel", dialog.OnNoButtonClick);
    }

    [Template("Windows/BoosterSelectWindow")]
    static Node Select()
    {
        var rows = Kit.Column().Spaced(0);
        var list = Kit.ScrollView(out _, rows).Tall(0);
        var panel = Kit.Panel(list).Wide(WidePanel).Padded(48, 60).Titled(Kit.Ribbon("BoosterSelectWindow_Title"))
            .Pinned(Anchor.Top, y: -6 * Kit.Gap);
        var window = new BoosterSelectWindow { sourceItem = new(SelectRow, rows), listRect = list.Rect };
        return Frame.Around(window, panel, window.OnCloseButtonClick);
    }

    [Template("Windows/BoosterRewardWindow")]
    static Node Reward()
    {
        var panel = Kit.Panel(
                Node.Of("Picture", Kit.Rays(480), Kit.Icon(out var icon, 288)).Sized(360).PopsAsPicture(),
                Kit.Label(out var message).PopsAsText(),
                Kit.Button("Watch", "BoosterRewardWindow_Watch", Tone.Amber, "video").Sized(600, 168))
            .Titled(Kit.Ribbon("BoosterRewardWindow_Title", Tone.Amber));
        var window = new BoosterRewardWindow { message = message, boosterIcon = icon };
        return Frame.Around(window, panel, window.OnCloseButtonClick).OnClick("Watch", window.OnViewAdButtonClick);
    }

    [Template("Windows/BoostersStoreWindow")]
    static Node Store()
    {
        var rows = Kit.Column().Spaced(Kit.Gap / 2);
        // The height is fixed, so at most five whole rows of 204 show at once and the rest are
        // reached by scrolling.
        var panel = Kit.Panel(Kit.ScrollView(out _, rows).Tall(1200).PopsAsText()).Wide(WidePanel).Padded(48, 60)
            .Titled(Kit.Ribbon("BoostersStoreWindow_Title"));
        var gems = Money.SlidingIndicator(Currency.Gems, out var gemsPanel);
        var window = new BoostersStoreWindow { currencyPanel = gemsPanel, sourceItem = new(StoreRow, rows) };
        return Frame.Around(window, panel, window.OnCloseButtonClick).Holding(gems);
    }

    // Hidden until the dialog finds the booster out of charges, so that the template never shows a price without an amount.
    static Node Price(string key, TextStyle style, out Label amount) =>
        Kit.Row(Kit.Text(key, style), Kit.Icon("gem", 72), Kit.Label(out amount, style)).Named("Price").Spaced(Kit.Gap / 2).Inactive();

    /// <summary>A low panel at the foot of the screen, which leaves the board and its marks in view.</summary>
    static Node Dialog(Node buttons, Node price, Label priceLabel, out BoosterConfirmDialog dialog)
    {
        var question = Kit.Row(Kit.Icon(out var icon, 156), Kit.Label(out var message, Styles.Body.Left).Flexible()).Tall(156);
        var panel = Kit.Panel(question, buttons)
            .Wide(WidePanel).Spaced(Kit.Gap / 2).Padded(new Insets(60, 30, 60, 48)).Pinned(Anchor.Bottom, y: Kit.Gap);
        var (marks, gems) = (Node.Of("Marks"), Money.SlidingIndicator(Currency.Gems, out var gemsPanel));
        dialog = new()
        {
            image = icon,
            message = message,
            yesLabelWithPrice = price,
            priceLabel = priceLabel,
            masksContainer = marks,
            sourceMask = new(() => Kit.Icon(BoosterEffect.Folder + "mark", BoosterConfirmDialog.MaskSide).Named("Mark"), marks),
            gemsPanel = gemsPanel,
        };
        var root = Frame.Around(dialog, panel).Holding(gems);
        // The initializer above does not set the background, so it is read only after Frame.Around
        // has taken the dialog. The alpha goes to the background's own image, not to the marks.
        dialog.background!.Node.Holding(marks).Get<Image>().Alpha = 0.3f;
        return root;
    }

    static Node SelectRow()
    {
        var count = Kit.Row(Kit.Label("×", Styles.Heading), Kit.Label(out var amount, Styles.Heading with { Size = 64 })).Spaced(6);
        var video = Kit.Column(Kit.Icon("video", 84), Kit.Text("BoosterSelectWindow_Free", Styles.Caption.On(Tone.Green))).Spaced(0);
        // Count and video are equally wide, so the description keeps its width when one is shown
        // in place of the other.
        var line = Line(
            Kit.Icon(out var icon, 132),
            Kit.Label(out var description, Styles.Body.Left with { Size = 40 }).Flexible(),
            count.Wide(132),
            video.Wide(132));
        var row = new BoosterSelectWindowItem
        {
            icon = icon,
            description = description,
            countMark = amount,
            countIndicator = count,
            adIndicator = video,
        };
        // The column has no spacing, so rows follow each other at exactly RowHeight; insets of 6
        // above and below leave 12 between the cards.
        return Kit.Pressable("Item", line.Inset(0, 6, 0, 6)).Tall(BoosterSelectWindow.RowHeight).With(row).OnClick(row.OnClick);
    }

    static Node StoreRow()
    {
        var line = Line(
            Kit.Icon(out var icon, 144).Holding(Kit.Badge(out var count, Tone.Blue).CenteredOn(Anchor.BottomLeft, 18, 18)),
            Kit.Column(Kit.Label(out var title, Styles.Heading.Left with { Size = 44 }), Kit.Label(out var description, Styles.Note.Left))
                .Spaced(0).Flexible(),
            Money.BuyButton("Buy", out var buy).Sized(216, Kit.Target));
        // Unlike a row of Select, this one is not pressable as a whole: the item receives the buy
        // button instead.
        var row = new BoostersStoreWindowItem { icon = icon, title = title, description = description, count = count, buyButton = buy };
        return line.Tall(204).With(row);
    }

    static Node Line(params Node[] items) =>
        Kit.Row(items).With(new Image(Kit.Folder + "card")).Padded(new Insets(Kit.Gap, 6, Kit.Gap, 18));
}
