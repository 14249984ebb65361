namespace Kerbside.Play.Roads;

/// <summary>The ground around the road.</summary>
public static class BoardField
{
    public static Node Load(SkinInfo skin, Node parent) =>
        Template.Find(PathOf(skin))?.Copy(parent) ?? Template.Instantiate(PathOf(Info.DefaultSkin), parent);

    public static void Arrange(Node field, IEnumerable<TileBase> tiles) =>
        field.LocalPosition = CenterOf(tiles).WithY(field.LocalPosition.Y);

    /// <summary>The even cell nearest the middle of the board. On even cells, a pattern lines up with the road's.</summary>
    public static Vector3 CenterOf(IEnumerable<TileBase> tiles) =>
        Cell.At(Bounds.Of([.. tiles.Select(tile => tile.info.Cell.Center)]).Center / 2).Center * 2;

    static string PathOf(SkinInfo skin) => $"Level/Fields/{skin.field}/Field";
}
