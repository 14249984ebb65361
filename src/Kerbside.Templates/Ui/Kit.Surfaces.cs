namespace Kerbside.Templates.Ui;

// What the controls and the texts stand on.
public static partial class Kit
{
    public const float PanelWidth = 912;

    const float RibbonHeight = 168;

    // How far in from each side of a panel its ribbon ends at least: past the close button in the corner, and a half gap more.
    const float CornerRoom = Gap + Target / 2 + Gap / 2;

    /// <summary>The dimmed scene behind a window. It stops the pointer, and takes an <c>OnClick</c>.</summary>
    public static Node Backdrop() => Node.Of("Backdrop").With(Image.Solid(Palette.Dusk), new Button());

    /// <summary>A cream panel that is as tall as its rows, unless it is given a height and told not to hug them.</summary>
    public static Node Panel(params IEnumerable<Node> rows) => Column(rows).Named("Panel").With(new Image(Piece("panel")))
        .Wide(PanelWidth).Tall(0).Hugging(width: false).Spaced(1.5f * Gap).Padded(new Insets(60, 60, 60, 72));

    /// <summary>
    /// Lays a ribbon over the top edge of a panel, and moves the rows down to clear it. On a narrow panel the ribbon is narrowed
    /// too, so that it ends short of the top corners, where a close button stands.
    /// </summary>
    public static Node Titled(this Node panel, Node ribbon)
    {
        var width = Math.Min(ribbon.Rect.SizeDelta.X, panel.Rect.SizeDelta.X - 2 * CornerRoom);
        return panel.Padded(panel.Get<Layout>().Padding with { Top = 5.5f * Gap })
            .Holding(ribbon.Wide(width).CenteredOn(Anchor.Top, y: 6).Floating());
    }

    public static Node Ribbon(string key, Tone? tone = null) => Ribbon(Text(key, Styles.Title.On(tone ?? Tone.Blue)), tone);

    public static Node Ribbon(out Label title, Tone? tone = null) => Ribbon(Label(out title, Styles.Title.On(tone ?? Tone.Blue)), tone);

    /// <summary>A hollow in a panel that holds a row: a setting, a reward, a list.</summary>
    public static Node Well(params IEnumerable<Node> items) => Row(items).Named("Well").With(new Image(Piece("well"))).Padded(36, Gap);

    /// <summary>A small raised panel that holds a column: an offer, a car, a level.</summary>
    public static Node Card(params IEnumerable<Node> rows) =>
        Column(rows).Named("Card").With(new Image(Piece("card"))).Spaced(Gap / 2).Padded(new Insets(Gap, Gap, Gap, 36));

    /// <summary>A dark plate that holds a row, for what must be read over the scene.</summary>
    public static Node Plate(params IEnumerable<Node> items) =>
        Row(items).Named("Plate").With(Decoration(Piece("plate"))).Spaced(Gap / 2).Padded(36, 12);

    /// <summary>A flat shape with round corners. A radius above half its height makes it a pill.</summary>
    public static Node Rounded(Color color, float radius = 32)
    {
        var image = Decoration(Piece("rounded"), color);
        image.SliceScale = radius / image.Sprite!.Slices.Left;
        return Node.Of("Rounded").With(image);
    }

    /// <summary>A glowing frame round what is chosen: gold by default, <see cref="Tone.Snow"/> where gold would say something else.</summary>
    public static Node Selection(Tone? tone = null) =>
        Node.Of("Selection").With(Decoration((tone ?? Tone.Amber).Paint("selection"))).Inset(-6).Floating();

    public static Node Divider() => Rounded(Palette.Sand).Named("Divider").Tall(6);

    /// <summary>Slowly turning rays, to stand behind a reward.</summary>
    public static Node Rays(float size)
    {
        var rays = Node.Of("Rays").Sized(size).With(Decoration(Piece("rays"), Palette.Gold));
        return rays.With(new Follower(() => rays.LocalRotation = Rotations.Euler(0, 0, -12 * Time.RealNow)));
    }

    /// <summary>A 3D model seen from a little above, with one of its units as long as the side of the node.</summary>
    public static Node Showcase(Node model, float size) =>
        Node.Of("Showcase", Node.Of("Stand", model).At(0, -0.15f * size, 0).Turned(pitch: -24).Scaled(size)).Sized(size);

    static Node Ribbon(Node title, Tone? tone) =>
        Node.Of("Ribbon", title.Inset(90, 12, 90, 46)).Sized(696, RibbonHeight).With(new Image((tone ?? Tone.Blue).Paint("ribbon")));
}
