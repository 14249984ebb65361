/*
 * Turns props into templates with paths such as Level/Decors/Halloween/Tree. Props lists the
 * common decors and five for each skin, and Entry wraps each maker so that its meshes are built on
 * first use and shared by later copies, while the nodes are new each time. Every model passes
 * through Decor, which adds the pop animation, the DecorModel and, for houses, a collider. The fir
 * tree, the billboard and the harbour cafe have methods of their own because they hang further
 * nodes on the prop.
 */
namespace Kerbside.Templates.Scenery;

/// <summary>The scenery that every skin has its own version of.</summary>
interface ISkinProps
{
    Prop Tree();
    Prop TreeOptional();
    Prop Sight();
    Prop Shop();
    Prop Building();
}

/// <summary>The decors without a mechanism.</summary>
static class SceneryTemplates
{
    const string Folder = "Level/Decors/";

    /// <summary>
    /// The name becomes the folder in the template path, so renaming a skin here moves its five
    /// templates.
    /// </summary>
    static readonly (string Skin, ISkinProps Props)[] Sets =
    [
        ("Summer", new SummerProps()), ("CandyLand", new CandyLandProps()), ("Circus", new CircusProps()),
        ("HongKong", new HongKongProps()), ("Halloween", new HalloweenProps()), ("Cyberpunk", new CyberpunkProps()),
    ];

    /// <summary>
    /// Built on first use and then shared: each Build puts a new node round the same meshes.
    /// </summary>
    static readonly Lazy<Prop> Hoarding = new(CommonProps.Billboard), NoodleBar = new(HongKongProps.Cafe);
    static readonly Lazy<Mesh[]> FirTiers = new(() => [.. Enumerable.Range(0, 3).Select(CommonProps.FirTier)]);
    static readonly Mesh FirTrunk = PropParts.Trunk(0.2f);

    /// <summary>The root of any decor model: it pops in and out.</summary>
    public static Node Decor(DecorKind kind, params IEnumerable<Node> parts)
    {
        var root = Node.Of(kind.ToString(), parts).PopsIn(out var pop).With(new DecorModel { animator = pop });

        // Houses stop cannon balls.
        return kind is DecorKind.Building or DecorKind.Shop or DecorKind.Cafe or DecorKind.Sight
            ? root.With(new BoxCollider(0.6f, 0.26f, 0.6f) { Center = new(0, 0.13f, 0) })
            : root;
    }

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Props() =>
    [
        Entry("Common", DecorKind.Bush, CommonProps.Bush),
        Entry("Common", DecorKind.Flowersbed, CommonProps.Flowersbed),
        Entry("Common", DecorKind.FlowersbedSquare, CommonProps.FlowersbedSquare),
        Entry("Common", DecorKind.Lamppost, CommonProps.Lamppost),
        Entry("Common", DecorKind.Cafe, CommonProps.Cafe),
        .. Sets.SelectMany(set => (TemplateEntry[])
        [
            Entry(set.Skin, DecorKind.Tree, set.Props.Tree),
            Entry(set.Skin, DecorKind.TreeOptional, set.Props.TreeOptional),
            Entry(set.Skin, DecorKind.Sight, set.Props.Sight),
            Entry(set.Skin, DecorKind.Shop, set.Props.Shop),
            Entry(set.Skin, DecorKind.Building, set.Props.Building),
        ]),
    ];

    [Template(Folder + "Common/FirTree")]
    static Node FirTree()
    {
        // ToList is needed because the tiers are used twice. Without it the query would run again
        // for the rotators, which would then turn nodes that are not in the tree.
        var tiers = FirTiers.Value.Select(tier => Node.Of("Tier").With(new MeshRenderer(tier))).ToList();
        return Decor(DecorKind.FirTree, new Prop(FirTrunk).Build().Holding(tiers))
            .With(new FirTreeRotator { rotators = [.. tiers.Select((tier, i) => new RotatorEntry(tier, i % 2 == 0 ? 0.15f : -0.15f))] });
    }

    [Template(Folder + "Common/Billboard")]
    static Node Billboard() => Decor(DecorKind.Billboard, Hoarding.Value.Build().Holding(Poster(0.66f, new(0, 0.4f, 0), 0.027f)));

    /// <summary>
    /// These numbers repeat the board in HongKongProps.Cafe and must follow it. The board is 0.04
    /// thick, so its face is 0.02 from the centre, and a depth of 0.022 puts the frame 0.002 in
    /// front.
    /// </summary>
    [Template(Folder + "HongKong/Cafe")]
    static Node HarbourCafe() => Decor(DecorKind.Cafe, NoodleBar.Value.Build().Holding(Poster(0.5f, new(0, 0.5f, 0.14f), 0.022f)));

    /// <summary>
    /// A picture on the front of a board that leans back towards the sky. A narrow frame round it takes the colour that the
    /// advert asks for its border.
    /// </summary>
    public static Node Poster(float width, Vector3 boardCenter, float depth)
    {
        const float Margin = 0.015f;
        // A width of 0.66 gives a height of 0.36, and 0.5 gives about 0.27.
        var height = width * 6 / 11;
        var frame = new BannerColorSwitcher { meshRenderer = new(Shapes.Quad(width + 2 * Margin, height + 2 * Margin), Material.Lamp(Posters.Border)) };
        var placement = new AdinmoPlacement { imageSize = AdinmoSettings.AdImageSize.Banner_16x9 };
        // The frame takes its new colour whenever the placement reports a new texture.
        placement.onTextureReplace += frame.SwitchColor;
        // The quads lie flat until the pitch of -90 stands them up facing -z. Both are moved out
        // by depth in the board's own space and the parent tilts last, so they stay parallel to a
        // board with the same centre and pitch. The picture is 0.003 further out than the larger
        // frame, which would otherwise cover it or flicker through it.
        return Node.Of("Board",
                Node.Of("Frame").At(0, 0, -depth).Turned(pitch: -90).With(frame.meshRenderer).With(frame),
                Node.Of("Poster").At(0, 0, -depth - 0.003f).Turned(pitch: -90)
                    .With(new MeshRenderer(Shapes.Quad(width, height), Material.Lamp() with { Texture = Posters.Plain?.Texture }))
                    .With(placement))
            .At(boardCenter).Turned(pitch: 25);
    }

    static TemplateEntry Entry(string set, DecorKind kind, Func<Prop> make)
    {
        // Created once per entry, outside the lambda, so that all copies share one set of meshes.
        var prop = new Lazy<Prop>(make);
        return TemplateEntry.Of($"{Folder}{set}/{kind}", () => Decor(kind, prop.Value.Build()));
    }
}
