namespace Kerbside.Templates.Ui;

/// <summary>
/// The pieces that every window and menu is built from. Each is a node with a sensible size, to be put in a row or a
/// column, or sized and pinned by hand. A <c>key</c> is one of the string table; an <c>icon</c> is the name of a file
/// under content/Icons/, or any sprite's whole path.
/// </summary>
public static partial class Kit
{
    /// <summary>The step of the grid that everything is spaced on.</summary>
    public const float Gap = 24;

    /// <summary>The smallest side of anything that is clicked.</summary>
    public const float Target = 120;

    internal const string Folder = "Kit/";

    public static Node Canvas(string name, int sortingOrder, params IEnumerable<Node> children) =>
        Node.Of(name, children).With(new Canvas { SortingOrder = sortingOrder });

    /// <summary>A text of the string table, which follows the language.</summary>
    public static Node Text(string key, TextStyle? style = null) => Label("", style).Named(key).With(new LocalizedText { key = key });

    /// <summary>A text that code fills in.</summary>
    public static Node Label(out Label label, TextStyle? style = null) => Node.Of("Label").With(new("", style ?? Styles.Body), out label);

    /// <summary>A text that is the same in every language, such as a number.</summary>
    public static Node Label(string text, TextStyle? style = null) => Node.Of("Label").With(new Label(text, style ?? Styles.Body));

    public static Node Icon(string icon, float size = 96) => Icon(out _, size, icon);

    /// <summary>An icon that code may change.</summary>
    public static Node Icon(out Image image, float size = 96, string? icon = null)
    {
        var sprite = icon == null ? null : Sprite.Load(icon.Contains('/') ? icon : "Icons/" + icon);
        return Node.Of("Icon").Sized(size).With(new(sprite) { KeepsAspect = true, BlocksPointer = false }, out image);
    }

    public static Node Row(params IEnumerable<Node> items) => Node.Of("Row", items).With(new RowLayout { Spacing = Gap });

    public static Node Column(params IEnumerable<Node> items) => Node.Of("Column", items).With(new ColumnLayout { Spacing = Gap });

    public static Node Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<Node> items) => Node.Of("Grid", items)
        .With(new GridLayout { Columns = columns, CellSize = new(cellWidth, cellHeight), Spacing = Gap, Alignment = Anchor.Top });

    /// <summary>Takes up what is left of a row or a column, and so pushes its neighbours apart.</summary>
    public static Node Spacer() => Node.Of("Spacer").Flexible();

    /// <summary>A further gap in a row or a column.</summary>
    public static Node Spacer(float size) => Node.Of("Spacer").Sized(size);

    extension(Node node)
    {
        /// <summary>Gives the node a group, to fade it or switch it off as a whole.</summary>
        public Node Grouped(out CanvasGroup group) => node.With(new(), out group);

        public Node Spaced(float spacing) => Change(node, layout => layout.Spacing = spacing);

        public Node Padded(Insets padding) => Change(node, layout => layout.Padding = padding);

        public Node Padded(float sides, float topAndBottom) => node.Padded(new Insets(sides, topAndBottom));

        public Node Aligned(Vector2 alignment) => Change(node, layout => layout.Alignment = alignment);

        /// <summary>Makes a row, a column or a grid just as large as what it holds, on the chosen axes.</summary>
        public Node Hugging(bool width = true, bool height = true) =>
            Change(node, layout => (layout.HugsWidth, layout.HugsHeight) = (width, height));
    }

    static Node Change(Node node, Action<Layout> change)
    {
        change(node.Get<Layout>());
        return node;
    }

    /// <summary>A piece of the kit's art that the pointer passes through.</summary>
    static Image Decoration(Sprite? sprite, Color? color = null) => new(sprite) { BlocksPointer = false, Color = color ?? Color.White };

    static Sprite? Piece(string name) => Sprite.Load(Folder + name);
}
