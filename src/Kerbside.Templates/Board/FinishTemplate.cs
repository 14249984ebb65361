namespace Kerbside.Templates.Board;

/// <summary>A parking bay in the finish's colour, with a pale sign in it that says which way a car must face.</summary>
static class FinishTemplate
{
    const float Size = 0.86f;

    [Template("Level/Tile/Finish")]
    static Node Finish() => Node.Of("Finish", Place("one", out var one), Place("two", out var two), Place("any", out var any))
        .With(new FinishAnimator(), out var animator)
        .With(new TileFinish { animator = animator, oneDirectionPlace = one, twoDirectionsPlace = two, anyDirectionPlace = any })
        .Holding(Handles.ForEditor());

    static Node Place(string directions, out SpriteRenderer bay) =>
        Node.Of("Place", Node.Of("Sign").With(new SpriteRenderer($"Level/Tile/finish_{directions}", Size) { SortingOrder = -2 }))
            .With(new SpriteRenderer(directions == "any" ? "Level/Tile/bay_round" : "Level/Tile/bay", Size) { SortingOrder = -3 }, out bay);
}
