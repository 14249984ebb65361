/*
 * Registers one template for each kind of kerb and one for each pairing of surface type and shade.
 * Folder and TemplateName give each piece its path, and the same TemplateName call names its node.
 */
namespace Kerbside.Templates.Roads;

/// <summary>The pieces that a <see cref="Road"/> is laid from: two kerbs, and five shapes of asphalt in two shades.</summary>
static class RoadTemplates
{
    /// <summary>
    /// Pieces walks these keys, so a tile type without an entry here gets no template. The number
    /// passed to Cell counts rounded corners from the south-east: Cell(2) rounds south-east and
    /// south-west.
    /// </summary>
    static readonly Dictionary<RoadTileType, Mesh> Surfaces = new()
    {
        [RoadTileType.Zero] = RoadShapes.Cell(0),
        [RoadTileType.One] = RoadShapes.Cell(1),
        [RoadTileType.Two] = RoadShapes.Cell(2),
        [RoadTileType.Four] = RoadShapes.Cell(4),
        [RoadTileType.Corner] = RoadShapes.Filler,
    };

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Pieces() =>
    [
        .. from kind in Enum.GetValues<RoadBorderKind>()
           select TemplateEntry.Of(Road.Folder + RoadBorder.TemplateName(kind), () => Kerb(kind)),
        .. from type in Surfaces.Keys
           from kind in Enum.GetValues<RoadTileKind>()
           select TemplateEntry.Of(Road.Folder + RoadTile.TemplateName(type, kind), () => Asphalt(type, kind)),
    ];

    static Node Kerb(RoadBorderKind kind) => Node.Of(RoadBorder.TemplateName(kind)).With(
        new MeshRenderer(kind == RoadBorderKind.Turn ? RoadShapes.TurnKerb : RoadShapes.StraightKerb),
        new RoadBorder { kind = kind });

    /// <summary>
    /// Both shades of a type share one mesh and differ only in material.
    /// </summary>
    static Node Asphalt(RoadTileType type, RoadTileKind kind) => Node.Of(RoadTile.TemplateName(type, kind)).With(
        new MeshRenderer(Surfaces[type], Material.Matt(kind == RoadTileKind.Dark ? RoadShapes.Dark : RoadShapes.Light)),
        new RoadTile { type = type, kind = kind });
}
