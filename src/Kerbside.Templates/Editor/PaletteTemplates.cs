/*
 * Builds what the player picks things to place from: the row of category cards, the flat strip,
 * and the window with a grid of items. Each list component gets a method that builds one entry,
 * along with the row or grid the entries belong to. An entry's parts are built first, then the
 * component that refers to them, and last the click is bound to that component. The window's panel
 * and the category cards reach below the screen's edge by Skirt.
 */
namespace Kerbside.Templates.Editor;

/// <summary>The editor's two palettes, and the window with a category's items.</summary>
static class PaletteTemplates
{
    /// <summary>How far what stands on the bottom edge reaches below it, so that it may overshoot.</summary>
    const float Skirt = 240;

    static readonly TextStyle Name = Styles.Heading with { Size = 36 };

    /// <summary>A hand of cards that stick up from the bottom edge.</summary>
    public static Node Categories()
    {
        // The row has two parts to play: it carries the list component and is the place named for
        // its cards.
        var row = Kit.Row().Named("Categories").Spaced(6).Inset(12, 0, 12, 0);
        return row.With(new EditorItemsList { sourceCategory = new(Category, row) });
    }

    [Template("LevelEditor/ObjectsList")]
    static Node FlatPalette()
    {
        var row = Kit.Row().Spaced(Kit.Gap / 2).Padded(Kit.Gap, 0);
        var touchMask = Node.Of("TouchMask").With(new Image());
        return Node.Of("ObjectsList", Kit.SideScrollView(out _, row), touchMask).Tall(264).Pinned(Anchor.Bottom, y: Kit.Gap)
            .With(new ObjectsList { touchMask = touchMask, sourceItem = new(FlatItem, row) });
    }

    [Template("Windows/EditorItemsWindow")]
    static Node Items()
    {
        // The cell sizes and gaps come from the window's own constants, so a layout change belongs
        // there and not here.
        var grid = Kit.Grid(4, EditorItemsWindow.ItemWidth - 6, EditorItemsWindow.ItemHeight)
            .Spaced(EditorItemsWindow.RowGap).Aligned(Anchor.TopLeft);
        // Skirt enters twice and cancels out: the panel is pinned 240 below the edge and padded by
        // 240 more, so its content still ends BottomMargin above the edge.
        var panel = Kit.Panel(grid).Wide(1080).Titled(Kit.Ribbon(out var title))
            .Padded(new Insets(42, EditorItemsWindow.TopMargin, 42, EditorItemsWindow.BottomMargin + Skirt))
            .Pinned(Anchor.Bottom, y: -Skirt);
        var close = Kit.CloseButton().CenteredOn(Anchor.TopRight, -3.5f * Kit.Gap, 0);
        var window = new EditorItemsWindow { sourceItem = new(Item, grid), title = title };
        var root = Frame.Around(window, panel.Holding(close.OnClick(window.Close)));

        // The ribbon stands above the panel's edge, and would be left over once the panel has gone.
        window.OnHideStart += _ => window.container.TweenAlpha(0, window.hideDuration).Eased(Ease.InCubic).Unscaled();
        return root;
    }

    static Node Category()
    {
        // The negative insets at the bottom stretch the card and its selection 240 beyond the
        // button, while title and icon keep their places, being measured from the top. The
        // selection also stands out by 3 on the other sides.
        var button = Kit.Pressable("Card",
            Kit.Card().Inset(0, 0, 0, -Skirt),
            Kit.Selection().Inset(-3, -3, -3, -Skirt).Grouped(out var frame),
            Kit.Label(out var title, Name with { Size = 40 }).Sized(192, 54).Pinned(Anchor.Top, y: -18),
            Kit.Icon(out var icon, 174).Pinned(Anchor.Top, y: -72),
            Kit.Rounded(Palette.Sand, Kit.Gap).Sized(180, 132).Pinned(Anchor.Bottom, y: 18)
                .Holding(Kit.Label(out var itemTitle, Name with { Size = Styles.SmallestSize }).Inset(3)));
        var category = new EditorCategory
        {
            uiButton = button.Get<UIButton>(),
            content = button,
            frame = frame,
            title = title,
            itemTitle = itemTitle,
            icon = icon,
        };
        // The component sits on an outer node and holds the card as its content, whereas an item
        // carries its component on the button itself.
        return Node.Of("Category", button.OnClick(category.OnPointerClick)).With(category);
    }

    static Node Item()
    {
        var button = Kit.Pressable("Item", Face(out var icon, out var title), Kit.Selection().Grouped(out var frame));
        var item = new EditorItemsWindowItem { uiButton = button.Get<UIButton>(), frame = frame, icon = icon, title = title };
        return button.With(item).OnClick(item.OnPointerClick);
    }

    static Node FlatItem()
    {
        // Here pressing and choosing are separate: OnDown calls OnPresss, OnUp stops the item's
        // coroutines, and OnClick alone calls OnRelease.
        var button = Kit.Pressable("Item", Face(out var icon, out var title), Kit.Selection().As(out var selection)).Wide(336);
        var item = new ObjectsListItem { selection = selection, title = title, icon = icon };
        var trigger = button.Get<Button>();
        trigger.OnDown += item.OnPresss;

        // A press that the strip takes over to scroll ends without a click, and must choose nothing.
        trigger.OnUp += item.StopAllRoutines;
        trigger.OnClick += item.OnRelease;
        return button.With(item);
    }

    /// <summary>
    /// Shared by the window's items and the strip's. The icon leaves 84 free at the bottom, while
    /// the title starts 166 below the top, so how far they overlap depends on the height of the
    /// item.
    /// </summary>
    static Node Face(out Image icon, out Label title) => Node.Of("Face",
        Kit.Card(),
        Kit.Icon(out icon).Inset(12, 12, 12, 84),
        Kit.Label(out title, Name with { Size = Styles.SmallestSize }).Inset(4, 166, 4, 10));
}
