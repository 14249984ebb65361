/*
 * Builds the spike trap: a fixed plate, a bed of spikes on a node of its own that TileSpikesTrap
 * is given to move between two heights, and an overlay caption. PhasePips sits on the same node as
 * the trap, reads its phase and phase count late in each frame, and lays the row of pips anew when
 * either has changed.
 */
namespace Kerbside.Templates.Board.Pitfalls;

/// <summary>
/// A steel plate with a bed of spikes. The pips along its edges show how many phases its cycle has, and which is its own.
/// </summary>
static class SpikesTrapTemplate
{
    const float SpikeHeight = 0.26f, Spacing = 0.2f, PlateTop = 0.02f;

    static readonly Mesh Plate = Shapes.Merge(
        Shapes.Extrusion(Outlines.RoundedRectangle(0.84f, 0.84f, 0.08f), PlateTop, 0.008f).Standing().Painted(Paints.Iron),
        Shapes.Flat(Outlines.RoundedRectangle(0.62f, 0.62f, 0.05f)).At(0, PlateTop + 0.002f, 0).Painted(Paints.Steel),
        Shapes.Flat(Outlines.Of((-0.04f, -0.05f), (0.04f, 0), (0.04f, 0.05f), (-0.04f, 0))).At(0.365f, PlateTop + 0.002f, 0)
            .Row(6, new(0, 0, 0.11f)).MirroredX().Painted(Paints.Warning),
        Bed(Shapes.Disc(0.07f, 8).At(0, PlateTop + 0.004f, 0).Painted(Paints.Rubber)));

    static readonly Mesh Spikes = Bed(Shapes.Cone(0.066f, 0, SpikeHeight, sides: 6).Standing().Faceted()
        .Painted(Paints.Cream, Color.Hex(0xff7a6a)));
    static readonly Mesh Pip = Shapes.Disc(0.038f, 8).At(0, PlateTop + 0.003f, 0.365f).MirroredZ();

    [Template("Level/Tile/SpikesTrap")]
    static Node SpikesTrap()
    {
        // Collider and tag sit below the moving node, so they travel with the spikes. The box
        // reaches from 0 to 0.2, so at spikesBottomPos, 0.07 - 0.26 - 0.02 = -0.21, its top is at
        // -0.01, under the plate's surface, while the tips still show at 0.05.
        var spikes = Node.Of("Spikes", Node.Of("Bed").Tagged(Tags.Wall)
            .With(new MeshRenderer(Spikes, Material.Paint()), new BoxCollider(0.46f, 0.2f, 0.46f) { Center = new(0, 0.1f, 0) }));
        var caption = new WorldText("", 0.34f) { Outline = 0.1f, IsAlwaysInFront = true };

        return Node.Of("SpikesTrap", spikes, Handles.ForEditor(), Node.Of("Overlay")
            .With(caption, new SpikesTrapOverlay { caption = caption }))
            .With(new MeshRenderer(Plate), new Shadow())
            .PopsIn(out var pop)
            .With(new TileSpikesTrap
            {
                animator = pop,
                spikesTransform = spikes,
                spikesBottomPos = 0.07f - SpikeHeight - PlateTop,
                spikesTopPos = PlateTop
            })
            .With(new PhasePips());
    }

    /// <summary>
    /// Holes and spikes both go through here, which keeps each spike over its hole.
    /// </summary>
    static Mesh Bed(Mesh one) => one.Row(3, new(Spacing, 0, 0)).Row(3, new(0, 0, Spacing));

    sealed class PhasePips : Behaviour
    {
        const float Step = 0.13f;

        readonly List<Node> pips = [];
        (int Phase, int Count) shown;

        protected override void OnLateFrame()
        {
            var trap = Node.Get<TileSpikesTrap>();
            // It starts as (0, 0), so the first real cycle always differs and gets laid.
            if (shown != (trap.Phase, trap.PhaseCount))
                Lay(shown = (trap.Phase, trap.PhaseCount));
        }

        void Lay((int Phase, int Count) cycle)
        {
            pips.ForEach(pip => pip.Destroy());
            pips.Clear();
            // Phases count from 1, and the row is centred: three pips stand at -0.13, 0 and 0.13.
            // A count of zero leaves the edges bare.
            pips.AddRange(Enumerable.Range(1, cycle.Count).Select(phase => Node.Of("Pip").At((phase - (cycle.Count + 1) / 2f) * Step, 0, 0)
                .With(new MeshRenderer(Pip, Material.Lamp(phase == cycle.Phase ? Paints.Cream : Paints.Rubber))).Spawn(Node)));
        }
    }
}
