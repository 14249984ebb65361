/*
 * Builds a button, a lock and a switch that are pressed, and a conductor that is not. For the
 * first three, Driving wraps the motion of the moving part in an animator with events for sound,
 * contact and end, and Pressable then connects the last two to the wall and adds the blocker and
 * tap area. Driving therefore has to come before Pressable. The conductor takes neither step and
 * has only a blocker, lamps and a sparking tip.
 */
using static Kerbside.Templates.Board.Walls.WallParts;

namespace Kerbside.Templates.Board.Walls;

/// <summary>The walls that send signals. Each wears its sign on top, where the camera sees it whichever way the wall runs.</summary>
static class SignalWallTemplates
{
    /// <summary>
    /// These are seconds from the start of a press. The clips below hold the pushed position from
    /// contact until LetGo, so it must fall between Contact and Seconds.
    /// </summary>
    const float Contact = DriverTemplate.ContactSeconds, Seconds = DriverTemplate.PressSeconds, LetGo = 0.5f;
    /// <summary>
    /// Pushed is 0.135. The cap is 0.098 high, so 0.043 of it still stands above the desk when it
    /// is down.
    /// </summary>
    const float DeskHeight = 0.19f, Pushed = DeskHeight - 0.055f, RodHeight = 0.52f;

    static readonly Mesh ButtonStand = Shapes.Merge(
        Railing,
        Shapes.Lathe(14, (0.1f, 0), (0.1f, 0.1f), (0.155f, 0.15f), (0.155f, DeskHeight), (0, DeskHeight)).Painted(Paints.Cream)).Grounded();

    static readonly Mesh Cap = Shapes.Lathe(14, (0.125f, 0), (0.128f, 0.045f), (0.1f, 0.078f), (0.05f, 0.094f), (0, 0.098f));

    static readonly Mesh LockStand = Shapes.Merge(Railing, Block(0.18f, DeskHeight, 0.15f).Painted(Paints.Iron)).Grounded();
    static readonly Mesh Padlock = Shapes.RoundedBox(0.23f, 0.09f, 0.27f, 0.035f, steps: 1);

    /// <summary>
    /// The padlock is 0.09 high and centred on its origin, so its top is at 0.045 and the keyhole
    /// at 0.047 lies just over it.
    /// </summary>
    static readonly Mesh Keyhole = Shapes.Merge(
        Shapes.Disc(0.042f, 10).At(0.028f, 0, 0),
        Shapes.Flat(Outlines.Of((0.02f, 0.012f), (0.02f, -0.012f), (-0.075f, -0.034f), (-0.075f, 0.034f))))
        .At(0, 0.047f, 0).Painted(Paints.Rubber);

    /// <summary>
    /// Only the straight rod is mirrored, as the half ring already reaches both sides.
    /// </summary>
    static readonly Mesh Shackle = Shapes.Merge(
        Shapes.Torus(0.078f, 0.027f, 6, 6, sweep: 180).At(0.15f, 0, 0),
        Shapes.Rod(0.027f, new(0, 0, 0.078f), new(0.15f, 0, 0.078f)).MirroredZ()).Painted(Paints.Chrome);

    static readonly Mesh SwitchDesk = Shapes.Merge(
        Railing,
        Block(0.56f, DeskHeight, 0.2f).Painted(Paints.Iron),
        Shapes.Cylinder(0.07f, 0.1f, sides: 10).Turned(pitch: 90).At(0, DeskHeight, 0).Painted(Paints.Steel),
        Shapes.Flat(Outlines.Arrow(0.16f, 0.16f, 0.07f, 0.1f)).Turned(yaw: 90).At(0.175f, DeskHeight + 0.003f, 0).MirroredX()
            .Painted(Paints.Warning)).Grounded();

    /// <summary>
    /// The lever starts at the origin, so a roll swings it about its foot on the desk.
    /// </summary>
    static readonly Mesh Lever = Shapes.Merge(
        Shapes.Rod(0.018f, Vector3.Zero, new(0, 0.17f, 0)).Painted(Paints.Chrome),
        Shapes.Capsule(0.036f, 0.2f, 8).Turned(pitch: 90).At(0, 0.18f, 0).Painted(Paints.Cream));

    static readonly Mesh Rod = Shapes.Merge(
        Railing,
        Shapes.Cone(0.11f, 0.06f, 0.14f, sides: 8).Standing().Painted(Paints.Iron),
        Shapes.Rod(0.028f, Vector3.Zero, new(0, RodHeight, 0)).Painted(Paints.Cream),
        Shapes.Sphere(0.058f, 8).At(0, RodHeight, 0).Painted(Paints.Chrome)).Grounded();

    /// <summary>
    /// The discs shrink upwards, with radii 0.135, 0.111 and 0.087 at heights 0.17, 0.265 and 0.36.
    /// They are kept apart from the rod because they take the enamel material.
    /// </summary>
    static readonly Mesh Insulators = Shapes.Repeat(3, i =>
        Shapes.Lathe(10, (0.135f - 0.024f * i, 0), (0.125f - 0.024f * i, 0.025f), (0.03f, 0.05f)).At(0, 0.17f + 0.095f * i, 0));

    static readonly Mesh PostLamps = Shapes.Dome(0.05f, 8).At(PostX, 0.18f, 0).MirroredX();

    [Template("Level/Walls/Button")]
    static Node Button()
    {
        var cap = Node.Of("Cap").At(0, DeskHeight, 0).With(new(Cap, Enamel), out MeshRenderer paint);
        // The cap goes down in the last 0.08 seconds before contact, stays down until LetGo and
        // springs back a little past its rest height before it settles.
        var press = Clip.Once(Seconds)
            .Y(cap, (Contact - 0.08f, DeskHeight), (Contact, Pushed), (LetGo, Pushed), (0.7f, DeskHeight, Ease.OutBack));
        // The cap's top is at 0.288, so the arrow's tip at 0.3 stops just short of it. The paint
        // renderer must exist first, as the hint blinks it.
        var root = Root(WallKind.Button, out var pop).Holding(cap, HintArrowTemplate.Over(paint, out var arrow).At(0, 0.3f, 0));
        var driver = Driving(cap, press, SoundFX.Game_Button);
        return root.Pressable(ButtonStand,
            new WallButton { animator = pop, meshRenderer = paint, highlight = arrow, pressAnimator = driver });
    }

    [Template("Level/Walls/Lock")]
    static Node Lock()
    {
        var shackle = Node.Of("Shackle").With(new MeshRenderer(Shackle, Material.Paint()));
        var padlock = Node.Of("Padlock", shackle).At(-0.05f, DeskHeight + 0.03f, 0)
            .With(new((Padlock, Enamel), (Keyhole, Material.Matt())), out MeshRenderer paint);
        // The shackle slides out by 0.09 and is home again at the end, while the padlock swells to
        // 1.15 and back. The keys are in time order only while Contact + 0.05 is less than LetGo
        // and Contact + 0.08 less than 0.62.
        var press = Clip.Once(Seconds)
            .X(shackle, (Contact - 0.05f, 0), (Contact + 0.08f, 0.09f, Ease.OutBack), (0.62f, 0.09f), (Seconds, 0, Ease.InQuad))
            .Scale(padlock, (Contact - 0.05f, 1), (Contact + 0.05f, 1.15f), (LetGo, 1, Ease.OutQuad));
        return Root(WallKind.Lock, out var pop).Holding(padlock).Pressable(LockStand,
            new WallLock { animator = pop, meshRenderer = paint, pressAnimator = Driving(padlock, press, SoundFX.Game_Lock) });
    }

    [Template("Level/Walls/Switch")]
    static Node Switch()
    {
        var lever = Node.Of("Lever").At(0, DeskHeight, 0).With(new MeshRenderer(Lever, Material.Paint()));
        // The lever swings to 55 degrees between 0.15 seconds and contact, so Contact must stay
        // above 0.15. It ends at 0, ready for the next press.
        var press = Clip.Once(Seconds).Roll(lever, (0.15f, 0), (Contact, 55, Ease.InQuad), (LetGo, 55), (Seconds, 0, Ease.OutBack));
        return Root(WallKind.Switch, out var pop).Holding(lever)
            .Pressable(SwitchDesk, new WallSwitch { animator = pop, pressAnimator = Driving(lever, press, SoundFX.Game_Button) });
    }

    [Template("Level/Walls/Conductor")]
    static Node Conductor()
    {
        // The tip shares RodHeight with the ball on the rod, so sparks and strikes stay at its
        // top.
        var tip = Node.Of("Tip").At(0, RodHeight, 0)
            .With(new ParticleSystem().Rate(7).Life(0.15f, 0.25f).Speed(0.6f, 0.9f).Cone(120)
                .Size(0.02f).Streak(0.08f).Tint(Paints.Headlamp));
        var lamps = Node.Of("Lamps").With(new(PostLamps, Material.Lamp()), out MeshRenderer indicator);
        return Root(WallKind.Conductor, out var pop).Holding(tip, lamps, Blocker())
            .With(new((Insulators, Enamel), (Rod, Material.Matt())), out MeshRenderer body)
            .With(new WallConductor { animator = pop, colorMesh = body, indicators = [indicator], strikePivot = tip });
    }

    /// <summary>Gives the moving part its clip, timed to the driver's hand.</summary>
    static WallButtonPressAnimator Driving(Node part, Clip press, string sound)
    {
        const string Press = WallButtonPressAnimator.Press;

        var driver = new WallButtonPressAnimator { animator = new(), soundName = sound };
        // Press names both the state and the parameter that leads into it, and the end of the clip
        // leads back to Rest. The sound comes 0.05 seconds ahead of contact, and PressAction at
        // contact itself, when the part is seen to be pushed.
        driver.animator.State("Rest")
            .State(Press, press.At(Contact - 0.05f, driver.SoundAction).At(Contact, driver.PressAction).AtEnd(driver.PressComplete))
            .When("Rest", Press, Press).Then(Press, "Rest");
        part.With(driver.animator, driver);
        return driver;
    }

    /// <summary>
    /// The wall must already have its pressAnimator, or the first line fails on null. The
    /// subscriptions tie the signal to the moment of contact in the clip, not to the tap.
    /// </summary>
    static Node Pressable(this Node root, Mesh stand, SignalWall wall)
    {
        wall.pressAnimator.OnPressAction += wall.OnPressAction;
        wall.pressAnimator.OnPressComplete += wall.OnPressComplete;
        return root.Holding(Blocker(), TapArea(wall)).With(new MeshRenderer(stand), wall);
    }
}
