namespace Kerbside.Templates.Editor;

/// <summary>What the editor's context menus are put together from: a card beside the object, with rows of square keys.</summary>
static class MenuParts
{
    const float KeySide = 112, KeyGap = 8, Rim = 22;

    /// <summary>From the middle of the object to the near edge of its menu.</summary>
    const float Clearance = 120;

    public static readonly TileColor[] TileColors = [TileColor.Red, TileColor.Green, TileColor.Blue, TileColor.Yellow];

    /// <summary>The room inside a menu whose rows are that many keys long.</summary>
    public static float WidthOf(float keys) => keys * (KeySide + KeyGap) - KeyGap;

    /// <summary>The root of a menu's template: the object's name, the rows, and the button that removes it.</summary>
    public static Node Menu(EditorMenu menu, float width, Action remove, params IEnumerable<Node> rows)
    {
        var caption = Kit.Text("EditorMenu_Remove", Styles.Bold.On(Tone.Red) with { Size = 40 });
        var card = Kit.Card(
            [
                Kit.Label(out var title, Styles.Heading with { Size = 42 }),
                .. rows,
                Kit.Button("Remove", Tone.Red, Kit.Icon("trash", 60), caption).Sized(width, KeySide).OnClick(remove),
            ])
            .Spaced(KeyGap).Padded(new Insets(Rim, Rim, Rim, 1.5f * Rim)).Sized(width + 2 * Rim, 0).Hugging(width: false);
        var root = Frame.Around(menu, card);
        menu.background!.Node.Get<Image>().Alpha = 0.12f;
        menu.OnPlaced += () =>
        {
            title.Text = menu.Title;
            var isAbove = menu.container.Node.LocalPosition.Y < Clearance;
            card.Rect.Pivot = isAbove ? Anchor.Bottom : Anchor.Top;
            card.Rect.AnchoredPosition = new(0, isAbove ? Clearance : -Clearance);
        };
        return root;
    }

    /// <summary>One row, which the keys that are shown share among them.</summary>
    public static Node Line(params Node[] keys)
    {
        var row = Kit.Row(keys.Select(key => key.Sized(0, KeySide).Flexible())).Spaced(KeyGap).Tall(KeySide);
        return row.With(new Follower(() => row.SetActive(Array.Exists(keys, key => key.IsActiveSelf))));
    }

    public static Node Page(params IEnumerable<Node> rows) => Kit.Column(rows).Spaced(KeyGap);

    public static Node Key(string name, string icon, Tone? tone = null) => Kit.Button(name, tone ?? Tone.Blue, Kit.Icon(icon, 68));

    /// <summary>Keys in the colours of cars and finishes, each named after its colour.</summary>
    public static Node[] Swatches(params TileColor[] colors) =>
        [.. colors.Select(color => Swatch(color, GameSettings.GetTileColor(color)))];

    /// <summary>The same in the colours that signals, walls and keys have.</summary>
    public static Node[] SignalSwatches(params TileColor[] colors) =>
        [.. colors.Select(color => Swatch(color, GameSettings.GetWallColor(GameSettings.TileColorToWallColor(color))))];

    extension(Node root)
    {
        /// <summary>Binds every key of that name, on whichever page it is.</summary>
        public Node OnKeys(string name, Action action)
        {
            root.ForEach(name, key => key.OnClick(action));
            return root;
        }

        /// <summary>Binds the swatches, and ticks the one of the current colour.</summary>
        public Node OnSwatches<TColor>(Func<TColor> current, Action<TColor> choose) where TColor : struct, Enum
        {
            foreach (var color in Enum.GetValues<TColor>())
            {
                root.ForEach(color.ToString(), swatch =>
                {
                    var tick = Kit.Icon("tick", 64).CenteredOn(Anchor.Center, y: 6).Inactive();
                    swatch.Wearing(tick).OnClick(() => choose(color))
                        .With(new Follower(() => tick.SetActive(EqualityComparer<TColor>.Default.Equals(current(), color))));
                });
            }
            return root;
        }

        void ForEach(string name, Action<Node> change) =>
            root.Subtree(includeInactive: true).Where(node => node.Name == name).ToList().ForEach(change);
    }

    static Node Swatch(TileColor name, Color color) => Kit.Pressable(name.ToString(),
        Kit.Rounded(Color.Lerp(color, Palette.Ink, 0.7f), 38).Inset(1),
        Kit.Rounded(color.Darker(0.25f), 32).Inset(7),
        Kit.Rounded(color, 32).Inset(7, 7, 7, 20));
}
