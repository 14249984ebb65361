namespace Kerbside.Templates.Board;

/// <summary>What steering draws on a tile: the pieces of a route, the handle at its end and the cross of a refused tap.</summary>
static class RouteTemplates
{
    /// <summary>Under every band, so that routes which cross or meet share one outline.</summary>
    const int CasingOrder = 4;

    const int MarkOrder = 20;

    /// <summary>A half reaches a quarter of a tile past the centre, for its arrowhead.</summary>
    const float HalfOffset = 0.125f;

    public static RoutePiece Half(Direction side) => new($"HalfPath{side}", () =>
        Piece(side, new("arrival", "arrival"), new("departure", "departure")).At(default(Cell).Towards(side).Center * HalfOffset));

    /// <summary>Unless it is flipped, it is driven away from the side.</summary>
    public static RoutePiece Straight(Direction entry) => new($"FullPath{Location.GetOrientation(entry)}", () =>
        Piece(entry, new("straight", "straight"), new("straight_flipped", "straight")));

    public static RoutePiece RightTurn(Direction heading) => new($"RotatePath{heading}Right", () =>
        Piece(heading, new("turn", "turn"), new("turn_flipped", "turn")));

    /// <summary>It floats over the route's arrowhead, and takes a press on most of the tile.</summary>
    public static Node EndMarker() => Node.Of("EndPath",
            Node.Of("Face").With(Mark("end_face", 0.56f)),
            Node.Of("Touch").Tagged(Tags.PathEnd).With(new BoxCollider(0.8f, 0.02f, 0.8f) { IsTrigger = true }, out var touch))
        .At(0, 0.01f, 0)
        .With(Mark("end", 0.56f), out var disc)
        .With(new CarEndPathSprite { spriteRenderer = disc, collider = touch });

    public static Node WrongTile() => Node.Of("WrongTile").At(0, 0.02f, 0)
        .With(Mark("wrong", 0.6f), out var cross)
        .With(new WrongTileSprite { spriteRenderer = cross, showDuration = 0.2f, hideDelay = 0.35f, hideDuration = 0.3f });

    static SpriteRenderer Mark(string name, float size) => new(RoutePicture.Folder + name, size) { SortingOrder = MarkOrder };

    static Node Piece(Direction top, RoutePicture plain, RoutePicture flipped) =>
        Node.Of("Route", Node.Of("Casing").With(new SpriteRenderer(plain.Casing) { SortingOrder = CasingOrder }, out var casing))
            .Turned(yaw: top.Yaw())
            .With(new SpriteRenderer(plain.Band), out var band)
            .With(new CarPathSprite { spriteRenderer = band }, out var route)
            .With(new RouteLook { route = route, casing = casing, plain = plain, flipped = flipped });
}
