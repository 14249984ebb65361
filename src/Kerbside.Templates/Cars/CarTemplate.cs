namespace Kerbside.Templates.Cars;

/// <summary>A car of the player's on the board, and everything that it loads.</summary>
static class CarTemplate
{
    /// <summary>Glossier cousins of the colours that the finishes are marked in.</summary>
    static readonly Dictionary<TileColor, Texture> Finishes = new()
    {
        [TileColor.Red] = Coat(0xee5743),
        [TileColor.Green] = Coat(0x2fba62),
        [TileColor.Blue] = Coat(0x389ae8),
        [TileColor.Yellow] = Coat(0xf7b63f),
        [TileColor.Any] = Coat(0xd3d4de),
    };

    static readonly Mesh Driver = CarParts.Driver(Color.Hex(0x7a5fc0));

    /// <summary>The empty car that a level copies for each start tile. It loads its own model.</summary>
    public static Node Source(GameCamera camera, CarPopupDescription description)
    {
        var node = Node.Of("Car").PopsIn(out var pop).With(new Car { animator = pop }, out var car);
        return node.Holding(PopupTemplate.Popup(car, camera, description));
    }

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Collection() => PlayerCars.Bodies.Keys.SelectMany(PartsOf);

    static IEnumerable<TemplateEntry> PartsOf(string name) =>
    [
        .. VehicleTemplate.Entries($"Level/Cars/{name}/{name}",
            () => VehicleTemplate.Model(name, PlayerCars.Bodies[name].Value, Driver, Finishes[TileColor.Red])),
        TemplateEntry.Of($"Level/Cars/{name}/{name}Selection", Selection),
        .. Finishes.Select(finish => TemplateEntry.Of(CarModel.TexturePath(name, finish.Key), () => finish.Value)),
    ];

    static Node Selection() => Node.Of("Selection")
        .With(new SpriteRenderer("Level/Cars/selection", 0.84f) { SortingOrder = 30 }, out var ring)
        .With(new CarSelectionIndicator { spriteRenderer = ring });

    static Texture Coat(int rgb) => Texture.Painted(1, 1, _ => Color.Hex(rgb));
}
