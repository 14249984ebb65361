using static Kerbside.Services.Adverts.InGame.AdinmoSettings;

namespace Kerbside.Templates.Adverts;

/// <summary>The posters in the scenery: the game's logo beside one of its icons, laid out for each shape of board.</summary>
static class Posters
{
    const int ShortSide = 360;

    static readonly (AdImageSize Size, float Aspect)[] Boards =
    [
        (AdImageSize.Banner_1x1, 1), (AdImageSize.Banner_1x2, 0.5f), (AdImageSize.Banner_2x1, 2),
        (AdImageSize.Banner_2_35_x1, 2.35f), (AdImageSize.Banner_16x9, 16f / 9),
    ];

    static readonly (string Icon, int Paper)[] Motifs = [("trophy", 0x9ad7f7), ("gem", 0xffe08a), ("star", 0xb5e394), ("gift", 0xd6c4f2)];

    static readonly Dictionary<string, Poster[]> ByKey = Boards.ToDictionary(
        board => $"{board.Size}", board => Motifs.Select(motif => Compose(board.Aspect, motif.Icon, motif.Paper)).ToArray());

    /// <summary>What the boards of the scenery show without an advert.</summary>
    public static Sprite? Plain => Sprite.Load("Level/Decors/poster");

    /// <summary>The colour round a board's picture while it shows no advert.</summary>
    public static Color Border => Palette.Cream;

    [Template(ResourcePath)]
    static AdinmoSettings Settings() => new()
    {
        gameKey = "kerbside",
        managerPrefab = new(() => Node.Of("Posters").With(new HousePosters(ByKey))),
        placementKeys = [.. Boards.Select(board => (board.Size, $"{board.Size}"))],
        defaultAdSprites = [.. Boards.Select(board => (board.Size, Plain))],
        defaultBackgroundColor = Border,
    };

    static Poster Compose(float aspect, string icon, int paper)
    {
        var size = ShortSide * (aspect < 1 ? new Vector2(1, 1 / aspect) : new Vector2(aspect, 1));

        // The icon takes the first two fifths of the longer side, and the logo the rest.
        var along = aspect > 1 ? Vector2.UnitX : Vector2.UnitY;
        var step = 0.4f * size * along;
        var svg = FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{size.X}" height="{size.Y}" stroke-linecap="round" stroke-linejoin="round">
              <rect width="{size.X}" height="{size.Y}" fill="#{paper:x6}"/>
              {Fit("Icons/" + icon, new(128), Vector2.Zero, size * (Vector2.One - along) + step)}
              {Fit("Logo/kerbside", new(1040, 580), step, size - step)}
            </svg>
            """);
        return new(new Sprite($"Poster/{icon}", svg), Color.Hex(paper));
    }

    /// <summary>A sprite's content, fitted into the middle of a box. Its ids are kept apart from its neighbour's.</summary>
    static string Fit(string path, Vector2 drawnSize, Vector2 corner, Vector2 box)
    {
        var svg = Resources.Text(path, ".svg")!;
        var prefix = Path.GetFileName(path);
        var content = svg[(svg.IndexOf('>') + 1)..svg.LastIndexOf('<')]
            .Replace("id=\"", $"id=\"{prefix}").Replace("href=\"#", $"href=\"#{prefix}").Replace("url(#", $"url(#{prefix}");
        var scale = 0.9f * Math.Min(box.X / drawnSize.X, box.Y / drawnSize.Y);
        var at = corner + (box - scale * drawnSize) / 2;
        return FormattableString.Invariant($"""<g transform="translate({at.X} {at.Y}) scale({scale})">{content}</g>""");
    }
}
