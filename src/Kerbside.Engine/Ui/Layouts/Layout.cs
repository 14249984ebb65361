namespace Kerbside.Engine.Ui.Layouts;

/// <summary>Places the active children of its node. It runs before a picture is drawn, and only after a change.</summary>
public abstract class Layout : UiComponent, IMeasurable
{
    readonly List<UiRect> items = [];

    public Insets Padding { get; set => Relayout(ref field, value); }
    public float Spacing { get; set => Relayout(ref field, value); }

    /// <summary>Where the children stand when they do not fill the room.</summary>
    public Vector2 Alignment { get; set => Relayout(ref field, value); } = Anchor.Center;

    /// <summary>Makes its own node just as wide as the children need.</summary>
    public bool HugsWidth { get; set => Relayout(ref field, value); }

    public bool HugsHeight { get; set => Relayout(ref field, value); }

    float IMeasurable.MeasureWidth() => InnerWidth(Items()) + Padding.Size.X;

    float IMeasurable.MeasureHeight(float width) => InnerHeight(Items(), width - Padding.Size.X) + Padding.Size.Y;

    internal void Apply()
    {
        // Inside another layout the size has been dealt out already.
        if (Node.Parent?.Find<Layout>() is not { Enabled: true } || !TakesPart(Node))
        {
            IMeasurable content = this;
            if (HugsWidth)
                Rect.Width = content.MeasureWidth();
            if (HugsHeight)
                Rect.Height = content.MeasureHeight(Rect.Width);
        }
        Arrange(Items(), Padding.Shrink(Rect.Area));
    }

    private protected abstract float InnerWidth(List<UiRect> items);

    private protected abstract float InnerHeight(List<UiRect> items, float width);

    private protected abstract void Arrange(List<UiRect> items, Rect room);

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    static bool TakesPart(Node node) => node.IsActiveSelf && node.Find<LayoutElement>() is not { Enabled: true, IsIgnored: true };

    List<UiRect> Items()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].RectIfAny is { } rect && TakesPart(rect.Node))
                items.Add(rect);
        }
        return items;
    }
}
