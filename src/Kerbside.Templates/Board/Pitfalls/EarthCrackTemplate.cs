/*
 * Builds a tile that trembles, drops its slabs into a pit and gets planked over. Meshes are made
 * once in static fields, while the node tree and its animators are new on each call. One animator
 * shakes the holder and slabs and ends in the relay, the other lowers them and scales up the
 * planks. TileEarthCrack is given both, its Play and Fall parameters start them, and the clips
 * call back when a stage is done.
 */
namespace Kerbside.Templates.Board.Pitfalls;

/// <summary>
/// Loose slabs over a pit. Once they have fallen in, planks are laid across, which will bear a car no longer than they did.
/// </summary>
static class EarthCrackTemplate
{
    const int SlabCount = 6;
    const float CrackSeconds = 0.6f, SinkSeconds = 0.6f, FallSeconds = 1.6f, Depth = -0.7f;

    /// <summary>
    /// Two points for each slab, the even ones being the joints between neighbours. Static fields
    /// are initialised in the order they are written, so this must stay above Pit and Slabs, which
    /// read it.
    /// </summary>
    static readonly Vector2[] Rim = [.. Outlines.Circle(1, 2 * SlabCount).Select((point, i) => point * (0.4f + 0.06f * Noise.Hash(i, 5)))];

    static readonly Mesh Pit = Shapes.Merge(
        Shapes.Flat(Rim).Scaled(1.08f).At(0, 0.003f, 0).Painted(Paints.Bark),
        Shapes.Flat(Rim).At(0, 0.005f, 0).Painted(Color.Hex(0x241f38)));

    static readonly Mesh[] Slabs = [.. Enumerable.Range(0, SlabCount).Select(Slab)];

    static readonly Mesh Planks = Shapes.Repeat(2, layer =>
        Shapes.Box(0.11f, 0.012f, 0.92f).At(0.16f, 0.012f + layer * 0.008f, 0).MirroredX().Turned(yaw: layer * 90 + 3)
            .Painted(Paints.Wood.Darker(0.15f - layer * 0.15f)));

    [Template("Level/Tile/EarthCrack")]
    static Node EarthCrack()
    {
        var slabs = Slabs.Select(slab => Node.Of("Slab").With(new MeshRenderer(slab))).ToList();
        var (platform, holder) = (Node.Of("Platform", slabs), Node.Of("CarHolder"));
        var planks = Node.Of("Planks").Inactive()
            .With(new MeshRenderer(Planks), new BoxCollider(0.8f, 0.02f, 0.8f) { Center = new(0, -0.02f, 0) });
        var dust = new ParticleSystem().Idle().Burst(22).FromRing(0.36f).Life(0.5f, 0.9f).Speed(0.3f, 0.8f).Cone(30)
            .Size(0.14f, 0.24f).SizeOverLife(0.4f, 1, 1.2f).AlphaOverLife(0.9f, 0.6f, 0).Tint(Paints.Concrete);

        var (cracking, falling) = (new Animator(), new Animator());
        var relay = new CrackSpriteAnimator { animator = cracking };
        var root = Node.Of("EarthCrack", platform, holder, planks, Node.Of("Dust").With(dust), Handles.ForEditor())
            .With(new MeshRenderer(Pit)).PopsIn(out var pop);
        var crack = root.Add(new TileEarthCrack
        {
            animator = pop,
            crackAnimator = cracking,
            platformAnimator = falling,
            carHolder = holder,
            collider = planks,
        });
        relay.OnCrackAction += crack.OnCrackComplete;

        cracking.State("Whole")
            .State("Cracking", Clip.Once(CrackSeconds).Drive(time => Tremble(holder, slabs, time)).AtEnd(relay.CrackAction))
            .When("Whole", "Cracking", TileEarthCrack.Play).Then("Cracking", "Whole");

        // The slabs never come back up, and the holder only for the next car.
        var fall = Clip.Once(FallSeconds)
            .Y(holder, (0, 0), (SinkSeconds, Depth, Ease.InQuad))
            .Drive(time => platform.At(0, Math.Min(platform.LocalPosition.Y, holder.LocalPosition.Y), 0))
            .Scale(planks, (FallSeconds - 0.3f, 0), (FallSeconds, 1, Ease.OutBack))
            .At(0, dust.Play).At(0, () => falling.SetBool(TileEarthCrack.Fall, false)).At(SinkSeconds, crack.OnFallComplete);
        // The clip clears Fall as it starts, so that the return to Firm does not set off another
        // fall. OnFallComplete comes at 0.6 s, with the holder at -0.7 and a second of the clip
        // still to run. The platform takes the lower of its own height and the holder's, so it
        // follows the holder down but not up.
        falling.State("Firm").State("Falling", fall).When("Firm", "Falling", TileEarthCrack.Fall).Then("Falling", "Firm");
        return root.With(relay, cracking, falling);
    }

    static void Tremble(Node holder, List<Node> slabs, float time)
    {
        // Grows from 0 to 1 over the clip: at 0.3 s it is 0.5, and the holder pitches by at most
        // 2.5 degrees.
        var strength = time / CrackSeconds;
        holder.Turned(pitch: 5 * strength * MathF.Sin(time * 43), roll: 6 * strength * MathF.Sin(time * 31));
        // One plus a sine is never negative, so the slabs shake upwards from their resting height
        // and not below it.
        foreach (var (i, slab) in slabs.Index())
            slab.At(0, 0.012f * strength * (1 + MathF.Sin(time * 50 + i * 2)), 0);
    }

    // A wedge with crooked sides, shrunk so that the dark shows between it and its neighbours.
    static Mesh Slab(int index)
    {
        Vector2[] wedge = [new(0.03f, -0.02f), Elbow(index), Rim[2 * index], Rim[2 * index + 1], Rim[(2 * index + 2) % Rim.Length],
            Elbow(index + 1)];
        var middle = wedge.Aggregate(Vector2.Add) / wedge.Length;
        return Shapes.Extrusion([.. wedge.Select(point => Vector2.Lerp(middle, point, 0.84f))], 0.018f).Standing()
            .Painted(Color.Hex(0xa79c98).Darker(0.14f * Noise.Hash(index)));

        static Vector2 Elbow(int spoke)
        {
            // Spoke 6 wraps round to Rim[0] and is even like spoke 0, so the last slab and the
            // first bend alike along their shared side. An odd SlabCount would break that.
            var tip = Rim[2 * spoke % Rim.Length];
            return tip / 2 + new Vector2(tip.Y, -tip.X) * (spoke % 2 == 0 ? 0.13f : -0.1f);
        }
    }
}
