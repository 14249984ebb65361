namespace Kerbside.Engine.Ui.Layouts;

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(Horizontal);

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Vertical);

/// <summary>
/// Children one after another. Each keeps the width and the height that it was given or prefers. Without one it fills the
/// line across; along the line, a text or a nested layout takes what it needs and anything else shares what is left.
/// When the line is too short, the texts and nested layouts give way.
/// </summary>
public abstract class LineLayout : Layout
{
    private protected const int Horizontal = 0, Vertical = 1;

    readonly int along;

    private protected LineLayout(int along) => this.along = along;

    private protected override float InnerWidth(List<UiRect> items)
    {
        var width = 0f;
        foreach (var item in items)
            width = along == Horizontal ? width + Wanted(item, Horizontal) : Math.Max(width, Wanted(item, Horizontal));
        return along == Horizontal ? width + Gaps(items.Count) : width;
    }

    private protected override float InnerHeight(List<UiRect> items, float width)
    {
        var height = 0f;
        if (along == Vertical)
        {
            foreach (var item in items)
                height += Wanted(item, Vertical, Given(item, Horizontal) ?? width);
            return height + Gaps(items.Count);
        }

        Span<float> widths = stackalloc float[items.Count];
        Deal(items, new(width, 0), widths);
        for (var i = 0; i < items.Count; i++)
            height = Math.Max(height, Wanted(items[i], Vertical, widths[i]));
        return height;
    }

    private protected override void Arrange(List<UiRect> items, Rect room)
    {
        Span<float> lengths = stackalloc float[items.Count];
        var total = Deal(items, room.Size, lengths);
        var start = room.Min[along] + (room.Size[along] - total) * Alignment[along];
        var passed = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var across = 1 - along;
            var breadth = Given(items[i], across) ?? room.Size[across];
            var side = room.Min[across] + (room.Size[across] - breadth) * Alignment[across];
            items[i].Place(along == Horizontal
                ? new(start + passed, side, lengths[i], breadth)
                : new(side, start + total - passed - lengths[i], breadth, lengths[i]));
            passed += lengths[i] + Spacing;
        }
    }

    /// <summary>Works out each item's length along the line, and returns the length of the whole.</summary>
    float Deal(List<UiRect> items, Vector2 room, Span<float> lengths)
    {
        var (total, shares, yielding) = (Gaps(items.Count), 0f, 0f);
        for (var i = 0; i < items.Count; i++)
        {
            var share = Share(items[i]);
            total += lengths[i] = share > 0
                ? Preferred(items[i], along) ?? 0
                : Wanted(items[i], along, Given(items[i], Horizontal) ?? room.X);
            shares += share;
            yielding += Given(items[i], along) == null ? lengths[i] : 0;
        }

        var spare = room[along] - total;
        for (var i = 0; i < items.Count; i++)
        {
            var change = spare switch
            {
                > 0 when shares > 0 => spare * Share(items[i]) / shares,
                < 0 when yielding > 0 && Given(items[i], along) == null => Math.Max(spare, -yielding) * lengths[i] / yielding,
                _ => 0,
            };
            lengths[i] += change;
            total += change;
        }
        return total;
    }

    float Share(UiRect item) => item.Node.Find<LayoutElement>() is { Enabled: true, Flexibility: > 0 } element
        ? element.Flexibility
        : Given(item, along) == null && item.Node.Find<IMeasurable>() == null ? 1 : 0;

    static float Wanted(UiRect item, int axis, float width = 0) =>
        Given(item, axis) ?? (item.Node.Find<IMeasurable>() is { } content
            ? axis == Horizontal ? content.MeasureWidth() : content.MeasureHeight(width)
            : 0);

    static float? Preferred(UiRect item, int axis) =>
        item.Node.Find<LayoutElement>() is { Enabled: true } element && element.PreferredSize[axis] >= 0
            ? element.PreferredSize[axis]
            : null;

    /// <summary>The length that the item insists on, if it does.</summary>
    static float? Given(UiRect item, int axis)
    {
        if (Preferred(item, axis) is { } preferred)
            return preferred;
        if (axis == Horizontal && item.Node.Find<Layout>() is { HugsWidth: true } and IMeasurable content)
            return content.MeasureWidth();
        if (axis == Vertical && item.Node.Find<Layout>() is { HugsHeight: true })
            return null;
        return item.IsStretched(axis) ? null : item.SizeDelta[axis];
    }
}
