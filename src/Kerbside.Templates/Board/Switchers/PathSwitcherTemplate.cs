/*
 * Builds the node tree of a turntable and hands its parts to a TilePathSwitcher. Table, markings,
 * fences and car holder hang under one pivot, so turning the pivot carries them round together,
 * while the handles are attached outside it. The component's fields are filled from the lanes
 * array by index, so its order must match them.
 */
namespace Kerbside.Templates.Board.Switchers;

/// <summary>A turntable with its open lanes painted on it in its colour, and a curved guard rail on each closed side.</summary>
static class PathSwitcherTemplate
{
    const float Size = 0.98f, FenceRadius = 0.44f, FenceSweep = 76;

    /// <summary>
    /// i - 1 runs from -1 to 1, which puts the posts at -38, 0 and 38 degrees: the two ends and the
    /// middle of the rail.
    /// </summary>
    static readonly Mesh Posts = Shapes.Repeat(3, i => Shapes.Cylinder(0.038f, 0.22f, 0.01f, 8).Standing().At(0, 0, FenceRadius)
        .Turned(yaw: (i - 1) * FenceSweep / 2)).Painted(Paints.Cream).Grounded();

    static readonly Mesh Bars = Shapes.Torus(FenceRadius, 0.032f, 6, 6, FenceSweep).Turned(yaw: -FenceSweep / 2)
        .At(0, 0.115f, 0).Row(2, new(0, 0.08f, 0));

    [Template("Level/Tile/PathSwitcher")]
    static Node PathSwitcher()
    {
        Node[] fences = [Fence(Direction.North), Fence(Direction.West), Fence(Direction.South)];
        // Order -4 draws the markings over the table at -5 and under the arrows at -3. Only the
        // first marking starts active.
        Node[] lanes = [Marking("two", -4), Marking("tee", -4).Inactive(), Marking("all", -4).Inactive(), Marking("corner", -4).Inactive()];
        var pivot = Node.Of("Pivot", lanes).Holding(
            Node.Of("Table").With(new SpriteRenderer("Level/Tile/turntable", Size) { SortingOrder = -5 }),
            Marking("arrows", -3),
            Node.Of("Fences", fences).With(new Shadow()),
            Node.Of("Holder").As(out var holder));
        return Node.Of("PathSwitcher", pivot, Handles.ForEditor()).Tagged(Tags.PathSwitcher).With(Handles.ForBooster(width: 1))
            .PopsIn(out var pop)
            .With(new TilePathSwitcher
            {
                animator = pop,
                rotationPivot = pivot,
                carHolder = holder,
                northFence = fences[0],
                eastFence = fences[1].Inactive(),
                southFence = fences[2],
                twoSidesSprite = lanes[0],
                tShapeSprite = lanes[1],
                allSidesSprite = lanes[2],
                cornerSprite = lanes[3],
                meshRenderers = Array.ConvertAll(fences, fence => fence.Get<MeshRenderer>()),
                spriteRenderers = Array.ConvertAll(lanes, lane => lane.Get<SpriteRenderer>()),
                materialIndex = 1,
            });
    }

    static Node Marking(string name, int order) =>
        Node.Of("Marking").With(new SpriteRenderer($"Level/Tile/turntable_{name}", Size) { SortingOrder = order });

    /// <summary>
    /// The straight box stands in for the curved rail: an arc of 76 degrees at radius 0.44 has a
    /// chord of about 0.54, the width of the box. Keep the bars second in the renderer, as
    /// PathSwitcher passes materialIndex 1.
    /// </summary>
    static Node Fence(Direction side) => Node.Of($"{side}Fence").Turned(yaw: side.Yaw()).Tagged(Tags.Wall).With(
        new MeshRenderer((Posts, Material.Matt()), (Bars, Material.Paint())),
        new BoxCollider(0.54f, 0.22f, 0.06f) { Center = new(0, 0.11f, 0.42f) });
}
