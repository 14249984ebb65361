/*
 * Builds the pit stop tile as a tree of nodes and wires its moving parts to a TilePitStop. PitStop
 * makes the jack's holder first, lets JackAnimator give it clips that raise and lower it, and has
 * Arm build each robot arm with an animator of its own. News travels back through callbacks: clip
 * ends and timed marks call the jack and the manipulators, and the tile subscribes to their events
 * before it is put on the root. The meshes are static, so one copy serves each bay that is built.
 */
using static Kerbside.Templates.Board.Garages.BayParts;

namespace Kerbside.Templates.Board.Garages;

/// <summary>A hazard-striped bay with a jack sunk in its floor, stacks of tyres in two corners and robot arms in the others.</summary>
static class PitStopTemplate
{
    /// <summary>
    /// RepairMoment lies 0.1 s before the joints are folded again at 1.55 s, and both lie inside
    /// ArmSeconds. The key times in Arm are written out as numbers, so they must be moved along
    /// with these.
    /// </summary>
    const float Lift = 0.14f, JackSeconds = 0.45f, ArmSeconds = 1.7f, RepairMoment = 1.45f, ArmLength = 0.17f;

    static readonly Color Orange = Color.Hex(0xf7a13c);

    static readonly Mesh Tyre = Shapes.Torus(0.066f, 0.034f, 10, 5).Painted(Paints.Rubber, Paints.Iron);

    /// <summary>
    /// The tyres are centred at heights 0.032, 0.092 and 0.152, with the middle one cream and 0.006
    /// off the axis. The second stack stands diagonally opposite, which leaves the other two
    /// corners to the arms.
    /// </summary>
    static readonly Mesh Stack = Shapes.Merge(
        Shapes.Repeat(3, i => Tyre.At(0.006f * (i % 2), 0.032f + 0.06f * i, 0).Painted(i == 1 ? Paints.Cream : Paints.Rubber)),
        Shapes.Disc(0.046f, 8).At(0, 0.172f, 0).Painted(Paints.Chrome)).At(Corner - 0.01f, 0, Corner - 0.01f).Around(2);

    /// <summary>
    /// The column is as long as the lift and reaches from -0.17 to -0.03 at rest. Raised by 0.14,
    /// its foot is at -0.03, still under the floor, so no gap opens beneath it.
    /// </summary>
    static readonly Mesh Jack = Shapes.Merge(
        Shapes.RoundedBox(0.52f, 0.03f, 0.52f, 0.012f, steps: 1).At(0, -0.02f, 0).Painted(Orange),
        Shapes.Cylinder(0.09f, Lift, sides: 8).At(0, -0.03f - Lift / 2, 0).Painted(Paints.Chrome));

    static readonly Mesh Pedestal = Shapes.Cone(0.075f, 0.055f, 0.1f, sides: 8).Standing().Painted(Paints.Steel);

    /// <summary>
    /// Runs along x from the origin, so that rolling its node swings it about the joint, which the
    /// cylinder marks.
    /// </summary>
    static readonly Mesh Limb = Shapes.Merge(
        Shapes.RoundedBox(ArmLength, 0.055f, 0.06f, 0.016f, steps: 1).At(ArmLength / 2, 0, 0).Painted(Orange),
        Shapes.Cylinder(0.04f, 0.08f, sides: 8).Turned(pitch: 90).Painted(Paints.Cream));

    static readonly Mesh Forearm = Shapes.Merge(
        Limb, Shapes.Cone(0.04f, 0.022f, 0.06f, sides: 6).Turned(roll: -90).At(ArmLength + 0.02f, 0, 0).Painted(Paints.Chrome));

    [Template("Level/Tile/PitStop")]
    static Node PitStop()
    {
        var holder = Node.Of("Jack").With(new MeshRenderer(Jack));
        var jack = JackAnimator(holder);
        // Arm needs the manipulators to subscribe to, and they need the animators that Arm
        // returns, so the list starts empty and is filled on the next line.
        var arms = new PitStopManipulators { animators = [] };
        arms.animators = [Arm(arms, -1, isLeading: true), Arm(arms, 1, isLeading: false)];

        var root = Node.Of("PitStop",
                Floor("pit"),
                Places(out var one, out var two, out var any).As(out var places),
                Node.Of("Tools", arms.animators.Select(arm => arm.Node)).With(new MeshRenderer(Stack), new Shadow(), arms),
                holder.With(jack.animator, jack),
                Blocker().As(out var blocker),
                Handles.ForEditor())
            .PopsIn(out var pop);
        one.Color = two.Color = any.Color = Paints.Cream;
        var pitStop = new TilePitStop
        {
            animator = pop,
            oneDirectionPlace = one,
            twoDirectionsPlace = two,
            anyDirectionPlace = any,
            placesContainer = places,
            collider = blocker,
            carHolder = holder,
            carjackAnimator = jack,
            manipulators = arms,
        };
        jack.OnMoveUpDone += pitStop.OnCarjackUpDone;
        jack.OnMoveDownDone += pitStop.OnCarjackDownDone;
        arms.OnComplete += pitStop.OnTiresRepairDone;
        return root.With(pitStop);
    }

    static CarjackAnimator JackAnimator(Node holder)
    {
        var jack = new CarjackAnimator { animator = new() };
        // The zero-length clip sets the holder on the floor. Up starts a rise from any state, so a
        // jack that has sunk can rise again without passing through Rest, while Down is answered
        // only from Rising.
        jack.animator.State(CarjackAnimator.Rest, Clip.Once(0).Y(holder, (0, 0)))
            .State("Rising", Move(0, Lift, SoundFX.Game_LiftUp).AtEnd(jack.MoveUpDone))
            .State("Sinking", Move(Lift, 0, SoundFX.Game_LiftDown).AtEnd(jack.MoveDownDone))
            .OnTrigger(Animator.Any, "Rising", CarjackAnimator.Up).OnTrigger("Rising", "Sinking", CarjackAnimator.Down);
        return jack;

        Clip Move(float from, float to, string sound) =>
            Clip.Once(JackSeconds).Y(holder, (0, from), (JackSeconds, to, Ease.InOutQuad)).At(0, () => SoundManager.PlaySoundFX(sound));
    }

    /// <summary>Its x points at the centre of the bay. Only the leading arm tells of the repair.</summary>
    static Animator Arm(PitStopManipulators arms, int side, bool isLeading)
    {
        // Stays idle until the clip plays it at 0.35 s. Lasting 0.75 s, it stops at 1.1 s, just
        // before the arm begins to fold at 1.2 s.
        var sparks = new ParticleSystem().Idle().Rate(50).Lasting(0.75f).Life(0.2f, 0.4f).Speed(0.8f, 1.7f).Cone(180).Gravity(5)
            .Size(0.02f, 0.032f).Streak(0.05f).Colors(Paints.Warning, Paints.Headlamp);
        var forearm = Node.Of("Forearm", Node.Of("Sparks").At(ArmLength + 0.05f, 0, 0).With(sparks))
            .At(ArmLength, 0, 0).Turned(roll: -140).With(new MeshRenderer(Forearm));
        var upper = Node.Of("UpperArm", forearm).At(0, 0.12f, 0).Turned(roll: 112).With(new MeshRenderer(Limb));
        var turret = Node.Of("Turret", upper).With(new MeshRenderer(Pedestal));

        var events = new ManipulatoAnimationEvents();
        var clip = Clip.Once(ArmSeconds)
            .Yaw(turret, (0, 0), (0.35f, 14, Ease.OutBack), (1.2f, 14), (1.55f, 0, Ease.InOutQuad))
            .Roll(upper, (0, 0), (0.35f, -42, Ease.OutBack), (0.55f, -36), (0.75f, -44), (0.95f, -36),
                (1.2f, -42), (1.55f, 0, Ease.InOutQuad))
            .Roll(forearm, (0, 0), (0.2f, 70), (0.35f, 42), (1.2f, 42), (1.55f, 0, Ease.InOutQuad))
            .At(0.35f, sparks.Play).At(RepairMoment, events.RepairDone);
        // Both clips call RepairDone on their own events, but only the leading arm has listeners.
        // Connecting both would report one repair twice to the tile.
        if (isLeading)
        {
            events.OnRepairDone += arms.OnRepairComplete;
            clip.AtEnd(arms.OnAnimationFinish);
        }

        var animator = new Animator().State(PitStopManipulators.Rest).State("Working", clip)
            .OnTrigger(PitStopManipulators.Rest, "Working", PitStopManipulators.PlayTrigger).Then("Working", PitStopManipulators.Rest);
        // Side -1 stands at (-Corner, Corner) with a yaw of 45, side 1 at (Corner, -Corner) with
        // 225. Putting the animator on the node here is what lets PitStop find the arm through
        // arm.Node.
        Node.Of("Arm", turret).At(Corner * side, 0, -Corner * side).Turned(yaw: 135 + 90 * side).With(animator, events);
        return animator;
    }
}
