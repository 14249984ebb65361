namespace Kerbside.Templates.Board.Garages;

/// <summary>What the wash, the spray shop and the pit stop share. All that stands keeps to the corners, clear of the lanes.</summary>
static class BayParts
{
    /// <summary>How far from the centre, along each axis, a corner's part stands.</summary>
    public const float Corner = 0.385f;

    public static Node Floor(string name) =>
        Node.Of("Floor").With(new SpriteRenderer($"Level/Tile/{name}_floor", 0.94f) { SortingOrder = -4 });

    public static Node Places(out SpriteRenderer one, out SpriteRenderer two, out SpriteRenderer any) =>
        Node.Of("Places", Place("one", out one), Place("two", out two).Inactive(), Place("any", out any).Inactive());

    public static Node Blocker() =>
        Node.Of("Blocker").Tagged(Tags.Wall).With(new BoxCollider(0.6f, 0.3f, 0.6f) { Center = new(0, 0.15f, 0) });

    static Node Place(string directions, out SpriteRenderer mark) =>
        Node.Of("Place").With(new SpriteRenderer($"Level/Tile/service_{directions}", 0.8f) { SortingOrder = -3 }, out mark);
}
