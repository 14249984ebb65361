namespace Kerbside.Templates.Cars;

/// <summary>The clouds that float over a standing car, and the bubble that explains them.</summary>
static class PopupTemplate
{
    const string Folder = "Level/Popups/";
    const float CloudSize = 0.46f, IconSize = 0.28f;
    const int SortingOrder = 19999;

    /// <summary>The middle of the cloud, from the point over the car, facing the camera: over the car's front right corner.</summary>
    static readonly Vector3 Middle = new(0.5f, 0.35f, 0);

    /// <summary>
    /// Where the middle may go, the likeliest first, when the cloud would cover a wall, a mechanism or another cloud: above the
    /// car on its right, then on its left, straight over it, level with it on either side, and then a little farther out.
    /// </summary>
    static readonly Vector3[] Spots =
    [
        Middle, new(-0.5f, 0.35f, 0), new(0, 0.62f, 0), new(0.62f, 0.02f, 0), new(-0.62f, 0.02f, 0),
        new(0.78f, 0.6f, 0), new(-0.78f, 0.6f, 0), new(0, 0.95f, 0), new(0.95f, 0.25f, 0), new(-0.95f, 0.25f, 0),
    ];

    static readonly Dictionary<CarPopup.Mode, Template<CarPopupCloud>> Clouds = new()
    {
        [CarPopup.Mode.Finish] = Pictured("finish"),
        [CarPopup.Mode.Color] = Pictured("color"),
        [CarPopup.Mode.Direction] = new(Arrows),
        [CarPopup.Mode.Wash] = Pictured("wash"),
        [CarPopup.Mode.WashingProgress] = new(Progress),
        [CarPopup.Mode.Key] = new(Key),
        [CarPopup.Mode.CarBall] = Pictured("ball"),
        [CarPopup.Mode.BrokenTire] = Pictured("tyre"),
        [CarPopup.Mode.Fuel] = Pictured("fuel"),
        [CarPopup.Mode.TurnAround] = Pictured("turn_around"),
    };

    public static Node Popup(Car car, GameCamera camera, CarPopupDescription description)
    {
        var pivot = Node.Of("Popup").At(0, 0.36f, 0);
        return pivot.With(
            new CarPopup
            {
                car = car,
                gameCamera = camera,
                description = description,
                cloudPivot = pivot,
                sourceClouds = Clouds,
                cloudSpots = Spots,
            });
    }

    /// <summary>Goes directly under the canvas of a level.</summary>
    public static Node Description(out CarPopupDescription description)
    {
        var bubble = Kit.Card(Kit.Label(out var label, Styles.Body with { Size = 38 })).Named("Bubble").Padded(new Insets(30, 24, 30, 36))
            .Wide(420).Tall(0).Hugging(width: false).Pivoted(Anchor.Bottom).Grouped(out var group);
        group.SetInput(false);
        return Node.Of("CarPopupDescription", bubble).Inset(0).With(new() { cloud = group, label = label }, out description);
    }

    static Template<CarPopupCloud> Pictured(string picture) => new(() =>
        Cloud(out var top, out var shape, Icon(picture, out var icon))
            .With(new CarPopupCloud { icon = icon, descriptionPoint = top, shape = shape }));

    static Node Key() => Cloud(out var top, out var shape, Icon("key", out var key))
        .With(new KeyCloud { keyRenderer = key, descriptionPoint = top, shape = shape });

    static Node Progress()
    {
        var text = new WorldText("", 0.17f) { Stance = Stance.Upright, IsAlwaysInFront = true, Outline = 0.07f };
        return Cloud(out var top, out var shape, Node.Of("Progress").At(Middle).With(text))
            .With(new CarPopupCloud { progress = text, descriptionPoint = top, shape = shape });
    }

    static Node Arrows()
    {
        Dictionary<Direction, SpriteRenderer> icons = [];
        var arrows = Enum.GetValues<Direction>().Where(direction => direction != Direction.Any).Select(Arrow);
        return Cloud(out var top, out var shape, arrows).With(new DirectionCloud { icons = icons, descriptionPoint = top, shape = shape });

        Node Arrow(Direction direction)
        {
            var arrow = Icon(direction > Direction.West ? "axis" : "arrow", out var icon);
            icons[direction] = icon;
            return arrow.Turned(roll: -direction.Yaw());
        }
    }

    static Node Cloud(out Node top, out SpriteRenderer shape, params IEnumerable<Node> content) => Node.Of("Cloud",
        [
            Node.Of("Puff").At(Middle + new Vector3(-0.016f, -0.078f, 0) * CloudSize).With(Picture("cloud", CloudSize, SortingOrder), out shape),
            Node.Of("Top").At(Middle + new Vector3(0, 0.43f, 0) * CloudSize).As(out top),
            .. content,
        ])
        .Tagged(Tags.CarPopup).With(new SphereCollider(0.42f * CloudSize) { Center = Middle, IsTrigger = true });

    static Node Icon(string name, out SpriteRenderer icon) =>
        Node.Of("Icon").At(Middle).With(Picture(name, IconSize, SortingOrder + 1), out icon);

    static SpriteRenderer Picture(string name, float size, int order) =>
        new(Folder + name, size) { Stance = Stance.Upright, IsAlwaysInFront = true, SortingOrder = order };
}
