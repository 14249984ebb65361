/*
 * Builds the node trees that show boosters inside other screens, and gives their components
 * references to the parts they drive. Bar and List both start from Strip, whose row becomes the
 * parent of the items; BarItem and ListItem are passed on as the factories of those items. An item
 * method makes the view first, then the component that refers to it, and wires the click last.
 * Button and Announcement do without the strip.
 */
namespace Kerbside.Templates.Boosters;

/// <summary>Boosters as parts of other things: the level screen's bar, button and announcement, and the list before a level.</summary>
static class BoosterStrips
{
    /// <summary>
    /// The row has no spacing, so a bar of Places × BarPitch holds exactly that many items.
    /// </summary>
    const float BarPitch = 126, BarHeight = Kit.Target;
    const float ListPitch = 168, ListHeight = 204;

    public static Node Bar(float pressPanelWidth, out BoostersPanel panel)
    {
        var scroll = Strip(out var view, out var row).Sized(BoostersPanel.Places * BarPitch, BarHeight).Pinned(Anchor.Left);

        // The board can be reached through the places that are empty.
        scroll.Get<Image>().BlocksPointer = false;
        panel = new() { sourceItem = new(BarItem, row), scrollRect = view, viewRect = scroll.Rect, pressPanelWidth = pressPanelWidth };
        return Node.Of("BoostersPanel", scroll).Sized(BoostersPanel.Places * BarPitch, BarHeight).With(panel);
    }

    public static Node Button(float side, Action onClick)
    {
        var button = Kit.IconButton("Boosters", "booster").Sized(side).OnClick(onClick);
        // The inner button is what blinks, while the outer node carries the component and starts
        // inactive.
        return Node.Of("BoostersButton", button).Sized(side).With(new BoostersButton { blinkContent = button }).Inactive();
    }

    public static Node Announcement()
    {
        // The layer comes first because it is both the parent given to the icon source and the
        // node that carries the indicator.
        var layer = Node.Of("InitBoosters");
        return layer.With(new InitBoostersIndicator { sourceIcon = new(Icon, layer) });

        static Node Icon() => Node.Of("InitBooster", Kit.Rays(720), Kit.Icon(out var icon, 360)).Sized(360).Grouped(out var group)
            .With(new InitBoosterIcon { canvasGroup = group, icon = icon });
    }

    /// <summary>A row for the panel of a window that starts a level.</summary>
    public static Node List(out BoostersList list)
    {
        // The strip is 3.4 × 168 = 571.2 wide, so three items show whole and a fourth is cut off,
        // a sign that the row goes on.
        var well = Kit.Well(
            Kit.Text("BoostersList_Title", Styles.Heading.Left with { Size = 40 }).Flexible(),
            Strip(out var view, out var row).Wide(3.4f * ListPitch)).Spaced(0).Padded(new Insets(36, 0, 6, 0));
        var node = Node.Of("BoostersList", well).With(new Mask()).With(new LayoutElement { PreferredHeight = ListHeight }, out var element);
        list = new() { sourceItem = new(ListItem, row), scrollRect = view, layoutElement = element };
        return node.With(list);
    }

    /// <summary>A raised card with a booster's icon on it.</summary>
    static Node Card(float side, out Image icon) =>
        Node.Of("Card", Kit.Icon(out icon).Inset(0.09f * side, 0.05f * side, 0.09f * side, 0.13f * side)).Sized(side)
            .With(new Image(Kit.Folder + "card") { BlocksPointer = false, SliceScale = 0.75f });

    /// <summary>
    /// The assignment inside the argument fills the out parameter with the same row that the scroll
    /// view takes.
    /// </summary>
    static Node Strip(out ScrollView view, out Node row) => Kit.SideScrollView(out view, row = Kit.Row().Spaced(0));

    static Node BarItem()
    {
        var button = Kit.Pressable("Item", Card(BarHeight - 4, out var icon))
            .With(new() { PreferredWidth = BarPitch }, out LayoutElement element);
        var item = new BoosterItem { icon = icon, layoutElement = element };
        return button.With(item).OnClick(item.OnClick);
    }

    static Node ListItem()
    {
        var tick = Kit.Icon("tick", 64).CenteredOn(Anchor.BottomRight, -20, 16);
        // As wide as its amount, so that the dearest charge that can be asked for still shows all four of its digits.
        var price = Kit.Plate(Kit.Icon("gem", 44), Kit.Label(out var gems, Styles.Caption)).Spaced(4).Padded(12, 0).Sized(0, 56)
            .Hugging(height: false).CenteredOn(Anchor.Bottom, y: 2);
        // The tick is held by the selection, which starts inactive, so the two show and hide
        // together.
        var card = Card(144, out var icon)
            .Holding(Kit.Selection().Holding(tick).Inactive().As(out var selection), Kit.Badge(out var count).As(out var badge), price);
        var button = Kit.Pressable("Item", card).With(new() { PreferredWidth = ListPitch }, out LayoutElement element);
        var item = new BoostersListItem
        {
            icon = icon,
            layoutElement = element,
            selection = selection,
            countMark = count,
            countIndicator = badge.CenteredOn(Anchor.TopRight, -20, -12),
            gemsAmount = gems,
            gemIndicator = price,
        };
        return button.With(item).OnClick(item.OnClick);
    }
}
